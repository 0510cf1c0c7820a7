/*
 * Checks the two timed popups of a team battle, the one that collects readies and the one that
 * collects forfeit votes, against states built as JSON. The constructor opens one page holding
 * both views and signs in the local player. A test then puts a team into the manager through Hold,
 * calls Show or Refresh on a view and reads its properties. Run moves time on for the timer bars.
 */
using Quellix.App;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Teams;
using Quellix.Teams.Forfeit;
using Quellix.Teams.Found;
using Quellix.UI;
using static Quellix.Tests.TeamFixtures;

namespace Quellix.Tests;

public sealed class StepPopupTests : OfflineGame
{
    private readonly TeamBattleFoundView found = new();
    private readonly TeamBattleForfeitView forfeit = new();

    public StepPopupTests()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new SettingsMng(), new PlayerMng(), new TeamBattleMng(), new OneSignalMng(), new TapjoyMng(),
            new ScenesMng(), found, forfeit, new GenericPopupView()));
        SignIn();
    }

    /// <summary>
    /// The counts come from the battle's own rosters, not the outer team, which has player 7 ready
    /// in both cases. In the first, 8 and 20 are ready, hence 2/4, and player 7 may still press.
    /// </summary>
    [Theory]
    [InlineData("7:1:0 8:0:1|20:1:1 21:0:0", "2/4 players ready", true)]
    [InlineData("7:1:1 8:0:1|20:1:1 21:0:0", "3/4 players ready", false)]
    public void TheFoundPopupCountsTheReadyAndOffersTheButtonUntilTheLocalPlayerIsReady(string teams, string count, bool canReady)
    {
        Hold(Team("7:1:1 8:0:1", teamBattle: TeamBattle(1, teams)));
        found.Show();
        Assert.Equal((count, canReady), (found.ReadyText, found.CanReady));
    }

    /// <summary>
    /// The bar is full at whatever is left on Show: 30 - 10 = 20 s. After 5 s it holds 15 / 20 =
    /// 0.75, and 15 s later nothing.
    /// </summary>
    [Fact]
    public void TheFoundPopupDrainsTheStepTimeLeft()
    {
        Hold(Team("7:1:1 8:0:1", teamBattle: TeamBattle(1, "7:1:0 8:0:1|20:1:1 21:0:0", timeRunning: 10, timeStepMax: 30)));
        found.Show();
        Assert.Equal(1, found.TimerFill);
        Run(5);
        Assert.Equal(0.75f, found.TimerFill, 0.01f);

        // A refresh leaves the bar where it is.
        found.Refresh();
        Assert.Equal(0.75f, found.TimerFill, 0.01f);
        Run(15);
        Assert.Equal(0, found.TimerFill);
    }

    [Fact]
    public void AStepAlreadyOverShowsAnEmptyBarThatNeverRuns()
    {
        Hold(Team("7:1:1 8:0:1", teamBattle: TeamBattle(1, "7:1:0 8:0:1|20:1:1 21:0:0", timeRunning: 40, timeStepMax: 30)));
        found.Show();
        Run(1);
        Assert.Equal(0, found.TimerFill);
    }

    /// <summary>
    /// Four seconds after the vote began 6 of 10 remain, so 0.6, then 0.3 three seconds later. A
    /// start 3 s ahead of the clock is held at a full bar.
    /// </summary>
    [Theory]
    [InlineData(4, 0.6f, 3, 0.3f)]
    [InlineData(11, 0, 1, 0)]
    [InlineData(-3, 1, 2, 1)]
    public void TheForfeitBarCountsTenSecondsFromTheVotesStart(int secondsAgo, float atShow, int later, float afterwards)
    {
        var started = TolvikUtils.Timestamp - secondsAgo;
        Hold(Team("7:1:1 8:0:1", teamBattle: TeamBattle(5, "7:1:1 8:0:1|20:1:1 21:0:0", lastForfeit: started)));
        forfeit.Show();
        Assert.Equal(atShow, forfeit.TimerFill, 0.01f);
        Run(later);
        Assert.Equal(afterwards, forfeit.TimerFill, 0.01f);
    }

    [Fact]
    public void OnlyTheMemberWhoHasNotVotedMayForfeit()
    {
        var battle = TeamBattle(5, "7:1:1 8:0:1|20:1:1 21:0:0", lastForfeit: TolvikUtils.Timestamp);
        // The text must match what TeamFixtures.Member writes, key order included, because Replace
        // leaves the JSON unchanged when it finds nothing.
        Hold(Team("7:1:1 8:0:1", teamBattle: battle.Replace("\"id\":8,\"name\":\"P8\",\"leader\":0,\"ready\":1,\"forfeit\":0", "\"id\":8,\"name\":\"P8\",\"leader\":0,\"ready\":1,\"forfeit\":1", StringComparison.Ordinal)));
        forfeit.Show();
        Assert.True(forfeit.CanForfeit);

        Hold(Team("7:1:1 8:0:1", teamBattle: battle.Replace("\"id\":7,\"name\":\"P7\",\"leader\":1,\"ready\":1,\"forfeit\":0", "\"id\":7,\"name\":\"P7\",\"leader\":1,\"ready\":1,\"forfeit\":1", StringComparison.Ordinal)));
        forfeit.Refresh();
        Assert.False(forfeit.CanForfeit);
    }

    // A frame counts at most a fraction of a second.
    private void Run(float seconds)
    {
        for (var step = 0; step < seconds * 10; step++)
            Pass(0.1);
    }
}
