/*
 * Walks through the screens on which a mission banner can turn up and checks that it covers
 * nothing the player needs. A deed reported in the sandbox brings the banner, and one of four
 * helpers then judges it: clear on open screens, hidden under dialogs, held back while cards are
 * played, or watched over several banners in a row. The helpers that go on to another screen skip
 * the banner and wait for it to leave, so that the next one is not mistaken for it. A toast is put
 * to the same test over the calendar and the home screen.
 */
using Quellix.App;
using Quellix.Community.Toasts;
using Quellix.Duel;
using Quellix.Progression;
using Quellix.Rifts;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Progression;
using Quellix.Sandbox.Rooms;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>Where a mission banner lies on each screen that can show one: clear of what the player needs, under pop-ups.</summary>
public sealed class BannerPlacementJourneys : Journey
{
    /// <summary>
    /// Set on reaching home, before the first deed is reported, because every deed is credited to
    /// this account.
    /// </summary>
    private Account account = null!;

    /// <summary>
    /// Searched anew at each use, inactive nodes included, so that a hidden banner can be examined
    /// too. It throws unless there is exactly one.
    /// </summary>
    private static Node Banner => ProgressedMissionsView.Instance.Node.GetAllInChildren<MissionInListPrefab>(includeInactive: true).Single().Node;

    [Journey]
    public void ABannerLeavesEveryScreenReadable() => VisitEveryScreen();

    [Journey(Size = "1024x768")]
    public void ABannerLeavesEveryScreenReadableOnASquarerScreen() => VisitEveryScreen();

    [Journey(Size = "1680x720")]
    public void ABannerLeavesEveryScreenReadableOnAWideScreen() => VisitEveryScreen();

    /// <summary>
    /// Each visit starts from home and returns there, up to the Rift's hub. The duel is started
    /// from the hub, and its result ends the tour.
    /// </summary>
    private void VisitEveryScreen()
    {
        account = this.ReachHome(PreparedAccount.Regular);
        ShowsBannerClear("home");
        foreach (var dialog in new[] { "Calendar", "Slot machine" })
        {
            Click(dialog);
            Pass(1);
            WaitsUnderCover(dialog, () => Press(Key.Escape));
            this.UntilHome();
        }

        Click("Missions");
        UntilSeen("left");
        ShowsBannerClear("missions");
        Press(Key.Escape);
        this.UntilHome();

        this.OpenMarket();
        ShowsBannerClear("market");
        Press(Key.Escape);
        this.UntilHome();

        var shop = this.OpenShop();
        ShowsBannerClear("shop");
        Click("Packs");
        Pass(0.5f);
        Click("Classic pack");
        Until(() => shop.BuyPanel.IsShown, what: "the buy-pack panel");
        // The first Escape closes the pack's dialog and brings the banner out over the shop, the
        // second leaves the shop.
        WaitsUnderCover("the pack's dialog", () => Press(Key.Escape));
        Press(Key.Escape);
        this.UntilHome();

        this.OpenCollection();
        Click("next page");
        NeverHidesWhatIsNeeded("the collection after a page", banners: 3);
        Press(Key.Escape);
        this.UntilHome();

        this.OpenRoom("mode 6");
        ShowsBannerClear("the Dojo");
        Press(Key.Escape);
        Until(() => RoomView.Running is null, what: "the room to close");

        this.OpenRiftHub();
        ShowsBannerClear("the Rift's hub");

        // Where cards are played, the round holds the banner back: no card, clock or banner of the round is hidden.
        Sandbox.StartDuel(account, new DuelPlan { PlayerStarts = true }, Mode.FreeFight);
        this.UntilStep(BattleStep.PlayCard);
        WaitsHeld("a duel's round");
        this.PlayUntilResult(bet: 0);
        Pass(2);
        // Nothing is closed here, so the check stops at the hidden banner.
        WaitsUnderCover("the duel's result");
    }

