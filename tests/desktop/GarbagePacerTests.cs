namespace Quellix.Desktop.Tests;

public class GarbagePacerTests
{
    private const long Share = GarbagePacer.Share;

    // Each frame is the collections so far, the bytes allocated so far and how long it took, in milliseconds:
    // 5 is a quick frame, 40 a slow one. Each collection takes the given milliseconds; the counts here do not move
    // with it, so the next share is waited for from the same start.
    [Theory]
    [InlineData("0 0 5, 0 1000 5", 0, 0)]
    [InlineData("0 0 5, 0 Share 5", 0, 1)]
    [InlineData("0 0 5, 0 Half 5, 0 Share 5, 0 Share 5", 0, 2)]
    [InlineData("0 0 5, 1 Half 5, 1 Share 5, 1 Share+Half 5", 0, 1)]
    [InlineData("0 Share 5, 1 Share 5, 2 Share+Share 5", 0, 0)]
    [InlineData("0 0 5, 0 Share 40, 0 Share+Half 40, 0 Share+Half 5", 0, 1)]
    [InlineData("0 0 5, 0 Share 40, 0 Share+Share 40", 0, 1)]
    [InlineData("0 0 5, 0 Share 7, 0 Share 7", 10, 1)]
    [InlineData("0 0 5, 0 Share 5, 0 Share 8, 0 Share 8, 0 Share 4", 10, 2)]
    [InlineData("0 0 5, 0 Share 5, 0 Share+Share 8", 10, 2)]
    public void Collects_once_a_share_is_allocated_with_no_collection_between_in_a_quick_frame(string frames, int cost, int collected)
    {
        var (step, count) = (0, 0);
        var steps = frames.Split(", ").Select(frame => frame.Split(' ')).ToList();
        var pacer = new GarbagePacer(() => (int.Parse(steps[step][0]), Bytes(steps[step][1])), () =>
        {
            count++;
            return TimeSpan.FromMilliseconds(cost);
        });
        for (; step < steps.Count; step++)
            pacer.Pace(TimeSpan.FromMilliseconds(int.Parse(steps[step][2])));

        Assert.Equal(collected, count);
    }

    private static long Bytes(string sum) => sum.Split('+').Sum(part => part switch
    {
        "Share" => Share,
        "Half" => Share / 2,
        _ => long.Parse(part),
    });
}
