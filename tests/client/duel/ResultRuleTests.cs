/*
 * Checks the rules that turn a finished duel into what the result screen shows: the score and its
 * change, survivor marks, reward backgrounds and texts, tie-breaks and proper endings. Each test
 * hands plain values or a small JSON record to a static rule and compares the returned value, so
 * no scene is opened and no state is shared between tests.
 */
using Quellix.Duel;
using Quellix.Progression;

namespace Quellix.Tests;

public sealed class ResultRuleTests
{
    [Fact]
    public void AScoreCountsUpInTwentiethsWithItsChange()
    {
        // The step is a twentieth of the score, 120 / 20 = 6, so the values run from 0 to 114 and
        // the score itself is not among them.
        Assert.Equal(Enumerable.Range(0, 20).Select(step => step * 6), ResultScore.CountUp(120));
        Assert.Equal(" (15)", ResultScore.Suffix("120", "15"));
        // A score under twenty has no whole twentieth, so it climbs by one: 0, 1, 2 for a score of
        // 3.
        Assert.Equal([0, 1, 2], ResultScore.CountUp(3));
        // Text that is not a number parses to a score with nothing to count, which gives no steps
        // instead of an exception.
        Assert.Empty(ResultScore.CountUp(ResultScore.Parse("a lot")));
    }

    /// <summary>
    /// A change of zero, or one equal to the whole score, adds nothing for the reader and is left
    /// out.
    /// </summary>
    [Theory]
    [InlineData("120", "0", "")]
    [InlineData("120", "120", "")]
    [InlineData("1012", "-14", " (-14)")]
    public void TheChangeIsShownOnlyWhenItSaysSomething(string score, string diff, string suffix) =>
        Assert.Equal(suffix, ResultScore.Suffix(score, diff));

    /// <summary>
    /// A blank score is empty whatever the change says, while "0" is empty only if the change is
    /// zero too.
    /// </summary>
    [Theory]
    [InlineData("", "5", true)]
    [InlineData("0", "0", true)]
    [InlineData("0", "-3", false)]
    [InlineData("12", "0", false)]
    public void AScoreIsEmptyWithoutPointsOrChange(string score, string diff, bool empty) =>
        Assert.Equal(empty, ResultScore.IsEmpty(score, diff));

    [Fact]
    public void ASurvivorRunIsOneMarkPerStartedFive()
    {
        // The flag tells a completed five from a started one. The number is not the share of five
        // reached: 4 gives 1, while the 2 left over from 7 give 0.5.
        Assert.Equal([(1f, true), (0.5f, false)], ResultScore.SurvivorMarks(7));
        Assert.Equal([(1f, true), (1f, true)], ResultScore.SurvivorMarks(10));
        Assert.Equal([(1f, false)], ResultScore.SurvivorMarks(4));
        Assert.Empty(ResultScore.SurvivorMarks(0));
    }

    [Theory]
    [InlineData("Credits", 3)]
    [InlineData("PLAYER_XP", 1)]
    [InlineData("battlepoints", 1)]
    [InlineData("didevir", 2)]
    [InlineData("missionPoints", 4)]
    [InlineData("characterxp", 5)]
    [InlineData("theriftxp", 6)]
    [InlineData("gems", 0)]
    [InlineData(null, 0)]
    public void AReward_sTypePicksItsBackground(string? type, int background) =>
        Assert.Equal(background, RewardResultPrefab.BackgroundOf(type));

    [Fact]
    public void OnlyAnUnknownRewardIsNamed()
    {
        Assert.Equal("x300", RewardResultPrefab.TextOf(RewardOf("Credits", 300)));
        Assert.Equal("gems x300", RewardResultPrefab.TextOf(RewardOf("gems", 300)));
        // The type is shown as text, so a tag inside it must survive being stripped to plain text.
        Assert.Equal("gem<b> x2", RichText.Plain(RewardResultPrefab.TextOf(RewardOf("gem<b>", 2))));
    }

    [Theory]
    [InlineData(true, "win", 6, 6, true)]
    [InlineData(true, "lose", 0, 0, true)]
    [InlineData(true, "draw", 6, 6, false)]
    [InlineData(false, "win", 6, 6, false)]
    [InlineData(true, "win", 7, 6, false)]
    public void OnlyADuelWonOnEqualLivesIsATieBreak(bool finished, string verdict, int life, int opponentLife, bool tieBreak)
    {
        // With three dollar signs only triple braces interpolate, so the single braces stay JSON.
        var result = new Result(
            Data.Parse($$$"""{"result":"{{{verdict}}}","Player":{"life":{{{life}}}},"Opponent":{"life":{{{opponentLife}}}}}"""),
            new Player(null), new Player(null));
        Assert.Equal(tieBreak, ResultUI.HasTieBreak(finished, result));
    }

    /// <summary>
    /// From the third round on any lives will do. Before that exactly one side must be at zero, so
    /// 0 against 0 in round two is not a proper end.
    /// </summary>
    [Theory]
    [InlineData(2, 8, 6, false)]
    [InlineData(3, 5, 0, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(4, 9, 9, true)]
    public void AFightEndsProperlyAfterTheLastRoundOrOnOneKnockOut(int round, int life, int opponentLife, bool proper) =>
        Assert.Equal(proper, ResultBattleHandler.WasFightProperlyFinished(round, life, opponentLife));

    private static Reward RewardOf(string type, long value) =>
        new(new Data(new JsonMap { ["type"] = type, ["value"] = value }));
}
