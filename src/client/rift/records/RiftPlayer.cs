/*
 * Holds the player's experience, skill points and unlocked ids, and answers what those skills open
 * on the map. Every such answer goes through HasSkill, which searches UnlockedSkillsIDs; an update
 * replaces that list whole.
 */
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts;

/// <summary>The player's profile in the Rift.</summary>
public sealed class RiftPlayer(Data? data) : ServerObject(data)
{
    private const int PrismaticPathsSkillID = 37;

    /// <summary>
    /// A rarity opens when its skill is unlocked. The order here is also the order of the list that
    /// UnlockedPathRarities returns.
    /// </summary>
    private static readonly (int SkillID, PATH_RARITIES Rarity)[] PathSkills =
    [
        (30, PATH_RARITIES.COMMON), (31, PATH_RARITIES.UNCOMMON), (33, PATH_RARITIES.RARE), (5, PATH_RARITIES.LEGENDARY),
        (35, PATH_RARITIES.COLLECTOR),
    ];

    [Key("id")] public int ID { get; private set; }
    [Key("currentLevelXP")] public int CurrentLevelXP { get; private set; }
    [Key("nextLevelXPFloor")] public int NextLevelXP { get; private set; }
    /// <summary>
    /// A negative count is kept as sent but reads as 0.
    /// </summary>
    [Key("availableSkillPoints")] public int AvailableSkillPoints { get => Math.Max(0, field); private set; }

    /// <summary>Starts with the root's parent id, so that the root can be unlocked like any other skill.</summary>
    public List<int> UnlockedSkillsIDs { get; private set; } = [RiftSkill.NoParent];

    public List<int> UnlockedAchievementsIDs { get; private set; } = [];

    public bool HasSkill(int skillID) => UnlockedSkillsIDs.Contains(skillID);

    /// <summary>
    /// Skills 33 and 30, unlocked in that order, still give COMMON and then RARE.
    /// </summary>
    public List<PATH_RARITIES> UnlockedPathRarities() =>
        [.. PathSkills.Where(path => HasSkill(path.SkillID)).Select(path => path.Rarity)];

    public bool UnlockedPrismaticPaths() => HasSkill(PrismaticPathsSkillID);

    protected override void SetSpecificData(string key, object? value)
    {
        // NoParent has to be put back in front of each new list. Rift.IsTutorial counts on it: no
        // skill gives a count of 1, still the tutorial, and one skill gives 2, which ends it.
        if (key == "skillsIDs")
            UnlockedSkillsIDs = [RiftSkill.NoParent, .. Raw.List(value, Raw.Int)];
        else if (key == "achievementsIDs")
            UnlockedAchievementsIDs = Raw.List(value, Raw.Int);
    }
}
