using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts;

/// <summary>The player's profile in the Rift.</summary>
public sealed class RiftPlayer(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("currentLevelXP")] public int CurrentLevelXP { get; private set; }
    [Key("nextLevelXPFloor")] public int NextLevelXP { get; private set; }
    [Key("availableSkillPoints")] public int AvailableSkillPoints { get => Math.Max(0, field); private set; }

    /// <summary>Starts with the root's parent id, so that the root can be unlocked like any other skill.</summary>
    public List<int> UnlockedSkillsIDs { get; private set; } = [RiftSkill.NoParent];

    public List<int> UnlockedAchievementsIDs { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "skillsIDs")
            UnlockedSkillsIDs = [RiftSkill.NoParent, .. Raw.List(value, Raw.Int)];
        else if (key == "achievementsIDs")
            UnlockedAchievementsIDs = Raw.List(value, Raw.Int);
    }
}
