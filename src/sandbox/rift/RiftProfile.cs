namespace Quellix.Sandbox.Rift;

/// <summary>What a player keeps from one Rift run to the next.</summary>
public sealed class RiftProfile
{
    private const int XpPerLevel = 500;

    public int Experience { get; set; }
    public int BestScore { get; set; }
    public List<int> Skills { get; init; } = [];
    public List<int> Achievements { get; init; } = [];

    /// <summary>Each level gives one skill point.</summary>
    public object ToJson(int playerId) => new
    {
        id = playerId,
        currentLevelXP = Experience % XpPerLevel,
        nextLevelXPFloor = XpPerLevel,
        availableSkillPoints = Experience / XpPerLevel - Skills.Count,
        skillsIDs = Skills,
        achievementsIDs = Achievements,
    };
}
