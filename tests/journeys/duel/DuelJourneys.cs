/*
 * Plays a four-card duel through the interface, with the opponent starting, from the first round
 * to the result.
 */
using Quellix.Duel;
using Quellix.Sandbox.Duels;

namespace Quellix.Journeys;

public class DuelJourneys : Journey
{
    [Journey]
    public void DuelIsPlayedOverFourRounds()
    {
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = false, Life = 40, OpponentLife = 40 });
        Moment("round", settle: 0.8f);
        this.UntilMyTurn();
        Moment("turn", settle: 2);
        this.OpenBetBox(0);
        Click("Grumz 4");
        Click("Fury");
        Moment("bet");
        Click("info");
        Moment("info");
        Click("Play");
        // Slot 0 has already gone out through the info box, so three cards remain.
        for (var slot = 1; slot < 4; slot++)
            this.PlayCard(slot, bet: 2);
        this.UntilStep(BattleStep.Result);
    }
}
