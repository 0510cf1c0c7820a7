namespace Quellix.Sandbox.Slots;

/// <summary>The week's unique reward of the slot machine, which the first player to trigger enough bonuses wins.</summary>
public sealed class UniquePrize
{
    /// <summary>The week in which it was last won, and by whom.</summary>
    public long WonInWeek { get; set; } = -1;

    public int WinnerId { get; set; }
}
