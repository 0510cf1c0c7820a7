using Quellix.App;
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

    private static List<string> Listed =>
        [.. MissionsView.Instance!.Node.GetAllInChildren<MissionInListPrefab>().Select(cell => cell.PlayerMission.Mission.Name)];

    [Journey]
    public void APermanentMissionSaysSoInThePlayersLanguage()
    {
        Platform.Locale = "de-DE";
        this.ReachHome(PreparedAccount.Rookie);
        Click("Missions");
        Click("Classic");
        Click("Permanent");
        Until(() => Visible<MissionInListPrefab>().Count > 0);
        Assert.All(Visible<MissionInListPrefab>(), row => Assert.True(Sees("Dauerhaft", row) && !SeesAsWritten("Permanent", row)));
    }

    [Journey]
    public void MissionsAreListedByCategoryAndFilter()
    {
        var account = Sandbox.Prepared(PreparedAccount.Rookie);
        SettleQuietly(account, (Deed.WinRound, 5), (Deed.DealDamage, 10));
        this.ReachHome(account);
        Click("Missions");
        UntilSeen("left");
        Assert.Equal(Named("Round by round", "Heavy hands", "Show your face"), Listed);
        Assert.True(Sees("10/25") && Sees("1/9"));
        Moment("season");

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
        var locked = T._("Complete the mission {0} to unlock this mission", T._("A name on the street"));
        Assert.True(Sees(locked, GenericPopupView.Instance));
        Press(Key.Escape);

        Click("Objectives");
        Until(() => Sees("Back to school", Banner));
        Moment("objectives");
        Press(Key.Escape);
        Click("help");
        Assert.EndsWith("&question=93", Platform.OpenedUrls[^1]);
        Press(Key.Escape);
        this.UntilHome();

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
        Until(() => Sees("0/5", Banner));
        Until(() => Sees("2/5", Banner) && Sees("+2", Banner));
        Moment("progress", settle: 0.8f);
        Until(() => !Banner.IsShowingMission, patience: 5);

        // The second dismissal falls in the slide out, and must not cost the next mission its turn.
        Advance(account, Deed.WinRound, 3);
        Until(() => Sees("Busy day", Banner));
        Click("dismiss");
        Pass(0.2f);
        Banner.OnSkipMissionShown();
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
        Pass(1);
        Assert.False(Banner.IsShowingMission);

        SettingsMng.Instance.CurrentMissionsProgressIndex = MissionsProgressMng.SETTING_FINISHED;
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
        Until(() => Banner.IsShowingMission, patience: 60);
        Assert.Equal(2, BattleMng.Instance.CurrentBattle!.LocalRound);
        Pass(1);
        Moment("banner in a duel");

        // It hides neither side's name, life and Grumz, nor any card.
        var scene = BattleScene.Instance!;
        var banner = Banner.Node.GetAllInChildren<MissionInListPrefab>().Single().Node.ScreenBounds;
        var texts = new[] { scene.PlayerInBattleUI, scene.OpponentInBattleUI }.SelectMany(hud => hud.Node.GetAllInChildren<Label>());
        var needed = scene.Node.GetAllInChildren<CardPrefab>().Select(card => card.Node)
            .Concat(texts.Where(label => label.Text != "").Select(label => label.Node));
        Assert.All(needed, node => Assert.True(node.ScreenBounds.Intersect(banner).IsEmpty, node.Name));
    }

    private void Advance(Account account, Deed deed, int times) => Sandbox.Arrange(world => world.Missions.Report(account, deed, times));

    // Progress that the player has already been told of.
    private void SettleQuietly(Account account, params (Deed Deed, int Times)[] deeds)
    {
        foreach (var (deed, times) in deeds)
            Advance(account, deed, times);
        foreach (var progress in account.Missions.Values)
            progress.Reported = progress.Count;
    }
}
