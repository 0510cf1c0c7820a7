namespace Quellix.Collection;

/// <summary>
/// How long a routine may work in one frame before it yields. It reads the game's clock, which a journey holds still,
/// so that there the work is done at once.
/// </summary>
public sealed class FrameBudget(TimeSpan allowance, TimeProvider clock)
{
    /// <summary>What the collection's rebuilds may spend of a frame, leaving the rest to the drawing.</summary>
    public static readonly TimeSpan Default = TimeSpan.FromMilliseconds(4);

    private long started = clock.GetTimestamp();

    public static FrameBudget OfGame() => new(Default, Game.Platform.Clock);

    /// <summary>An allowance that is never spent: the work is done in one go.</summary>
    public static FrameBudget Unlimited() => new(TimeSpan.MaxValue, TimeProvider.System);

    public bool IsSpent => clock.GetElapsedTime(started) >= allowance;

    /// <summary>Starts the allowance of a new frame.</summary>
    public void Restart() => started = clock.GetTimestamp();
}
