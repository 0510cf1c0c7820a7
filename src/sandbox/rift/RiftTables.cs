using static Quellix.Sandbox.Rift.RiftBonus;

namespace Quellix.Sandbox.Rift;

/// <summary>The fixed data of the Rift.</summary>
public static class RiftTables
{
    public const int ResetDidevirPerSkill = 500;
    public const int FightsBeforeDamageRises = 5;
    public const int DamageRisePercent = 10;
    public const int PrismaticMultiplier = 2;

    /// <summary>The leaders that skills unlock, by the card ids under which the client looks up their bonuses.</summary>
    public static IReadOnlyList<int> SkillLeaderIds { get; } = [490, 274, 1715, 492, 1966];

    /// <summary>Handed out to the leaders in turn.</summary>
    public static IReadOnlyList<RiftBonus> LeaderBonuses { get; } =
    [
        new(Effect.WinRate, Reach.All, 5, 8),
        new(Effect.Power, Reach.Neighbours, 1.5, 1.75),
        new(Effect.Stars, Reach.Neighbours, 1, 2),
        new(Effect.OpponentLives, Reach.None, 1.25, 1.5),
        new(Effect.Rewards, Reach.None, 1, 2),
        new(Effect.Power, Reach.Even, 1.25, 1.5),
        new(Effect.Power, Reach.Odd, 1.25, 1.5),
    ];

    /// <summary>By faction id: what the faction is, and its bonuses for so many cards in the hand.</summary>
    public static IReadOnlyList<(int Id, string Description, (int Count, RiftBonus Bonus)[] Tiers)> Factions { get; } =
    [
        (1, "They hold the line, whatever comes through.", Tiers(Effect.Shields, Reach.None, 1.25, 1.5, 2)),
        (2, "The streets raised them, and they stick together.", Tiers(Effect.Power, Reach.Faction, 1.25, 1.5, 2)),
        (3, "Every cause finds new recruits.", Tiers(Effect.CardPicks, Reach.None, 1.25, 1.5, 2)),
        (4, "They hit first and never ask.", Tiers(Effect.OpponentLives, Reach.None, 1.25, 1.5, 2)),
        (5, "The odds bend around them.", Tiers(Effect.WinRate, Reach.Faction, 4, 8, 12)),
        (6, "There is a better gadget for everything.", Tiers(Effect.PerkRarity, Reach.None, 1.25, 1.5, 2)),
        (7, "One voice that the whole hand follows.", Tiers(Effect.Experience, Reach.None, 1.25, 1.5, 2)),
        (8, "They were in the Rift before it opened.", Tiers(Effect.OwnLives, Reach.None, 1.25, 1.5, 2)),
    ];

    public static IReadOnlyList<(int Id, int Rarity, string Title, string Description)> Achievements { get; } =
    [
        (1, 1, "Lantern Alley", "The first light beyond the portal."),
        (2, 1, "The Drowned Tramway", "The rails go on below the water."),
        (3, 2, "Clockmaker's Stair", "Each step is a minute earlier than the last."),
        (4, 2, "The Paper Market", "Everything on sale here is folded."),
        (5, 3, "Mirrorgate", "Your reflection went through first."),
        (6, 3, "The Hanging Foundry", "Its sparks fall upward."),
        (7, 4, "The Hollow Crown", "A palace built around a missing king."),
        (8, 5, "Edge of the Map", "Somebody has signed it."),
    ];

    /// <summary>The map is the root; from it grow the picks, the perks, the leaders, the paths and the rewards.</summary>
    public static IReadOnlyList<RiftSkill> Skills { get; } =
    [
        new(1, 0),
        new(2, 1, 5), new(8, 2, 10), new(10, 8, 20), new(11, 10), new(12, 11, 40), new(13, 12),
        new(14, 13, 80), new(15, 14), new(16, 15),
        new(3, 1), new(18, 3), new(17, 18), new(20, 17), new(19, 20), new(21, 19), new(23, 21),
        new(4, 1), new(24, 4), new(25, 24), new(26, 25), new(27, 26), new(28, 27), new(29, 28),
        new(30, 1), new(31, 30), new(32, 31), new(33, 31), new(34, 33),
        new(5, 33), new(36, 5), new(35, 5), new(44, 35), new(37, 35),
        new(6, 1, 0.125), new(38, 6, 0.25), new(39, 38, 0.5), new(40, 39), new(41, 40, 0.75), new(42, 41, 1), new(43, 42),
    ];

    /// <summary>Tiers at 3, 5 and 7 cards. A prismatic tier is worth the plain one above it, the last a half more.</summary>
    private static (int, RiftBonus)[] Tiers(Effect effect, Reach reach, double low, double middle, double high) =>
        [(3, new(effect, reach, low, middle)), (5, new(effect, reach, middle, high)), (7, new(effect, reach, high, high * 1.5))];
}
