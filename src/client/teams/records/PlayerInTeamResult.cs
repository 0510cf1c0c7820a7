/*
 * Holds one player's id, new score and rewards after a team battle; keyed properties take the
 * plain values, while SetSpecificData builds the reward list.
 */
using Quellix.Progression;

namespace Quellix.Teams;

/// <summary>What a team battle brought one player.</summary>
public sealed class PlayerInTeamResult(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("newScore")] public int NewScore { get; private set; }

    /// <summary>
    /// Stays an empty list, not null, when no rewards arrive.
    /// </summary>
    public List<Reward> Rewards { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "rewards")
            Rewards = Reward.ListOf(value);
    }
}
