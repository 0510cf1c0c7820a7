/*
 * Checks how missions are listed and filtered, how a banner announces progress, and how its strip
 * shows the rewards. Progress is made in the sandbox's world through Advance, and the client then
 * has to show it, so each report is followed by a wait or a pause before anything is checked. The
 * banner is one shared view that takes missions in turn and holds them back under dialogs, the
 * reward strip and a running round. Its IsShowingMission can therefore be true while nothing is
 * visible, which IsWaiting tells apart.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Duel;
using Quellix.Progression;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Progression;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class MissionJourneys : Journey
{
    private static ProgressedMissionsView Banner => ProgressedMissionsView.Instance;

    // The sandbox names a mission in the player's language.
    private static List<string> Named(params string[] names) => [.. names.Select(name => T._(name))];

    /// <summary>
    /// Reads the rows from the node tree in their order, including those scrolled out of sight, so
    /// tests can compare the whole list. The missions screen must exist.
    /// </summary>
    private static List<string> Listed =>
        [.. MissionsView.Instance!.Node.GetAllInChildren<MissionInListPrefab>().Select(cell => cell.PlayerMission.Mission.Name)];

    [Journey]
    public void APermanentMissionSaysSoInThePlayersLanguage()
    {
        // Set before home is reached, so that the session starts in German.
        Platform.Locale = "de-DE";
        this.ReachHome(PreparedAccount.Rookie);
        Click("Missions");
        Click("Classic");
        Click("Permanent");
        Until(() => Visible<MissionInListPrefab>().Count > 0);
        var rows = MissionsView.Instance!.Node.GetAllInChildren<MissionInListPrefab>();
        // The wheel is turned over the list and not over a row, since a row still below the fold
        // cannot take it.
        var list = rows[0].Node.GetInParents<ScrollView>()!;
        // The list is only ever wheeled down, so the rows have to be read from top to bottom.
        foreach (var row in rows)
        {
            // A row below the fold is read once the player has wheeled down to it.
            for (var turn = 0; turn < 8 && !Sees("Dauerhaft", row); turn++)
                Wheel(list, -2);
            Assert.True(Sees("Dauerhaft", row) && !SeesAsWritten("Permanent", row), row.PlayerMission.Mission.Name);
        }
    }

    [Journey]
    public void MissionsAreListedByCategoryAndFilter()
    {
        var account = Sandbox.Prepared(PreparedAccount.Rookie);
        // Five rounds finish "Round by round", and 10 damage leaves "Heavy hands" at 10/25.
        // Settled quietly, they bring no banner over the list.
        SettleQuietly(account, (Deed.WinRound, 5), (Deed.DealDamage, 10));
        this.ReachHome(account);
        Click("Missions");
        UntilSeen("left");
        Assert.Equal(Named("Round by round", "Heavy hands", "Show your face"), Listed);
        Assert.True(Sees("10/25") && Sees("1/9"));
        Moment("season");

        // The button steps through three states: everything, unfinished, finished, and then
        // everything again. The state outlives a change of category, so "Long" stays empty under
        // "finished" until the third click.
        Click("filter");
        Assert.Equal(Named("Heavy hands", "Show your face"), Listed);
        Click("filter");
        Assert.Equal(Named("Round by round"), Listed);
        Click("Long");
        UntilSeen("No missions here");
        Click("filter");
        Click("Demolition crew");
        UntilSeen($"{T._("{0} Didevir", "10000")}, {T._("{0} mission points", "400")}");
        Moment("prizes");
        Click("OK");

        Click("Classic");
        Click("Permanent");
        Wheel(Visible<MissionInListPrefab>()[0], -20);
        Moment("permanent");
        Click("A name on the walls");
        // The inner name is translated by itself before it is put into the translated sentence.
        var locked = T._("Complete the mission {0} to unlock this mission", T._("A name on the street"));
        Assert.True(Sees(locked, GenericPopupView.Instance));
        Press(Key.Escape);

        // The objectives list belongs to the same view as the banner, hence the look inside
        // Banner.
        Click("Objectives");
        Until(() => Sees("Back to school", Banner));
        Moment("objectives");
        Press(Key.Escape);
        Click("help");
        Assert.EndsWith("&question=93", Platform.OpenedUrls[^1]);
        Press(Key.Escape);
        this.UntilHome();

        // Has to be set before the screen opens, which then starts on the unfinished filter:
        // "Heavy hands" and "Show your face" are the two left.
        MissionsView.Instance!.ShouldForceUnfinishedFilter = true;
        Click("Missions");
        UntilSeen("In progress");
        Assert.Equal(2, Listed.Count);
    }

    [Journey]
    public void ProgressSlidesInAndACompletedMissionWaitsWithItsRewards()
    {
        var account = this.ReachHome(PreparedAccount.Rookie);
        var didevir = account.Didevir;
        Advance(account, Deed.WinRound, 2);
        // The banner first shows the count the player last knew and then moves to the new one, so
        // the two waits must come in this order.
        Until(() => Sees("0/5", Banner));
        Until(() => Sees("2/5", Banner) && Sees("+2", Banner));
        Moment("progress", settle: 0.8f);
        Until(() => !Banner.IsShowingMission, patience: 5);

        // The second dismissal falls in the slide out, and must not cost the next mission its turn.
        Advance(account, Deed.WinRound, 3);
        // The three wins bring "Round by round" to 5/5, and that in turn advances "Busy day",
        // whose banner comes first.
        Until(() => Sees("Busy day", Banner));
        Click("dismiss");
        Pass(0.2f);
        // Called directly, so that the second dismissal arrives whether or not the button takes
        // clicks while it slides out.
        Banner.OnSkipMissionShown();
        // Longer than the five seconds within which a banner of mere progress leaves by itself:
        // one of a completed mission has to stay for its rewards.
        Pass(8);
        Assert.True(Sees("Round by round", Banner));
        Moment("completed");
        Click("Rewards", Banner);
        Moment("strip", settle: 2);
        Assert.True(Sees("x150") && Sees("x40"));
        Assert.False(Banner.IsShowingMission, "The next mission waits for the strip.");
        Assert.Equal(didevir + 150, account.Didevir);
        Click("OK");
        Until(() => Sees("Completionist", Banner), patience: 2);
    }

    [Journey]
    public void TheSettingDecidesWhichMissionsAreAnnounced()
    {
        var account = this.ReachHome(PreparedAccount.Rookie);
        SettingsMng.Instance.CurrentMissionsProgressIndex = MissionsProgressMng.SETTING_NONE;
        Advance(account, Deed.SaveDeck, 1);
        // There is nothing to wait for when no banner is expected, so time is given for a wrong
        // one to appear.
        Pass(1);
        Assert.False(Banner.IsShowingMission);

        SettingsMng.Instance.CurrentMissionsProgressIndex = MissionsProgressMng.SETTING_FINISHED;
        // 25 damage completes "Heavy hands". Missions that merely advance with it must stay
        // silent, so nothing may follow once it is dismissed.
        Advance(account, Deed.DealDamage, 25);
        Until(() => Sees("Heavy hands", Banner));
        Click("dismiss");
        Pass(1);
        Assert.False(Banner.IsShowingMission);
    }

    [Journey]
    public void NoBannerInterruptsARound()
    {
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true });
        this.PlayCard(0);
        Until(() => BattleMng.Instance.CurrentBattle!.HasPlayerPlayedThisRound());
        Advance(account, Deed.SaveDeck, 1);
        // The report came after the player's card in round one, and the banner is taken up only
        // when round two has begun.
        Until(() => Banner.IsShowingMission, patience: 60);
        Assert.Equal(2, BattleMng.Instance.CurrentBattle!.LocalRound);
        Pass(1);
        Moment("a round holding a banner back");

        // The round holds it back: it hides no card, clock or name, and takes no click meant for them.
        var banner = Banner.Node.GetAllInChildren<MissionInListPrefab>().Single().Node;
        // Being taken up is not being visible. The three conditions cover the view's own state,
        // the drawing and the clicks separately.
        Assert.True(Banner.IsWaiting && !IsVisible(banner) && banner.IgnoresPointer, "The banner shows over a round.");
    }

    [Journey]
    public void TheBannerShowsWhereAMissionStandsAndGivesItsRewardsOnce()
    {
        var account = this.ReachHome(PreparedAccount.Rookie);
        var didevir = account.Didevir;

        // Reports that come while the banner waits under a dialog make one banner of the latest.
        Click("Calendar");
        Pass(1);
        Advance(account, Deed.DealDamage, 16);
        Until(() => Banner.IsShowingMission, what: "a banner");
        // 16 and 9 make the full 25 of "Heavy hands". The second report arrives while the banner
        // of the first still waits under the calendar.
        Advance(account, Deed.DealDamage, 9);
        Pass(2);
        Press(Key.Escape);
        this.UntilHome();
        Until(() => Sees("Heavy hands", Banner) && !Banner.IsWaiting, what: "the banner of the mission done");
        // Kept in a variable because the banner has moved on by the time the mission is asked
        // about again below.
        var done = Banner.CurrentMission!;
        Assert.True(done.IsDone, "The banner shows an older report.");
        Assert.False(Sees("16/25", Banner));

        // The prizes were paid when the mission was done: the strip says so, and the next report offers nothing more.
        Assert.Equal(didevir + 150, account.Didevir);
        Click("Rewards", Banner);
        UntilSeen("You received");
        // Checked again after the click on "Rewards": opening the strip must not pay a second
        // time. The next line checks that the client's copy of the balance agrees.
        Assert.Equal(didevir + 150, account.Didevir);
        Assert.Equal(didevir + 150, PlayerMng.Instance.Player.Didevir);
        Moment("received", settle: 2);
        Click("OK");
        Assert.False(MissionsProgressMng.Instance.OffersRewards(done), "A mission whose rewards were shown offers them again.");

        // The next player sees nothing of this one's missions on the login screen.
        Advance(account, Deed.SaveDeck, 1);
        Until(() => Banner.IsShowingMission && !Banner.IsWaiting, what: "a banner to log out under");
        Click("my profile");
        Click("Settings");
        // Wheels down until the button can be clicked, at most ten times, so a missing button
        // fails at the click instead of looping forever.
        for (var turns = 0; !CanClick("Log out") && turns < 10; turns++)
            Wheel(UntilShown<AccountSettingsUI>(), -3);
        Click("Log out");
        UntilSeen("New player");
        // Gives a banner left over from the last player time to slide in before its absence is
        // checked.
        Pass(6);
        Assert.False(Banner.IsShowingMission, "A mission banner stays on the login screen.");
        Assert.False(CanClick("Rewards"), "Rewards can be taken on the login screen.");
    }

    [Journey]
    public void TheMissionsCountTheirTimeDown()
    {
        this.ReachHome(PreparedAccount.Rookie);
        Click("Missions");
        UntilSeen("left");
        // A mission whose DateEnd is 0 has no end to count towards, so its text would stay the
        // same.
        var cell = Visible<MissionInListPrefab>().First(row => row.PlayerMission.Mission.DateEnd != 0);
        var before = Readings(cell);
        Pass(2);
        Assert.NotEqual(before, Readings(cell));
    }

    /// <summary>
    /// Joins the texts of all labels in the cell, so a change in any of them makes two readings
    /// differ.
    /// </summary>
    private static string Readings(MissionInListPrefab cell) => string.Join("|", cell.Node.GetAllInChildren<Label>().Select(Reading));

    /// <summary>
    /// Changes the sandbox's world, not the client: the client still has to learn of it, so callers
    /// wait afterwards.
    /// </summary>
    private void Advance(Account account, Deed deed, int times) => Sandbox.Arrange(world => world.Missions.Report(account, deed, times));

    // Progress that the player has already been told of.
    private void SettleQuietly(Account account, params (Deed Deed, int Times)[] deeds)
    {
        // The reports come first, because one deed can also move missions that count other
        // missions. Then every mission's Reported is raised to its Count. Call it before the
        // client reaches home, or the banners may already be on their way.
        foreach (var (deed, times) in deeds)
            Advance(account, deed, times);
        foreach (var progress in account.Missions.Values)
            progress.Reported = progress.Count;
    }
}
