using Quellix.Sandbox.Rift.Runs;
using static Quellix.Sandbox.Rift.RiftBonus;

namespace Quellix.Sandbox.Rift;

/// <summary>The fixed data of the Rift.</summary>
public static class RiftTables
{
    public const int ResetDidevirPerSkill = 500;
    public const int FightsBeforeDamageRises = 4;
    public const int DamageRisePercent = 25;
    public const int PrismaticMultiplier = 2;

    /// <summary>The stages of a path; finishing one completes its objective.</summary>
    public const int PathLength = 3;

    /// <summary>The leaders that skills unlock, by the card ids under which the client looks up their bonuses.</summary>
    public static IReadOnlyList<int> SkillLeaderIds { get; } = [490, 274, 1715, 492, 1966];

    /// <summary>The skills that name those leaders, in the same order.</summary>
    public static IReadOnlyList<int> SkillsWithLeaders { get; } = [24, 26, 27, 28, 29];

    /// <summary>By skill, the leader of the catalogue that it adds to the leader offers.</summary>
    public static IReadOnlyDictionary<int, int> LeadersUnlocked { get; } = new Dictionary<int, int>
    {
        [24] = 400,
        [26] = 401,
        [27] = 402,
        [28] = 403,
        [29] = 404,
    };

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

    /// <summary>The cards of a faction in the hand that open its two tiers.</summary>
    private static readonly (int, int) FactionTiers = (3, 6);

    /// <summary>A hand holds one leader and one Oculus at most, so theirs open with one.</summary>
    private static readonly (int, int) LoneTiers = (1, 2);

    /// <summary>By faction id: what the faction is, and its bonuses for so many cards in the hand.</summary>
    public static IReadOnlyList<(int Id, string Description, (int Count, RiftBonus Bonus)[] Tiers)> Factions { get; } =
    [
        (1, "They hold the line, whatever comes through.", Tiers(Effect.Shields, Reach.None, 1.5, 2)),
        (2, "The streets raised them, and they stick together.", Tiers(Effect.Power, Reach.Faction, 1.25, 1.5)),
        (3, "Every cause finds new recruits.", Tiers(Effect.WinRate, Reach.Faction, 4, 8)),
        (4, "They hit first and never ask.", Tiers(Effect.OpponentLives, Reach.None, 1.25, 1.5)),
        (5, "The odds bend around them.", Tiers(Effect.OwnLives, Reach.None, 1.5, 2)),
        (6, "There is a better gadget for everything.", Tiers(Effect.Power, Reach.All, 1.1, 1.25)),
        (7, "One voice that the whole hand follows.", Tiers(Effect.Experience, Reach.None, 1.25, 1.5, LoneTiers)),
        (8, "They were in the Rift before it opened.", Tiers(Effect.WinRate, Reach.All, 3, 6, LoneTiers)),
    ];

    public static IReadOnlyList<(int Id, PathRarity Rarity, string Title, string Description)> Achievements { get; } =
    [
        (1, PathRarity.Common, "Lantern Alley", "The first light beyond the portal."),
        (2, PathRarity.Common, "The Drowned Tramway", "The rails go on below the water."),
        (3, PathRarity.Uncommon, "Clockmaker's Stair", "Each step is a minute earlier than the last."),
        (4, PathRarity.Uncommon, "The Paper Market", "Everything on sale here is folded."),
        (5, PathRarity.Rare, "Mirrorgate", "Your reflection went through first."),
        (6, PathRarity.Rare, "The Hanging Foundry", "Its sparks fall upward."),
        (7, PathRarity.Legendary, "The Hollow Crown", "A palace built around a missing king."),
        (8, PathRarity.Collector, "Edge of the Map", "Somebody has signed it."),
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

    public static RiftSkill? FindSkill(int id) => Skills.FirstOrDefault(skill => skill.Id == id);

    /// <summary>
    /// Every leader's bonus, by the card id under which the client looks it up. The ids that skills name share the bonus
    /// of the leader that the skill adds to the offers.
    /// </summary>
    public static IReadOnlyDictionary<int, RiftBonus> LeaderBonusesOf(Catalogue catalogue)
    {
        var bonuses = catalogue.CardsOf(ClanDefinition.LeaderId)
            .Select((card, index) => (card.Id, Bonus: LeaderBonuses[index % LeaderBonuses.Count]))
            .ToDictionary(pair => pair.Id, pair => pair.Bonus);
        foreach (var (skill, named) in SkillLeaderIds.Select((id, index) => (SkillsWithLeaders[index], id)))
            bonuses.TryAdd(named, bonuses.GetValueOrDefault(LeadersUnlocked[skill], LeaderBonuses[0]));
        return bonuses;
    }

    /// <summary>A prismatic tier is worth a half more than the plain one.</summary>
    private static (int, RiftBonus)[] Tiers(Effect effect, Reach reach, double low, double high, (int Low, int High)? counts = null)
    {
        var (lowCount, highCount) = counts ?? FactionTiers;
        return [(lowCount, new(effect, reach, low, Prismatic(effect, low))), (highCount, new(effect, reach, high, Prismatic(effect, high)))];
    }

    private static double Prismatic(Effect effect, double value) =>
        effect is Effect.WinRate or Effect.Rewards or Effect.Stars ? value * 1.5 : 1 + ((value - 1) * 1.5);
}
