/*
 * Checks the popups of the season levels and of the player level, where reached levels give their
 * rewards once and can afterwards be looked at again. A first claim goes through the full reveal,
 * and a look at what was already claimed uses the light strip. The season journey has two legs:
 * the first claims level 2, and the second launches again and expects that claim to be remembered.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Progression;
using Quellix.UI;
using Grant = Quellix.Sandbox.Progression.Reward;

namespace Quellix.Journeys;

public sealed class SeasonJourneys : Journey
{
    private static SeasonLevelPopupView Levels => SeasonLevelPopupView.Instance!;

    /// <summary>
    /// Finds visible cells only and throws otherwise, so a level outside the view has to be wheeled
    /// to first.
    /// </summary>
    private static SeasonLevelPrefab Cell(int level) => Visible<SeasonLevelPrefab>().Single(cell => cell.Level.ID == level);

    [Journey]
    public void SeasonLevelsAreClaimedShownAndForetold() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Rookie);
            // 250 points put level 2 within reach and leave level 5 still ahead, which gives the
            // journey one of each to click.
            Sandbox.Arrange(world => world.Rewards.Grant(account, Grant.MissionPoints(250)));
            this.ReachHome(account);
            Click("Missions");
            UntilSeen("left");
            Click("Season rewards");
            // The levels arrive after the popup has opened. The count goes over the node tree and
            // so includes cells outside the view.
            Until(() => Levels.Node.GetAllInChildren<SeasonLevelPrefab>().Count == 30);
            Pass(0.5f);
            Moment("levels");
            Assert.True(Sees("Touch to claim your season level rewards", Cell(2)));

            var didevir = account.Didevir;
            Click(Cell(2));
            Until(() => RewardsView.Instance.IsRunning);
            Moment("claimed", settle: 1);
            // One reward takes two touches, one to turn it and one to close, as a single reward
            // has no summary.
            ClickAt(Vector2.Zero);
            ClickAt(Vector2.Zero);
            Until(() => !RewardsView.Instance.IsRunning);
            Assert.Equal(didevir + 500, account.Didevir);
            Assert.True(Sees("You already unlocked and claimed these rewards", Cell(2)));

            // The same click on a claimed level pays nothing and only shows what it gave.
            Click(Cell(2));
            Until(() => LightRewardsView.Instance.IsRunning);
            Moment("what it gave", settle: 1.5f);
            Click("OK", LightRewardsView.Instance);

            // Scrolls the list so that level 5 comes into view for Cell.
            Wheel(Cell(2), 2);
            Pass(0.3f);
            Click(Cell(5));
            Until(() => GenericPopupView.Instance.IsShown);
            Assert.True(Sees($"{T._("Season level")} 5", GenericPopupView.Instance));
            Moment("ahead");
            Click("OK", GenericPopupView.Instance);
            Press(Key.Escape);
            // Closing has to remove the cells as well, or the next opening would add to them.
            Until(() => Levels.Node.GetAllInChildren<SeasonLevelPrefab>().Count == 0);
            Assert.Empty(Levels.Node.GetAllInChildren<SeasonLevelPrefab>());
        },
        () =>
        {
            SignIn(Sandbox.Prepared(PreparedAccount.Rookie));
            Launch();
            Click(T._("Skip"));
            this.UntilHome();
            Click("Missions");
            UntilSeen("left");

            // Closed and opened again before the levels come: they are listed once.
            Click("Season rewards");
            Press(Key.Escape);
            // The popup must be fully closed before it is opened again, so that two openings
            // really wait for levels.
            Until(() => !Levels.IsShown);
            Click("Season rewards");
            Until(() => Levels.Node.GetAllInChildren<SeasonLevelPrefab>().Count == 30);
            // Leaves time for the answer to the first opening to arrive late, which would show as
            // more than 30 cells.
            Pass(1);
            Assert.Equal(30, Levels.Node.GetAllInChildren<SeasonLevelPrefab>().Count);
            Assert.True(Levels.Node.GetAllInChildren<SeasonLevelPrefab>().Single(cell => cell.Level.ID == 2).Level.Claimed);
            // Claiming level 2 must not have claimed level 1 along with it.
            Assert.False(Levels.Node.GetAllInChildren<SeasonLevelPrefab>().Single(cell => cell.Level.ID == 1).Level.Claimed);
        });

    [Journey]
    public void ThePlayerLevelListsItsMissionsAndShowsWhatTheLevelGave()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        PopupsMng.Instance.ShowLevelPopup(false);
        Until(() => Visible<LevelMissionPrefab>().Count == 3);
        Moment("levels");
        // The highest level comes first. The invariant culture keeps the comparison independent of
        // the machine's language.
        Assert.Equal(["19", "18", "17"], Visible<LevelMissionPrefab>().Select(cell => cell.PlayerMission.Mission.Quantity.ToString(CultureInfo.InvariantCulture)));

        // Moves the list so that the second row can be clicked.
        Wheel(Visible<LevelMissionPrefab>()[0], -10);
        Pass(0.5f);
        Click(Visible<LevelMissionPrefab>()[1]);
        Until(() => RewardsView.Instance.IsRunning);
        ClickAt(Vector2.Zero);
        ClickAt(Vector2.Zero);
        Until(() => !RewardsView.Instance.IsRunning);

        Click("Claim");
        Until(() => LightRewardsView.Instance.IsRunning);
        Moment("claimed", settle: 1.5f);
        Click("OK", LightRewardsView.Instance);
        // The level's rewards are taken, so the button must not offer them again.
        Assert.False(CanClick("Claim"));
        Press(Key.Escape);
        Until(() => !LevelPopupView.Instance!.IsShown);
        Assert.Equal(account.Level, PlayerMng.Instance.Player.LevelNumber);
    }
}
