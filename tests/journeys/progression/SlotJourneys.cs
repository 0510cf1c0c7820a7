/*
 * Plays the slot machine through one long session and a restart. The steps build on each other: a
 * plain spin, then a refused one, an empty answer and one that cannot be saved, and last an
 * auto-spin through a staged bonus to the unique reward. Throughout, the balance in the sandbox's
 * account is compared with the client's copy and with the text on screen. The second leg launches
 * again and expects the balance and the won reward to have been kept.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.Sandbox.Api;
using Quellix.Sandbox.Slots;
using Quellix.Sandbox.State;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class SlotJourneys : Journey
{
    /// <summary>
    /// The balance the first leg starts from; the second leg uses it to tell that the spins were
    /// saved.
    /// </summary>
    private const long Didevir = 50_000;

    /// <summary>
    /// Null while the machine is closed, so use it only after OpenMachine.
    /// </summary>
    private static SlotMachinePopupView Machine => SlotMachinePopupView.Running!;

    [Journey]
    public void ABetSpinsAndAutoSpinRunsThroughABonusUnderStuckStarsToTheUniqueReward() => Legs(
        () =>
        {
            var account = this.ReachHome(PreparedAccount.Rookie);
            Sandbox.Arrange(world => account.Didevir = Didevir);
            // Fetched while home is open, because it is checked again later with the machine in
            // front.
            var mark = HomeScene.Instance!.HomeView.SlotNotif;
            Until(() => mark.ActiveSelf, what: "the mark of the unique reward");
            OpenMachine();
            Moment("opened");

            // Two steps up and one down leave the bet one step above where it began, at 100.
            Click("raise bet");
            Click("raise bet");
            Click("lower bet");
            UntilSeen("100");

            // Pressed again while the spin travels and plays, it pays for nothing more.
            var spins = Sandbox.Calls.Named("slotmachine.spin").Count;
            // The position is taken once, so the second touch lands on the same spot even when the
            // button no longer accepts clicks.
            var spin = Clickable("Spin")!.Value;
            ClickAt(spin);
            ClickAt(spin);
            Press(Key.Return);
            Until(() => !Machine.IsBusy, what: "the spin played back");
            // Two touches and the Return key must send a single request.
            Assert.Equal(spins + 1, Sandbox.Calls.Named("slotmachine.spin").Count);
            Assert.False(mark.ActiveSelf, "Played for, the unique reward is no news any more.");
            Assert.Equal(account.Didevir, PlayerMng.Instance.Player.Didevir);
            Assert.True(Sees($"{TolvikText.GetCleanNumber(account.Didevir)} {T._("Didevir")}"));
            // The session's figures roll to what they count, and then rest.
            Until(() => Machine.Help.Counters.All(counter => !counter.IsRolling), what: "the counters at rest");
            // One spin was played and 100 bet, although the button was pressed three times.
            Assert.Equal(["1", "100"], Machine.Help.Counters.Take(2).Select(counter => counter.Label.PlainText));
            Moment("spun");
            // Measured only now, since counters still rolling would have frames to draw.
            this.AssertIdleFramesCostNothing();

            // A refused spin ends auto-spin and gives the buttons back.
            Sandbox.Faults.Once("slotmachine.spin", Fault.Error("The machine is resting."));
            // The fault hits the next spin request alone, so later spins are answered as usual.
            Click("auto spin");
            UntilSeen("The machine is resting.");
            Click("OK");
            Until(() => CanClick("Spin") && CanClick("back") && !Machine.IsAutoSpin, what: "the buttons back");

            // An answer without spins plays nothing back, and the balance shown is the one it gives.
            Until(() => !API.IsProcessingRequests);
            // The expected balance is the present one less the bet of 100. No request may be under
            // way, or its answer could change the balance after it was read.
            var paid = PlayerMng.Instance.Player.Didevir - 100;
            Sandbox.Faults.Once("slotmachine.spin", Fault.Body(
                $$$"""{"slotmachine.spin":{"data":{"spins":[],"Player":{"didevir":{{{paid}}}}},"errors":[]}}"""));
            Click("Spin");
            Until(() => !Machine.IsBusy && CanClick("Spin"), what: "the empty answer handled");
            Assert.Equal(paid, PlayerMng.Instance.Player.Didevir);
            Assert.True(Sees($"{TolvikText.GetCleanNumber(paid)} {T._("Didevir")}", Machine), "The bet is out of the balance shown.");

            // A spin that the sandbox cannot save is refused as well, and costs nothing; once it can, spins go on.
            ExpectError("could not be saved");
            // The answer above was made up, so the account and the client may disagree by now.
            // Both balances are noted separately, and each has to stay as it was.
            var (didevir, shown) = (account.Didevir, PlayerMng.Instance.Player.Didevir);
            Sandbox.Disk.Fill();
            Click("Spin");
            UntilSeen(SandboxSays("The game could not be saved. Please try again in a moment."));
            Moment("not saved");
            Click("OK");
            // The disk must be freed before the journey goes on, or the following spins would be
            // refused too.
            Sandbox.Disk.Clear();
            Until(() => CanClick("Spin") && CanClick("back"), what: "the buttons back after the unsaved spin");
            Assert.Equal((didevir, shown), (account.Didevir, PlayerMng.Instance.Player.Didevir));

            // Two bonuses this week already: the next one wins the unique reward.
            Sandbox.Arrange(world =>
            {
                (account.Slots.Week, account.Slots.Bonuses) = (Calendar.IndexOf(Calendar.Week, world.Now), 2);
                world.Slots.Stage(account, new SlotPlan { Bonus = true, BothStars = true, NudgeSpin = 2, WinSpin = 2 });
            });
            // The week is set along with the count, so the two bonuses belong to the current one
            // and the machine shows 2 of 3.
            Until(() => Sees($"2/3 {T._("Bonus")}", Machine.Help), patience: 12, what: "the unique reward's progress");
            Click("Unique reward");
            UntilSeen("Unique reward available!");
            Assert.True(SeesLike("{0}, collector of the {1}", GenericPopupView.Instance), "The reward is named in the language.");
            Moment("unique reward");
            Click("OK");

            Click("auto spin");
            Until(() => Machine.IsBonusMode, patience: 20, what: "the bonus");
            Assert.False(CanClick("back"));
            // The stage asks for both stars, and they have to stay on the reels while the bonus
            // goes on.
            Until(() => Machine.Reels.StuckStarLeft is not null && Machine.Reels.StuckStarRight is not null, what: "stuck stars");
            Moment("bonus", settle: 0.5f);
            Until(() => Sees("x4", Machine), patience: 30, what: "the nudge's multiplier");
            Moment("nudge");
            // Auto-spin plays the whole bonus without help, hence the long patience.
            Until(() => RewardsView.Instance.IsRunning, patience: 120, what: "the unique reward's reveal");
            Moment("reward", settle: 1.2f);
            CloseReveal();

            // The second click turns auto-spin off. What is already playing still has to end
            // before the reels and balances can be compared.
            Click("auto spin");
            Until(() => !Machine.IsBusy && !Machine.IsBonusMode, patience: 30, what: "the end of the play-back");
            Assert.Null(Machine.Reels.StuckStarLeft);
            Assert.Equal(account.Didevir, PlayerMng.Instance.Player.Didevir);
            Until(() => !CanClick("Unique reward"), patience: 12, what: "the unique reward gone");

            Click("slot machine help");
            UntilSeen("How does the slot machine work?");
            Moment("help");
            Press(Key.Escape);
            Click("back");
            this.UntilHome();
        },
        () =>
        {
            Launch();
            Click(T._("Skip"));
            var account = Sandbox.Prepared(PreparedAccount.Rookie);
            this.UntilHome();
            OpenMachine();
            Assert.True(Sees($"{TolvikText.GetCleanNumber(account.Didevir)} {T._("Didevir")}"));
            // A balance equal to the starting one would mean that the first leg's spins were lost
            // in the restart.
            Assert.True(account.Didevir != Didevir);
            Assert.False(CanClick("Unique reward"));
            Moment("after restart");
        });

    // A new card opens its information over the reveal, which then closes at the next touch.
    private void CloseReveal()
    {
        // At most six tries, so a reveal that will not close fails at the assertion below instead
        // of hanging. The pause lets the view react before the next try.
        for (var touch = 0; touch < 6 && RewardsView.Instance.IsRunning; touch++)
        {
            if (InfoCardView.Running is not null)
                Press(Key.Escape);
            else
                ClickAt(Vector2.Zero);
            Pass(1);
        }

        Assert.False(RewardsView.Instance.IsRunning);
    }

    private void OpenMachine()
    {
        Click("Slot machine");
        // The popup alone is not enough: a request still under way could change the balance or the
        // buttons after the journey has begun to read them.
        Until(() => SlotMachinePopupView.Running is not null && CanClick("Spin") && !API.IsProcessingRequests, what: "the slot machine");
        Pass(0.6f);
    }
}
