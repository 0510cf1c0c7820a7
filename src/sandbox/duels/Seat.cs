namespace Quellix.Sandbox.Duels;

/// <summary>One player's place in a duel, and what the duel brought that player.</summary>
public sealed class Seat
{
    public required int PlayerId { get; init; }

    /// <summary>Null for a human.</summary>
    public BotBehaviour? Bot { get; init; }

    public IReadOnlyList<Reward> Rewards { get; set; } = [];

    public int Score { get; set; }

    public int ScoreChange { get; set; }
}
