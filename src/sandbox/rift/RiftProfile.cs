using System.Text.Json.Serialization;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>What a player keeps from one Rift run to the next, and the run in progress.</summary>
public sealed class RiftProfile
{
    private const int FirstLevelXp = 100;
    private const int XpPerLevel = 50;

    public int Experience { get; set; }

    /// <summary>The furthest stage reached in any run: the score of the ranking.</summary>
    public int BestScore { get; set; }

    public List<int> Skills { get; init; } = [];
    public List<int> Achievements { get; init; } = [];

    /// <summary>Runs begun so far; numbers the next one.</summary>
    public int RunsStarted { get; set; }

    public RiftRun? Run { get; set; }

    /// <summary>The Rift level that the experience has reached; each gives a skill point.</summary>
    [JsonIgnore]
    public int Level => LevelAndRest().Level;

    [JsonIgnore]
    public int SkillPoints => Level - Skills.Count;

    public bool Has(int skill) => Skills.Contains(skill);

    /// <summary>Adds a skill that the player has not, with the experience of the level that pays for it.</summary>
    public void Learn(int skill)
    {
        if (Has(skill))
            return;

        while (SkillPoints < 1)
            Experience += NeededToLeave(Level);
        Skills.Add(skill);
    }

    /// <summary>Level n needs 100 + 50n experience more than the one before.</summary>
    public static int NeededToLeave(int level) => FirstLevelXp + (XpPerLevel * level);

    public object ToJson(int playerId)
    {
        var (level, rest) = LevelAndRest();
        return new
        {
            id = playerId,
            currentLevelXP = rest,
            nextLevelXPFloor = NeededToLeave(level),
            availableSkillPoints = level - Skills.Count,
            skillsIDs = Skills,
            achievementsIDs = Achievements,
        };
    }

    private (int Level, int Left) LevelAndRest()
    {
        var (level, rest) = (0, Experience);
        while (rest >= NeededToLeave(level))
            rest -= NeededToLeave(level++);
        return (level, rest);
    }
}