    [Journey]
    public void ABannerWaitsOutARiftFightAndTakesNoClickMeantForItsCards()
    {
        // The run is opened from home, and the callback catches the account on the way, in time
        // for the deed below.
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY), atHome: reached => account = reached);
        Until(() => CanClick("action"), what: "the fight");
        Progress();
        Until(() => ProgressedMissionsView.Instance.IsShowingMission, what: "a banner");
        // Eight looks, 0.6 apart, cover almost five seconds, so a banner that comes out only
        // briefly is likely to be caught as well.
        for (var look = 0; look < 8; look++)
        {
            Pass(0.6f);
            Assert.False(IsVisible(Banner), "The banner shows over a Rift fight.");
            Assert.True(Banner.IgnoresPointer, "The banner takes clicks in a Rift fight.");
        }

        Moment("a Rift fight holding a banner back");

        // The fight must still be going on, or the looks above would have proved nothing about it.
        Assert.True(scene.IsRunning);
    }

    [Journey]
    public void AToastWaitsUnderTheCalendarAndComesBackClearOfTheHome()
    {
        account = this.ReachHome(PreparedAccount.Regular);
        Click("Calendar");
        Pass(1);
        Sandbox.World.Run(() => Sandbox.World.Toasts.Announce(4, "Dojo"));
        var toast = AdvancedNotificationsView.Instance!.Banner;
        Until(() => toast.CurrentAdvancedNotification is not null, what: "the toast");
        // The wait outlasts the toast's showing time. Its time must not run while it is covered,
        // or nothing would be left to come back.
        Pass(AdvancedNotificationUI.ShownSeconds + 1);
        Assert.False(IsVisible(toast.Node), "The toast shows over the calendar.");
        Moment("a toast under the calendar");

        Press(Key.Escape);
        this.UntilHome();
        Until(() => IsVisible(toast.Node) && !toast.IsWaiting, what: "the toast back on the home screen");
        Pass(1);
        Assert.Empty(ClearanceSteps.HiddenBy(toast.Node));
        Moment("the toast on the home screen");
        // Once back in view the toast gets its normal time, and has to be gone after it.
        Pass(AdvancedNotificationUI.ShownSeconds + 1);
        Assert.False(toast.Node.ActiveSelf, "The toast stays beyond its time.");
    }

    /// <summary>
    /// One point of damage is progress enough for a banner to be announced.
    /// </summary>
    private void Progress() => Sandbox.Arrange(world => world.Missions.Report(account, Deed.DealDamage, 1));

    /// <summary>
    /// For screens where the banner may show at once: it has to come to rest, be legible and hide
    /// nothing.
    /// </summary>
    private void ShowsBannerClear(string screen)
    {
        Progress();
        UntilBannerRests();
        Moment($"banner on {screen}");
        this.AssertLegible(ProgressedMissionsView.Instance);
        var hidden = ClearanceSteps.HiddenBy(Banner);
        Assert.True(hidden.Count == 0, $"On {screen}, the banner hides {string.Join(", ", hidden)}.");
        ProgressedMissionsView.Instance.OnSkipMissionShown();
        Until(() => !ProgressedMissionsView.Instance.IsShowingMission, what: "the banner to leave");
    }

    /// <summary>
    /// Unlike a dialog, a round does not cover the banner, so it must be invisible and also let
    /// clicks through to the cards.
    /// </summary>
    private void WaitsHeld(string screen)
    {
        Progress();
        Until(() => ProgressedMissionsView.Instance.IsShowingMission, what: "a banner");
        Pass(1);
        Assert.False(IsVisible(Banner), $"The banner shows over {screen}.");
        Assert.True(Banner.IgnoresPointer, $"The banner takes clicks over {screen}.");
    }

    // However many banners follow one another, none lies over a control, a card or a text that the screen shows.
    private void NeverHidesWhatIsNeeded(string screen, int banners)
    {
        // The deeds alternate: damage, a won round, then damage again when three banners are asked
        // for.
        for (var banner = 0; banner < banners; banner++)
            Sandbox.Arrange(world => world.Missions.Report(account, banner % 2 == 0 ? Deed.DealDamage : Deed.WinRound, 1));
        Until(() => ProgressedMissionsView.Instance.IsShowingMission, what: "a banner");
        var seen = false;
        Vector2? before = null;
        // At most 50 looks, half a second apart, so a banner that never leaves cannot hold the
        // journey up.
        for (var look = 0; look < 50 && ProgressedMissionsView.Instance.IsShowingMission; look++)
        {
            Pass(0.5f);
            // A banner counts as resting when its centre equals that of the previous look. The
            // first look at a visible banner therefore counts as moving, since there is nothing to
            // compare it with.
            var now = IsVisible(Banner) ? Banner.ScreenBounds.Center : (Vector2?)null;
            (var moving, before) = (now != before, now);
            // On its way in or out a banner may cross things, so only a resting one is judged.
            if (now is null || moving)
                continue;

            var hidden = ClearanceSteps.HiddenBy(Banner);
            Assert.True(hidden.Count == 0, $"On {screen}, the banner hides {string.Join(", ", hidden)}.");
            if (!seen)
                Moment($"banner on {screen}");
            seen = true;
        }
    }

    /// <summary>
    /// The banner is announced but must stay unseen below the dialog. When a way to close it is
    /// given, the banner must then come out, rest and hide nothing.
    /// </summary>
    private void WaitsUnderCover(string dialog, Action? close = null)
    {
        Progress();
        Until(() => ProgressedMissionsView.Instance.IsShowingMission, what: "a banner");
        Pass(1);
        Assert.False(IsVisible(Banner), $"The banner shows over {dialog}.");
        if (close is null)
            return;

        close();
        UntilBannerRests();
        Assert.Empty(ClearanceSteps.HiddenBy(Banner));
        // Skipping spares the wait for the banner's own time to end.
        ProgressedMissionsView.Instance.OnSkipMissionShown();
        Until(() => !ProgressedMissionsView.Instance.IsShowingMission, what: "the banner to leave");
    }

    private void UntilBannerRests()
    {
        Vector2? before = null;
        // The condition lets time pass itself, so two looks are 0.6 apart. A hidden banner gives
        // null twice, which would compare as equal, hence the test for null.
        Until(() =>
        {
            var now = IsVisible(Banner) ? Banner.ScreenBounds.Center : (Vector2?)null;
            var rests = now is not null && now == before;
            before = now;
            Pass(0.6f);
            return rests;
        }, what: "the banner at rest");
    }

}
