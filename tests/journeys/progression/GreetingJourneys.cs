/*
 * Follows the greetings after a login and the rewards calendar, from the mark on the home screen
 * to the claimed reward. Claims are made in the sandbox's world and by clicks, and the journeys
 * compare the account there with what the game shows. Held or failed answers to advent.get open
 * the gap between a claim and the refreshed calendar, where a stale state could show. The second
 * journey's last leg depends on the claims and the login made in its first.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.Sandbox.Api;
using Quellix.Sandbox.State;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class GreetingJourneys : Journey
{
    /// <summary>
    /// The ids of the calendar's days. They are fixed, so they hold only as long as the sandbox's
    /// clock stands on this day.
    /// </summary>
    private const string Today = "2026-03-04";
    private const string Yesterday = "2026-03-03";
    private const string Tomorrow = "2026-03-05";

    /// <summary>
    /// Finds the day among those now visible, and throws if it is missing. Looking it up at each
    /// use avoids keeping a day from before a refresh.
    /// </summary>
    private static RewardsCalendarDayPrefab Day(string id) => Visible<RewardsCalendarDayPrefab>().Single(day => day.Day.ID == id);

    [Journey]
    public void TheCalendarClaimsADayOnceAndItsMarkFollowsWhatIsLeft()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        Sandbox.Arrange(world =>
        {
            // With the 1st and 2nd claimed, the 3rd and 4th are the two days left up to today.
            foreach (var day in (string[])["2026-03-01", "2026-03-02"])
                world.Advent.Claim(account, day);
        });
        this.ReachHome(account);
        var home = this.UntilHome();
        Assert.True(IsVisible(home.AdventCalendarNotif), "Two days wait to be claimed.");

        // A calendar that did not come says nothing of the days: the mark stays.
        Sandbox.Faults.Once("advent.get", Fault.Error("The calendar is resting."));
        Click("Calendar");
        UntilSeen("The calendar is resting.");
        Click("OK");
        Press(Key.Escape);
        Until(() => !RewardsCalendarView.Instance!.IsShown);
        Assert.True(PlayerMng.Instance.HasAdventUnclaimedRewards && IsVisible(home.AdventCalendarNotif), "The mark outlives a failed answer.");

        Click("Calendar");
        // March has 31 days, so this count means that the whole month has arrived.
        Until(() => Visible<RewardsCalendarDayPrefab>().Count == 31);
        // While the answer is held, the game knows of the claim only from its own side.
        using (Sandbox.Faults.Hold("advent.get"))
        {
            Click(Day(Today));
            Until(() => RewardsView.Instance.IsRunning);
            ClickAt(Vector2.Zero);
            ClickAt(Vector2.Zero);
            Until(() => !RewardsView.Instance.IsRunning);

            // Before the refreshed days arrive, the day reads as claimed: a second tap shows what it gave.
            Click(Day(Today));
            // The light view shows a reward already given, while a fresh claim opens the full one.
            // The count of advent.claim below confirms that the second tap claimed nothing.
            Until(() => LightRewardsView.Instance.IsRunning);
            Click("OK", LightRewardsView.Instance);
        }

        Until(() => !API.IsProcessingRequests);
        Assert.Single(Sandbox.Calls.Named("advent.claim"));

        // The last day left, and the calendar closed before its refreshed days arrive: home's mark still goes.
        using (Sandbox.Faults.Hold("advent.get"))
        {
            Click(Day(Yesterday));
            Until(() => RewardsView.Instance.IsRunning);
            ClickAt(Vector2.Zero);
            ClickAt(Vector2.Zero);
            ClickAt(Vector2.Zero);
            Click("Close", RewardsView.Instance);
            Until(() => !RewardsView.Instance.IsRunning);
            // Escape is pressed inside the block, so the held answer is released only after the
            // player has asked to close the calendar.
            Press(Key.Escape);
        }

        Until(() => !API.IsProcessingRequests && !RewardsCalendarView.Instance!.IsShown);
        Assert.False(IsVisible(home.AdventCalendarNotif), "Nothing is left to claim until tomorrow.");
        Click("Calendar");
        Until(() => Visible<RewardsCalendarDayPrefab>().Count == 31);
        // With nothing left to claim, the calendar counts down to the next day instead.
        Assert.True(SeesLike("Next reward available in {0}"));
        Press(Key.Escape);
    }

    [Journey]
    public void AReturningPlayerIsGreetedOnceAndClaimsTheDay() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            Sandbox.Arrange(world =>
            {
                // Sixty days without a login make the account a returning one.
                account.LastLoginDay = Calendar.IndexOf(Calendar.Day, world.Now) - 60;
                // With the 3rd claimed, the 1st, 2nd and 4th remain open.
                world.Advent.Claim(account, Yesterday);
            });
            SignIn(account);
            Launch();
            Click(T._("Skip"));
            // Both greetings are up at the same time. The new season is answered first and the
            // welcome stays behind it.
            Until(() => NewSeasonPopupView.Instance is { IsShown: true, HasEntered: true } && WelcomeBackPopupView.Instance.IsShown);

            // The day's login rewards come with home, over the greetings.
            Until(() => LightRewardsView.Instance.IsRunning);
            Click("OK", LightRewardsView.Instance);
            Until(() => HomeView.Running is { HasEntered: true });
            Moment("new season");
            Assert.True(Sees("A new season of MISSIONS has started!", NewSeasonPopupView.Instance));
            Click("OK", NewSeasonPopupView.Instance);
            Until(() => !NewSeasonPopupView.Instance.IsShown);
            Assert.True(Sees(T._("Welcome back {0}", "Harlow Venn"), WelcomeBackPopupView.Instance));
            Moment("welcome back");
            Click("OK", WelcomeBackPopupView.Instance);
            var home = this.UntilHome();

            Click("Calendar");
            Until(() => Visible<RewardsCalendarDayPrefab>().Count == 31);
            Pass(0.5f);
            Moment("calendar");
            // Read before the click, since the claim changes the account itself.
            var didevir = account.Didevir;
            Click(Day(Today));
            Until(() => RewardsView.Instance.IsRunning);
            ClickAt(Vector2.Zero);
            ClickAt(Vector2.Zero);
            Until(() => !RewardsView.Instance.IsRunning);
            Assert.Equal(didevir + 200, account.Didevir);
            Until(() => Day(Today).Day.Claimed);
            Until(() => !API.IsProcessingRequests);
            // The game's own copy of the balance is compared only once no request is under way, as
            // it may lag behind the account until then.
            Assert.Equal(account.Didevir, PlayerMng.Instance.Player.Didevir);
            Assert.False(home.AdventCalendarNotif.ActiveSelf, "Claimed today, the mark rests until the next day opens.");
            // An earlier day that was missed can still be claimed, a coming one cannot.
            Assert.True(Day("2026-03-01").IsClaimable && !Day(Tomorrow).IsClaimable);
            Assert.True(Sees("x110", Day("2026-03-01")) && Sees("x100", Day("2026-03-01")), "An odd day gives experience and Didevir.");
            Assert.True(Sees("Touch to claim!", RewardsCalendarView.Instance!), "Two days still wait.");

            // This day was claimed before the launch, so the tap shows what it gave and claims
            // nothing.
            Click(Day(Yesterday));
            Until(() => LightRewardsView.Instance.IsRunning);
            Moment("yesterday", settle: 1.5f);
            Click("OK", LightRewardsView.Instance);
            Click(Day(Tomorrow));
            Until(() => GenericPopupView.Instance.IsShown);
            Assert.True(Sees("Not available yet", GenericPopupView.Instance));
            Click("OK", GenericPopupView.Instance);
            Press(Key.Escape);
            Until(() => !RewardsCalendarView.Instance!.IsShown);
            Assert.True(IsVisible(home.Node), "Home is back.");

            // The slot machine opens on the balance that the claim left.
            Click("Slot machine");
            // The balance is read after the requests have ended, so that it is not one from before
            // the answer.
            Until(() => SlotMachinePopupView.Running is not null && !API.IsProcessingRequests, what: "the slot machine");
            Assert.True(Sees($"{TolvikText.GetCleanNumber(account.Didevir)} {T._("Didevir")}", SlotMachinePopupView.Running!));
            Click("back");
            this.UntilHome();
        },
        () =>
        {
            SignIn(Sandbox.Prepared(PreparedAccount.Regular));
            Launch();
            Click(T._("Skip"));
            this.UntilHome();
            // The login of the first leg counts as the last one now, so no greeting is due.
            Assert.False(NewSeasonPopupView.Instance.IsShown || WelcomeBackPopupView.Instance.IsShown);
            Click("Calendar");
            // Closing at once and opening again lets two loads of the calendar overlap.
            Press(Key.Escape);
            Until(() => !RewardsCalendarView.Instance!.IsShown);
            Click("Calendar");
            Until(() => Visible<RewardsCalendarDayPrefab>().Count == 31);
            Pass(1);
            // Days filled in twice would make more than 31.
            Assert.Equal(31, RewardsCalendarView.Instance!.Node.GetAllInChildren<RewardsCalendarDayPrefab>().Count);
            Assert.True(Day(Today).Day.Claimed && Day(Yesterday).Day.Claimed);
            // The 2nd was left unclaimed in the first leg, and opening the calendar must not claim
            // it.
            Assert.False(Day("2026-03-02").Day.Claimed);
        });
}
