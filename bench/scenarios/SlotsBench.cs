/*
 * Stages a known plan for the account, then opens the slot machine and spins four times, each spin
 * awaited before the next click. Frames are sorted by the reels: "spinning" while they turn,
 * "other" for the rest of the pop-up's time.
 */
using Quellix.Progression.Slots;
using Quellix.Sandbox.Slots;

namespace Quellix.Bench;

/// <summary>Spins of the slot machine, one of them a bonus; the frames that count are those in which the reels turn.</summary>
public sealed class SlotsBench : BenchJourney
{
    private const int Spins = 4;
    private const float PlaybackPatience = 120;

    public override void Run()
    {
        Section = () => SlotMachinePopupView.Running switch
        {
            null => null,
            { Reels.AreReelsTurning: true } => "spinning",
            _ => "other",
        };
        var account = this.ReachHome(PreparedAccount.Regular);
        Sandbox.Arrange(world =>
        {
            account.Didevir = 100_000;
            world.Slots.Stage(account, new SlotPlan { Bonus = true, BothStars = true, NudgeSpin = 2, WinSpin = 1 });
        });
        Click("Slot machine");
        Until(() => CanClick("Spin"), what: "the slot machine");
        for (var spin = 0; spin < Spins; spin++)
        {
            Click("Spin");
            // A missing pop-up fails the pattern too, so the wait goes on until one is there and
            // idle.
            Until(() => SlotMachinePopupView.Running is { IsBusy: false }, PlaybackPatience, "the spin's play-back");
        }

        PlayIdle("slots");
        Figures.AddFrames("slots", Frames.Of("spinning"), Frames.Of("spinning", "other", IdleSection("slots")));
    }
}
