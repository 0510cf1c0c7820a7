/*
 * Checks that Painters runs jobs side by side within a limit, returns each result to its caller
 * and keeps one job's failure from the others.
 */
using Quellix.Sandbox.Pictures;

namespace Quellix.Sandbox.Tests;

public class PaintersTests
{
    [Fact]
    public async Task PaintsEverythingOnHalfTheCoresAtMostAndFailsOnlyWhatFailed()
    {
        var (painters, running, most) = (new Painters(), 0, 0);
        // Three jobs per core are more than may run at once, so the limit comes into play.
        var jobs = Enumerable.Range(0, Environment.ProcessorCount * 3).Select(number => painters.Run(() =>
        {
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            Thread.Sleep(10);
            Interlocked.Decrement(ref running);
            return number;
        })).ToList();
        var failing = painters.Run<int>(() => throw new InvalidOperationException("torn canvas"));

        Assert.Equal(Enumerable.Range(0, jobs.Count), await Task.WhenAll(jobs));
        Assert.Equal("torn canvas", (await Assert.ThrowsAsync<InvalidOperationException>(() => failing)).Message);
        // With 8 cores at most 4 may overlap; with one core the limit is still 1.
        Assert.InRange(most, 1, Math.Max(1, Environment.ProcessorCount / 2));
    }

    /// <summary>
    /// Retries while another thread changes the target, so a higher value is never overwritten by a
    /// lower one.
    /// </summary>
    private static void InterlockedMax(ref int target, int value)
    {
        for (var seen = target; value > seen; seen = target)
        {
            if (Interlocked.CompareExchange(ref target, value, seen) == seen)
                return;
        }
    }
}
