namespace Quellix.Sandbox.Progression;

/// <summary>How far a player has come with one mission in one of its periods.</summary>
public sealed class MissionProgress
{
    public long Period { get; init; }
    public int Count { get; set; }

    /// <summary>The count that the player has already been told of.</summary>
    public int Reported { get; set; }

    public long UpdatedAt { get; set; }

    /// <summary>The last duel that advanced the mission, and by how much.</summary>
    public int BattleId { get; set; }

    public int BattleGain { get; set; }
}
