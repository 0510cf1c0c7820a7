namespace Quellix.Sandbox.Slots;

/// <summary>What a test or a journey fixes of a player's next paid spin; the rest is drawn.</summary>
public sealed record SlotPlan
{
    /// <summary>Scatters on the three middle reels: the spin starts a bonus.</summary>
    public bool Bonus { get; init; }

    /// <summary>A star on each side reel, in its second row: ten bonus spins, under stars that stay.</summary>
    public bool BothStars { get; init; }

    /// <summary>The spin of the answer, 0 being the paid one, whose third reel carries a nudge.</summary>
    public int NudgeSpin { get; init; } = -1;

    public int NudgeMultiplier { get; init; } = 3;

    /// <summary>The spin of the answer whose reels 1 to 3 show a line of the top symbol.</summary>
    public int WinSpin { get; init; } = -1;
}
