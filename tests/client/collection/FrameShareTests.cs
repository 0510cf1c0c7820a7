/*
 * Checks how work is rationed within a frame, on a clock the tests move by hand: time passes,
 * Spend books it, and IsLeft tells whether more may be done.
 */
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class FrameShareTests : OfflineGame
{
    private static readonly TimeSpan Allowance = TimeSpan.FromMilliseconds(4);

    [Fact]
    public void CallersShareOneAllowanceAFrameAndEachFrameStartsAfresh()
    {
        var share = new FrameShare(new FrameBudget(Allowance, 1, Clock));
        var left = new List<bool> { share.IsLeft };

        // Spending adds up over the frame: 3 ms leaves some of the 4, and 2 more make 5, so
        // nothing is left.
        Clock.Advance(TimeSpan.FromMilliseconds(3));
        share.Spend();
        left.Add(share.IsLeft);
        Clock.Advance(TimeSpan.FromMilliseconds(2));
        share.Spend();
        left.Add(share.IsLeft);
        left.Add(share.IsLeft);

        // An overspent frame takes nothing from the next.
        Pass(0.02);
        left.Add(share.IsLeft);

        Assert.Equal([true, true, false, false, true], left);
    }

    /// <summary>
    /// Two steps are guaranteed here. The first takes 10 ms, far over the allowance, yet one more
    /// is granted; after the second the answer is no.
    /// </summary>
    [Fact]
    public void TheLeastStepsAreTakenHoweverLongTheyLast()
    {
        var share = new FrameShare(new FrameBudget(Allowance, 2, Clock));
        var left = new List<bool>();
        for (var step = 0; step < 3; step++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(10));
            share.Spend();
            left.Add(share.IsLeft);
        }

        Assert.Equal([true, false, false], left);
    }
}
