/*
 * Checks a filter and sort that spreads its work over frames as a routine and hands the finished
 * list to a callback. Drain plays the part of the frame loop and counts the pauses. TickingClock
 * advances whenever it is read, so the allowance runs out after a fixed amount of work and the
 * results don't depend on the machine's speed.
 */
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class SlicedSiftTests
{
    /// <summary>
    /// 503 is prime, so the 500 values are distinct and well shuffled. Every number below 100
    /// occurs, which a later count relies on.
    /// </summary>
    private static readonly int[] Numbers = [.. Enumerable.Range(0, 500).Select(n => n * 7919 % 503)];

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 7)]
    [InlineData(true, 1000)]
    public void SlicedGivesWhatAtOnceGivesInTheSameStableOrder(bool descending, int ticksPerFrame)
    {
        // Equal tens keep the entries' order, either way.
        static int Tens(int n) => n / 10;
        var expected = descending
            ? Numbers.Where(n => n % 3 != 0).OrderByDescending(Tens).ToList()
            : Numbers.Where(n => n % 3 != 0).OrderBy(Tens).ToList();
        List<int>? result = null;

        var frames = Drain(new SlicedSift<int>().Sift(Numbers, n => n % 3 != 0, Tens, descending, Budget(ticksPerFrame), _ => null, kept => result = kept));

        Assert.Equal(expected, result);
        // An allowance of one tick pauses at nearly each entry, 1000 ticks finish without a pause,
        // and 7 fall in between.
        Assert.Equal(ticksPerFrame == 1, frames > 400);
        Assert.Equal(ticksPerFrame == 1000, frames == 0);
    }

    [Fact]
    public void ALaterRunSupersedesOneInProgressWhichNeverAnswers()
    {
        var sift = new SlicedSift<int>();
        var answers = new List<string>();
        var stale = sift.Sift(Numbers, _ => true, n => n, false, Budget(10), _ => null, _ => answers.Add("stale"));
        // The first run must be under way, paused with work left, for the second to overtake it.
        Assert.True(stale.MoveNext());

        Drain(sift.Sift(Numbers, n => n < 100, n => -n, false, Budget(10), _ => null, kept => answers.Add($"fresh {kept.Count} {kept[0]}")));
        // Resumed after the newer run, the old one must end without calling back. The fresh answer
        // has 100 numbers, led by 99 because the key is negated.
        Drain(stale);

        Assert.Equal(["fresh 100 99"], answers);
    }

    [Fact]
    public void AListBelowTheLeastShareIsSiftedInOneFrameHoweverLongItTakes()
    {
        // The guaranteed minimum is one step more than there are entries, so the single tick of
        // allowance never comes into play.
        var budget = new FrameBudget(TimeSpan.FromTicks(1), Numbers.Length + 1, new TickingClock());
        List<int>? result = null;

        var frames = Drain(new SlicedSift<int>().Sift(Numbers, n => n % 3 != 0, n => n, false, budget, _ => null, kept => result = kept));

        Assert.Equal(0, frames);
        Assert.NotNull(result);
    }

    [Fact]
    public void WorkThatPreparingStartsElsewhereIsWaitedForBeforeTheKeysAreRead()
    {
        var ranks = new Dictionary<int, int>();
        var work = new PendingWork(() => ranks = Numbers.ToDictionary(n => n, n => -n));
        List<int>? result = null;
        var routine = new SlicedSift<int>().Sift(Numbers, _ => true, n => ranks[n], false, Budget(1000), _ => work, kept => result = kept);

        // The routine waits on the pending work. Reading a key now would throw, as the ranks are
        // still empty.
        Assert.True(routine.MoveNext());
        Assert.Null(result);
        work.Finish();
        Drain(routine);

        Assert.Equal(Numbers.OrderDescending(), result);
    }

    // Every reading of the clock moves it on a tick; the allowance is spent after so many.
    private static FrameBudget Budget(int ticks) => new(TimeSpan.FromTicks(ticks), 1, new TickingClock());

    /// <summary>
    /// Counts pauses, not calls: a routine that completes on its first move gives 0.
    /// </summary>
    private static int Drain(Routine routine)
    {
        var frames = 0;
        while (routine.MoveNext())
            frames++;
        return frames;
    }

    private sealed class PendingWork(Action result) : Awaitable
    {
        public void Finish()
        {
            // The result is stored before the work is marked done, so a waiter that sees it done
            // finds the ranks filled.
            result();
            IsDone = true;
        }
    }

    private sealed class TickingClock : TimeProvider
    {
        private long now;

        /// <summary>
        /// With this frequency one timestamp unit equals one TimeSpan tick, so a budget of 7 ticks
        /// is 7 units of this clock.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ++now;
    }
}
