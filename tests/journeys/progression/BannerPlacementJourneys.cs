using Quellix.App;
using Quellix.Duel;
using Quellix.Progression;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Progression;
using Quellix.Sandbox.Rooms;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Where a mission banner lies on each screen that can show one: clear of what the player needs, under pop-ups.</summary>
public sealed class BannerPlacementJourneys : Journey
{
    private Account account = null!;

    private static Node Banner => ProgressedMissionsView.Instance.Node.GetAllInChildren<MissionInListPrefab>(includeInactive: true).Single().Node;

    [Journey]
    public void ABannerLeavesEveryScreenReadable() => VisitEveryScreen();

    [Journey(Size = "1024x768")]
    public void ABannerLeavesEveryScreenReadableOnASquarerScreen() => VisitEveryScreen();

    [Journey(Size = "1680x720")]
    public void ABannerLeavesEveryScreenReadableOnAWideScreen() => VisitEveryScreen();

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
        WaitsUnderCover("the pack's dialog", () => Press(Key.Escape));
        Press(Key.Escape);
        this.UntilHome();

        this.OpenRoom("mode 6");
        ShowsBannerClear("the Dojo");
        Press(Key.Escape);
        Until(() => RoomView.Running is null, what: "the room to close");

        this.OpenRiftHub();
        ShowsBannerClear("the Rift's hub");

        Sandbox.StartDuel(account, new DuelPlan { PlayerStarts = true }, Mode.FreeFight);
        this.UntilStep(BattleStep.PlayCard);
        ShowsBannerClear("a duel");
        this.PlayUntilResult(bet: 0);
        Pass(2);
        WaitsUnderCover("the duel's result");
    }

    private void Progress() => Sandbox.Arrange(world => world.Missions.Report(account, Deed.DealDamage, 1));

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
        ProgressedMissionsView.Instance.OnSkipMissionShown();
        Until(() => !ProgressedMissionsView.Instance.IsShowingMission, what: "the banner to leave");
    }

    private void UntilBannerRests()
    {
        Vector2? before = null;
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
