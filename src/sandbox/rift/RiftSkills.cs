namespace Quellix.Sandbox.Rift;

/// <summary>The skills whose effects the rules look for, by id.</summary>
public static class RiftSkills
{
    public const int Map = 1;
    public const int ShieldPerk = 3;
    public const int LeaderAtStart = 4;
    public const int Explorers = 5;
    public const int LegendaryDraws = 11;
    public const int CollectorDraws = 13;
    public const int Prismatic = 15;
    public const int WholeCatalogueDraws = 16;
    public const int LegendaryPerks = 17;
    public const int LivesDownPerk = 18;
    public const int CollectorPerks = 19;
    public const int MaxLivesPerk = 20;
    public const int RandomStarsPerk = 21;
    public const int RandomPowerPerk = 23;
    public const int LeaderGrowth = 25;
    public const int CommonPaths = 30;
    public const int UncommonPaths = 31;
    public const int LeaderStation = 32;
    public const int RarePaths = 33;
    public const int Firecamp = 34;
    public const int CollectorPaths = 35;
    public const int ShieldFactory = 36;
    public const int PrismaticPaths = 37;
    public const int CollectorRewards = 40;
    public const int PrismaticRewards = 43;
    public const int OculusStation = 44;

    /// <summary>Each adds its value to the draws of a run.</summary>
    public static IReadOnlyList<int> Reinforcements { get; } = [2, 8, 10, 12, 14];

    /// <summary>The highest held raises the Didevir at the end of a run by its value.</summary>
    public static IReadOnlyList<int> Fortuna { get; } = [6, 38, 39, 41, 42];
}
