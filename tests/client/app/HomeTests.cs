/*
 * Checks parts of the home screen: the in-game clock, the shop's light for new cards and the pool
 * of reusable nodes.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class HomeTests : OfflineGame
{
    /// <summary>
    /// Day runs from 06:00 and night from 18:00, each stretched to twelve hours. With 6-hour
    /// phases, 07:30 is 1.5 hours into the night, which doubles to 3 and shows 21:00.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, 6, true, "12:00")]
    [InlineData(6 * 3600 - 1, 6, true, "17:59")]
    [InlineData(7 * 3600 + 1800, 6, false, "21:00")]
    [InlineData(9 * 3600, 6, false, "00:00")]
    [InlineData(24 * 3600 + 125, 5, true, "06:05")]
    public void TheClockSpreadsEachPhaseOverTwelveHours(long timestamp, int interval, bool isDay, string shown) =>
        Assert.Equal(shown, GameTimeDisplay.ClockAt(timestamp, interval, isDay));

    [Fact]
    public void TheClockIsLeftAloneUntilThereIsARange()
    {
        var label = new Label { Text = "--:--" };
        Scenes.Open(Ui.Page(new CoroutinesMng(), new DaytimeMng(), label.With(new GameTimeDisplay(label))));
        Pass(1);
        Assert.Equal("--:--", label.Text);

        // The manual clock stands just past 01:00, one hour into a six-hour day, which shows as
        // two hours after 06:00.
        DaytimeMng.Instance.DaytimeRange = "6:0";
        Pass(1);
        Assert.Equal("08:00", label.Text);
    }

    [Theory]
    [InlineData(true, 60, true)]
    [InlineData(true, 61, false)]
    [InlineData(false, 1, false)]
    public void OnlyRecentNewsOfNewCardsLightTheShop(bool isNB, int hoursAgo, bool lit)
    {
        var game = new GameMng();
        game.SetParams(new Data());
        var date = TolvikUtils.Timestamp - hoursAgo * 3600;
        // Built only for its effect on ShowNewBloods; news exactly 60 hours old still counts.
        _ = new News(new Data(new Dictionary<string, object?> { ["isNB"] = isNB, ["date"] = date }));
        Assert.Equal(lit, game.ClientParameters!.ShowNewBloods);
        game.Node.Destroy();
    }

    [Fact]
    public void APoolHandsOutItsFirstFreeCopyAndGrowsOnlyWhenAllowed()
    {
        var fixedPool = new Pool(() => new Node(), amount: 2, willGrow: false);
        var growing = new Pool(() => new Node(), amount: 0, willGrow: true);
        Scenes.Open(Ui.Page(fixedPool, growing));
        var first = fixedPool.Get()!;
        first.SetActive(true);
        // Get marks nothing itself: a copy counts as taken only once its caller activates it.
        fixedPool.Get()!.SetActive(true);
        Assert.Null(fixedPool.Get());

        first.SetActive(false);
        Assert.Same(first, fixedPool.Get());
        // The one free copy is refused by the condition and the other is active, so nothing is
        // left.
        Assert.Null(fixedPool.Get(copy => copy != first));
        Assert.NotNull(growing.Get());

        fixedPool.Flush();
        Assert.Empty(fixedPool.Node.Children);
    }
}
