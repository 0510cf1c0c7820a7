namespace Quellix.Duel;

/// <summary>The arithmetic of a bet, in Grumz as the player sees them.</summary>
/// <param name="Total">What the side holds.</param>
/// <param name="Free">1 when the free Grumz is shown: it is always staked, and never sent.</param>
public sealed record Stake(int Total, int Free, int FuryCost)
{
    public int GrumzPlayed { get; private init; } = Free;
    public bool Fury { get; private init; }

    /// <summary>What the server is told.</summary>
    public int Bet => GrumzPlayed - Free;
    public int Remaining => Total - GrumzPlayed - (Fury ? FuryCost : 0);
    public bool AffordsFury => Total - Free >= FuryCost;

    /// <summary>Null when that many cannot be staked.</summary>
    public Stake? With(int grumzPlayed) =>
        this with { GrumzPlayed = grumzPlayed } is { Bet: >= 0, Remaining: >= 0 } changed ? changed : null;

    /// <summary>Switching fury on lowers the stake as far as its cost requires. Null when it cannot be paid at all.</summary>
    public Stake? WithFuryToggled()
    {
        if (Fury)
            return this with { Fury = false };

        return AffordsFury ? this with { Fury = true, GrumzPlayed = Math.Min(GrumzPlayed, Total - FuryCost) } : null;
    }

    /// <summary>A minimum spares the player who cannot pay it.</summary>
    public bool IsBelow(int minimumBet) => Bet < minimumBet && Total - Free >= minimumBet;
}
