using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Rooms;

namespace Quellix.Journeys;

/// <summary>The way into an arranged duel, and through its turns.</summary>
public static class DuelSteps
{
    private const float RoundPatience = 90;

    public static bool IsMyTurn() =>
        BattleScene.Instance is { CurrentStep: BattleStep.PlayCard }
        && BattleMng.Instance is { IsPlayCardLocked: false, CurrentBattle: { } battle }
        && battle.IsPlayerTurn() && !battle.HasPlayerPlayedThisRound() && !API.IsProcessingRequests;

    extension(Journey journey)
    {
        /// <summary>Starts the game for a regular player who has this duel waiting, and plays on until cards can be chosen.</summary>
        public Account ReachDuel(DuelPlan plan, Mode mode = Mode.FreeFight, Account? account = null)
        {
            account ??= journey.Sandbox.Prepared(PreparedAccount.Regular);
            journey.SignIn(account);
            journey.Sandbox.StartDuel(account, plan, mode);
            journey.Launch();
            journey.Click("Skip");
            journey.UntilStep(BattleStep.PlayCard);
            return account;
        }

        public BattleScene UntilStep(string step)
        {
            journey.Until(() => BattleScene.Instance?.CurrentStep == step, RoundPatience, $"the duel's step {step}");
            return BattleScene.Instance!;
        }

        public void UntilMyTurn() => journey.Until(IsMyTurn, RoundPatience, "the player's turn");

        /// <summary>Up to four rounds, each with this bet, and fury in one slot if given; a knock-out may end the duel sooner.</summary>
        /// <param name="fromSlot">The first slot still to play: the ones before it were played.</param>
        public void PlayUntilResult(int bet, int furySlot = -1, int fromSlot = 0)
        {
            for (var slot = fromSlot; slot < 4; slot++)
            {
                journey.Until(() => IsMyTurn() || BattleScene.Instance?.CurrentStep == BattleStep.Result, RoundPatience, "a turn or the result");
                if (!IsMyTurn())
                    break;

                journey.PlayCard(slot, bet, fury: slot == furySlot);
            }

            journey.UntilStep(BattleStep.Result);
        }

        /// <summary>Waits for the player's turn and clicks a card of their hand, counted from 0.</summary>
        public GrumzBoxUI OpenBetBox(int slot)
        {
            journey.UntilMyTurn();
            journey.Click(BattleScene.Instance!.PlayerCards[slot]);
            return journey.UntilShown<GrumzBoxUI>();
        }

        /// <summary>Plays a card through the bet box, and returns as soon as the play is on its way.</summary>
        public void PlayCard(int slot, int bet = 0, bool fury = false)
        {
            var box = journey.OpenBetBox(slot);
            if (bet > 0)
                journey.Click($"Grumz {bet + SettingsMng.Instance.CurrentFreeGrumzIndex}", box);
            if (fury)
                journey.Click(Journey.Sees("Overdose", box) ? "Overdose" : "Fury", box);

            journey.Click("Play", box);
        }
    }
}
