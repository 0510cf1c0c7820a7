using Quellix.App;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.Sandbox.Slots;

namespace Quellix.Journeys;

/// <summary>
/// Spins of the slot machine cut short at any moment: the sandbox's Didevir is what the last answered spin left, or what
/// one more spin in flight left, paid for once; and the next start shows it.
/// </summary>
public sealed class SpinHardStopJourneys : KilledActionJourney
{
    private const long Funds = 500_000;

    private static SlotMachinePopupView? Machine => SlotMachinePopupView.Running;

    protected override double ActionSeconds => 0.5;

    [Journey]
    public void SpinsKilledAtAnyMomentAreCountedOnce() => KillDuring(nameof(SpinningUntilKilled));

    [Journey(IsStartedByAnother = true)]
    public void SpinningUntilKilled() => PlayKilledRun(Reach, Check, Spin);

    private Account Reach(bool isFirst)
    {
        var account = Sandbox.Prepared(PreparedAccount.Rookie);
        if (isFirst)
            Sandbox.Arrange(world => account.Didevir = Funds);
        this.ReachHome(account);
        return account;
    }

    protected override string Baseline(Account account) => $"{Sandbox.World.Run(() => account.Didevir)}";

    private void Check(Account account, StopNotes notes, bool _)
    {
        var didevir = Sandbox.World.Run(() => account.Didevir);
        var since = notes.From(Start, Checked, Answered);
        var known = Number(since[0][1]);

        // Each spin in flight when its run was killed may have been answered: it cost one bet, and may have won anything.
        var inFlight = since.Count(words => words[0] == Asked);
        Assert.True(didevir == known || (inFlight > 0 && didevir >= known - (inFlight * SlotMachine.Bets[0])),
            $"The sandbox holds {didevir} Didevir, where {known} were known and {inFlight} spins were in flight since.");
        Assert.Equal(didevir, PlayerMng.Instance.Player.Didevir);
    }

    private string Spin(Account account)
    {
        if (Machine is null)
        {
            Click("Slot machine");
            Until(() => Machine is not null && CanClick("Spin") && !API.IsProcessingRequests, what: "the slot machine");

            // The lowest bet, which the checks count with.
            while (CanClick("lower bet"))
                Click("lower bet");
        }

        Click("Spin");
        Until(() => !Machine!.IsBusy && !Machine.IsBonusMode && !API.IsProcessingRequests, patience: 90, what: "the spin played back");
        while (RewardsView.Instance.IsRunning)
        {
            ClickAt(Vector2.Zero);
            Pass(1);
        }

        return $"{PlayerMng.Instance.Player.Didevir}";
    }
}
