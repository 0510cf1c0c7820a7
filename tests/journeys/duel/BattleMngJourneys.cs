/*
 * Plays duels against the sandbox and counts the calls it received, to check when the battle
 * manager repeats a request and when it holds one back. One journey keeps the forfeit call failing
 * as busy, the other looks at the lock on playing cards between two turns.
 */
using Quellix.Duel;
using Quellix.Net;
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
        // Time for a surplus try to show. The count below is the first call and five more.
        Pass(1);
        Assert.Equal(6, Sandbox.Calls.Named("battles.quit").Count);

        // The five tries are spent until a forfeit goes through.
        Forfeit();
        Pass(2);
        // One call more and no repeats, as the tries were used up above.
        Assert.Equal(7, Sandbox.Calls.Named("battles.quit").Count);

        Sandbox.Faults.Clear("battles.quit");
        Forfeit();
        this.UntilStep(BattleStep.Result);
    }

    [Journey]
    public void APlayTakenLocksTheNextUntilTheNextTurn()
    {
        this.ReachDuel(new DuelPlan { PlayerStarts = true, Bot = new() { Gestures = false, ThinkSeconds = 30 } });
        this.PlayCard(0, bet: 2);
        // Waiting for the requests to end as well shows that the lock outlasts the call itself.
        Until(() => !API.IsProcessingRequests && BattleMng.Instance.IsPlayCardLocked, what: "the play to be taken");

        // While the opponent thinks, another card can only be read about.
        Click(BattleScene.Instance!.PlayerCards[1]);
        var info = UntilShown<InfoBoxUI>();
        Assert.False(Sees("Play", info));
        Press(Key.Escape);
        Until(() => !Journey.IsVisible(info), what: "the info box to close");
        // The click on the second card has sent nothing.
        Assert.Single(Sandbox.Calls.Named("battles.play"));

        this.UntilMyTurn();
        this.PlayCard(1);
        Until(() => Sandbox.Calls.Named("battles.play").Count == 2, what: "the second round's play");
    }

    private void Forfeit()
    {
        Click("Forfeit");
        Click("Yes");
        Until(() => !API.IsProcessingRequests);
    }
}
