using System.Diagnostics;

namespace Quellix.Desktop;

/// <summary>
/// Collects the youngest generation between frames once the main thread has allocated a share since the last
/// collection. Nearly all that a screen makes as it opens lives on, and a collection costs what it copies: left to the
/// runtime's own, larger budget, one lands in the middle of a frame that is already building and copies megabytes at
/// once. The pictures' threads are not counted: their bytes are short-lived, and cheap for the runtime to collect. A
/// frame that, with a collection as long as the last one, would run past a frame's time leaves it to a quicker one,
/// unless twice the share is waiting.
/// </summary>
internal sealed class GarbagePacer(Func<(int Collections, long Allocated)> read, Func<TimeSpan> collect)
{
    // About what a slow machine copies in a few milliseconds.
    public const long Share = 3 * 512 * 1024;

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(16);

    // Only generation 0: the runtime widens a collection to the older generations when their budgets run out, and
    // when it widens one asked for generation 1 into a background collection of all of them, that collection first
    // copies both young generations on its own thread while every other thread waits, 10 to 35 ms at a screen's
    // opening. Widened from generation 0, it waits well under a millisecond.
    private const int Young = 0;

    private int collections = -1;
    private long allocatedThen;
    private TimeSpan lastCost;

    public GarbagePacer()
        : this(ReadRuntime, CollectYoung)
    {
    }

    /// <summary>Called once a frame is shown, with how long its work took.</summary>
    public void Pace(TimeSpan frame)
    {
        var (count, allocated) = read();
        if (count != collections)
        {
            (collections, allocatedThen) = (count, allocated);
            return;
        }

        var waiting = allocated - allocatedThen;
        if (waiting >= 2 * Share || (waiting >= Share && frame + lastCost < FrameTime))
            lastCost = collect();
    }

    private static (int, long) ReadRuntime() => (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());

    private static TimeSpan CollectYoung()
    {
        var started = Stopwatch.GetTimestamp();
        GC.Collect(Young, GCCollectionMode.Forced, blocking: true);
        return Stopwatch.GetElapsedTime(started);
    }
}
