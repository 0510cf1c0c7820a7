/*
 * Drives the round timer frame by frame and reads its labels, colour, scale and position back from
 * the scene. The constructor opens the page with the timer and the managers beside it, each test
 * sets a round and usually launches a countdown, and Run lets the time pass.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class TurnClockTests : OfflineGame
{
    private readonly TimerUI timer = new();

    public TurnClockTests() => Scenes.Open(Ui.Page(new SoundMng(), new BattleMng(), timer));

    /// <summary>
    /// Found by its colon, and among inactive nodes too, so that it can still be read once the
    /// strip is hidden.
    /// </summary>
    private Label ClockText => timer.Node.GetAllInChildren<Label>(includeInactive: true).First(label => label.Text.Contains(':'));

    [Theory]
    [InlineData(6000, "100:00", 1)]
    [InlineData(600, "10:00", 1)]
    [InlineData(75, "01:15", 1)]
    [InlineData(31, "00:31", 1)]
    [InlineData(30, "00:30", 1)]
    [InlineData(29, "00:29", 1.02f)]
    [InlineData(0, "00:00", 1.6f)]
    public void TheClockReadsMinutesAndSecondsAndSwellsInTheLastHalfMinute(int seconds, string text, float scale)
    {
        timer.SetRound(1);
        timer.LaunchTimer(seconds);
        Run(0.1);

        Assert.Equal(text, ClockText.Text);
        // Below 30 each second adds 0.02: 29 gives 1.02 and 0 gives 1 + 30 * 0.02 = 1.6. The
        // colour already changes at 30, one second before the growth begins.
        Assert.Equal(scale, ClockText.Node.Scale.X, 0.0001f);
        Assert.Equal(seconds > 30 ? Palette.Act : Palette.Damage, ClockText.Color);
    }

    [Fact]
    public void AClockStartedAgainCountsFromTheNewTimeAndStopsWithTheStrip()
    {
        timer.SetRound(1);
        timer.LaunchTimer(50);
        // The extra tenth puts the reading clearly past the second tick instead of right on it.
        Run(2.1);
        Assert.Equal("00:48", ClockText.Text);

        timer.LaunchTimer(40);
        // One second off the new 40 gives 39. A first countdown still running would have taken
        // more off.
        Run(1.1);
        Assert.Equal("00:39", ClockText.Text);

        timer.HideTimer();
        Run(3);
        Assert.Equal("00:39", ClockText.Text);
    }

    [Fact]
    public void AnAnnouncementCutShortByTheNextComesToRestWhereTheFirstWould()
    {
        var announcement = timer.RoundText.Node.Parent!;
        timer.SetRound(1);
        Run(3);
        var (rest, size) = (announcement.AnchoredPosition, announcement.Scale);

        timer.SetRound(2);
        Run(1);
        // Proves that the second announcement is still moving when the third cuts in, without
        // which the final comparison would show nothing.
        Assert.NotEqual(size, announcement.Scale);
        timer.SetRound(3);
        Run(3);

        Assert.Equal(rest, announcement.AnchoredPosition);
        Assert.Equal(size, announcement.Scale);
        Assert.Equal("3", timer.RoundText.Text);
    }

    private void Run(double seconds)
    {
        // Time passes in frames of 0.02 seconds. Rounding keeps a product such as 2.1 * 50 from
        // gaining a frame through floating-point error.
        for (var frame = 0; frame < Math.Round(seconds * 50); frame++)
            Pass(0.02);
    }
}
