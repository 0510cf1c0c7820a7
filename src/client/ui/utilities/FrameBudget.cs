namespace Quellix.UI;

/// <summary>
/// How much a routine may do in one frame before it yields: at least so many steps, then until the time allowance is
/// spent. The least share keeps a small list to a single frame, whatever the machine's load.
/// </summary>
public sealed class FrameBudget(TimeSpan allowance, int leastSteps, TimeProvider clock)
{
    private static readonly TimeSpan Allowance = TimeSpan.FromMilliseconds(4);

    // Entries are cheap and many: the shipped collection's are filtered in one frame.
    private const int LeastEntries = 8192;

    private const int EntriesPerCard = 16;

    private long started = clock.GetTimestamp();
    private int steps;

    /// <summary>For filtering and sorting entries.</summary>
    public static FrameBudget ForEntries() => new(Allowance, LeastEntries, TimeProvider.System);

    /// <summary>For listing each card's entries, a dozen or so apiece.</summary>
    public static FrameBudget ForCards() => new(Allowance, LeastEntries / EntriesPerCard, TimeProvider.System);

    /// <summary>For making the grid's holders, each dear.</summary>
    public static FrameBudget ForHolders() => new(Allowance, 1, TimeProvider.System);

    /// <summary>A budget that is never spent: the work is done in one go.</summary>
    public static FrameBudget Unlimited() => new(TimeSpan.MaxValue, int.MaxValue, TimeProvider.System);

    /// <summary>Counts a step done; answers whether this frame's share is spent.</summary>
    public bool Spend()
    {
        steps++;
        return IsSpent;
    }

    /// <summary>Whether this frame's share is spent, without counting a step.</summary>
    public bool IsSpent => steps >= leastSteps && clock.GetElapsedTime(started) >= allowance;

    /// <summary>Counts the steps of another kind of work from none, within what is left of this frame's time.</summary>
    public void CountAfresh() => steps = 0;

    /// <summary>Starts the share of a new frame.</summary>
    public void Restart() => (started, steps) = (clock.GetTimestamp(), 0);
}
