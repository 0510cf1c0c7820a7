using Quellix.Duel;
using Quellix.Sandbox.Duels;

namespace Quellix.Journeys;

/// <summary>The battle manager's forfeit, which a busy server is asked again for a while.</summary>
public class BattleMngJourneys : Journey
{
    [Journey]
    public void AForfeitIsSentAgainWhileTheServerIsBusy()
    {
        this.ReachDuel(new DuelPlan { Bot = new() { Gestures = false } });
        Sandbox.Faults.Always("battles.quit", Fault.Error("Busy", Error.Busy));
        Forfeit();
        Until(() => Sandbox.Calls.All[^1].Name == "battles.status", what: "the status after the last try");
        Pass(1);
        Assert.Equal(6, Sandbox.Calls.Named("battles.quit").Count);

        // The five tries are spent until a forfeit goes through.
        Forfeit();
        Pass(2);
        Assert.Equal(7, Sandbox.Calls.Named("battles.quit").Count);

        Sandbox.Faults.Clear("battles.quit");
        Forfeit();
        this.UntilStep(BattleStep.Result);
    }

    private void Forfeit()
    {
        Click("Forfeit");
        Click("Yes");
        Until(() => !API.IsProcessingRequests);
    }
}
