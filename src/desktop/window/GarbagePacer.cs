using System.Diagnostics;

namespace Quellix.Desktop;

/// <summary>
/// Collects the young generations between frames once the main thread has allocated a share since the last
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

    // Generation 1 as well, so that what lived through one collection moves on now instead of being copied again,
    // with much more, in a larger one later.
    private const int Young = 1;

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
