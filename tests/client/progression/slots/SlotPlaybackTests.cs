/*
 * Checks the slot machine from the spin that the server sends to what the player sees: winning
 * lines, the steps in which a reel stops, the choice of nudge looks and the tiers of a big win.
 * Spin and Symbol turn a short text into the JSON map of a spin, so that each case can be read as
 * a picture of the reels.
 */
using Quellix.Progression;
using Quellix.Progression.Slots;

namespace Quellix.Tests;

public sealed class SlotPlaybackTests
{
    // Reels apart by "|", symbols from the top: a number, "w7" a wild drawn as 7, "*" a star, "n3" a nudge square whose
    // multiplier is 3.
    private static SlotSpin Spin(string reels)
    {
        var byReel = new JsonMap();
        // Index counts from 0, while the reels are keyed from "1"; SlotsByReel[2] below is thus
        // the second reel.
        foreach (var (index, reel) in reels.Split('|').Index())
            byReel[$"{index + 1}"] = reel.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Symbol).ToList<object?>();
        return new SlotSpin(new Data(new JsonMap { ["slotsByReel"] = byReel, ["didevir"] = 0 }));
    }

    /// <summary>
    /// A star and a plain "11" share their id and differ only in type, which lets a case check that
    /// stars form no line.
    /// </summary>
    private static JsonMap Symbol(string cell) => cell switch
    {
        "*" => new() { ["id"] = 11, ["type"] = "star" },
        ['w', .. var id] => new() { ["id"] = int.Parse(id), ["type"] = "wild" },
        ['n', .. var multiplier] => new() { ["id"] = 13, ["type"] = "wild", ["multiplier"] = int.Parse(multiplier) },
        _ => new() { ["id"] = int.Parse(cell), ["type"] = "symbol" },
    };

    /// <summary>
    /// In the first case both 7s of reel 1 start a line; the wild carries them over reel 2 and reel
    /// 4 ends them, giving 3 reels each. In the second the 7s break off at reel 3, so those on
    /// reels 4 and 5 do not count, and two reels are too few for a line.
    /// </summary>
    [Theory]
    [InlineData("7 7 * | w1 3 | 7 | 2 | 2", "7:3 7:3")]
    [InlineData("7 2 3 | 7 1 1 1 | 4 | 7 | 7", "")]
    [InlineData("* 2 3 | 11 | 11 | 11 | *", "")]
    [InlineData("9 2 3 | 9 | w4 | 9 | w5", "9:5")]
    [InlineData("5 2 4 | 5 4 | n0 n0 n0 n0 | 4 | 8", "5:3 4:4")]
    public void ALineReachesAReelOnlyFromTheOneBeforeIt(string reels, string expected)
    {
        var lines = WinningSymbol.Lines(Spin(reels))
            .Select(line => $"{line.ID}:{Enumerable.Range(1, 5).TakeWhile(line.Reaches).Count()}");

        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), lines);
    }

    [Fact]
    public void AReelStopsOnItsListAndANudgeStopsEarlyLeavingItsTopToTheNudgeSteps()
    {
        // The list comes in from its last symbol to its first, followed by a step without a
        // symbol.
        var plain = ReelStep.StopOf(Spin("1 | 4 5 6").SlotsByReel[2], isNudgeReel: false);
        Assert.Equal([new(2, 2), new(1, 1), new(0, 0), new(null, 0)], plain);

        // Here the symbol at index 0 is missing from the steps, and the empty steps come first,
        // marked sharp.
        var nudge = ReelStep.StopOf(Spin("1 | n3 n0 n0 n0").SlotsByReel[2], isNudgeReel: true);
        Assert.Equal(
            [new(null, 0, Sharp: true), new(null, 0, Sharp: true), new(null, 0, Sharp: true), new(3, 3), new(2, 2), new(1, 1)],
            nudge);

        Assert.DoesNotContain(ReelStep.StopOf(Spin("1 | n1 n0 n0 n0").SlotsByReel[2], isNudgeReel: true), step => step.Sharp);
    }

    [Fact]
    public void TheNudgeLooksComeOnceEachBeforeAnyRepeatsAndTheSeasonsAddTheirOwn()
    {
        var plain = new NudgeBag(() => false, () => false);
        var drawn = Enumerable.Range(0, 23).Select(_ => plain.GetAvailableNudge()).ToList();
        // Without the seasons there are 15 + 8 = 23 looks, and numbers 15 and 16 are left out.
        // Sorting the draws leaves their order free but shows up any repeat.
        Assert.Equal([.. Enumerable.Range(0, 15), .. Enumerable.Range(17, 8)], drawn.Order());

        var festive = new NudgeBag(() => true, () => true);
        Assert.Equal(Enumerable.Range(0, NudgeBag.LookCount), Enumerable.Range(0, 25).Select(_ => festive.GetAvailableNudge()).Order());
    }

    /// <summary>
    /// With a bet of 100 the tiers change at 2000 and 4000, 20 and 40 times the bet. Each tier
    /// starts where the one before ended, and the last stops at the amount won.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, "0:0-1000")]
    [InlineData(100, 3500, "0:0-2000 1:2000-3500")]
    [InlineData(100, 5000, "0:0-2000 1:2000-4000 2:4000-5000")]
    public void ABigWinCountsOnAsAMegaWinAndASuperMegaWin(long bet, long amount, string expected) =>
        Assert.Equal(expected.Split(' '), SlotBonusUI.Tiers(bet, amount).Select(tier => $"{tier.Type}:{tier.From}-{tier.To}"));
}
