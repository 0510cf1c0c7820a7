/*
 * Waits in the card-choosing step by reacting to each status. Process unlocks play and asks for
 * one; OnBattleRefresh then updates turn marks and timer until both sides have played, and hands
 * over to the versus step. An extra round has no choice of cards and goes there at once.
 */
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The "play_card" step: follows whose turn it is until both sides have committed a card.</summary>
public static class PlayCardBattleHandler
{
    public static void Process()
    {
        // While this is locked, CardInBattleZoomedUI counts no card as playable and opens the info
        // box instead of the bet box.
        BattleMng.Instance.IsPlayCardLocked = false;
        StatusHandler.ForceStatusInBattle();
    }

    public static void OnBattleRefresh(BattleScene scene, Battle battle)
    {
        if (!battle.IsExtraRound())
        {
            var (playerPlayed, opponentPlayed) = (battle.HasPlayerPlayedThisRound(), battle.HasOpponentPlayedThisRound());
            // True only while exactly one side has committed; the bonus is projected from that
            // side's card.
            if (playerPlayed != opponentPlayed)
                FightFXsUI.Instance?.ProjectBonusOnCardPlayed(playerPlayed, playerPlayed ? scene.CurrentPlayerCard() : scene.CurrentOpponentCard());
            foreach (var card in scene.AllCards)
                card.RefreshFightEffects();

            if (!playerPlayed || !opponentPlayed)
            {
                ShowPlayerTurn(scene, battle);
                scene.TimerUI.LaunchTimer(battle.SecondsLeft);
                return;
            }
        }

        EndTurn(scene);
        scene.OnVersus();
    }

    public static void OnCardClicked(BattleScene scene, CardPrefab card) => scene.CardInBattleZoomedUI.OpenZoom(card);

    /// <summary>Puts away all that belongs to choosing a card.</summary>
    public static void EndTurn(BattleScene scene)
    {
        // ResultBattleHandler calls this too, so it has to work for a duel that ends in mid-turn.
        HidePlayerTurn(scene);
        scene.TimerUI.HideTimer();

        // The record already holds the Grumz after the round, which the panel is not to give away.
        scene.CardInBattleZoomedUI.ForceClose(keepGrumzPlayed: true);
    }

    private static void ShowPlayerTurn(BattleScene scene, Battle battle)
    {
        // While the other duel is awaited neither side is marked; otherwise exactly one is.
        var isWaiting = battle.IsWaitingForOtherDuel;
        scene.PlayerInBattleUI.ShowPlayerTurnIndicator(!isWaiting && battle.IsPlayerTurn());
        scene.OpponentInBattleUI.ShowPlayerTurnIndicator(!isWaiting && !battle.IsPlayerTurn());
        scene.WaitingOtherBattleGroup.SetActive(isWaiting);
    }

    /// <summary>
    /// Needed beside ShowPlayerTurn, which can clear both marks only by showing the waiting sign.
    /// </summary>
    private static void HidePlayerTurn(BattleScene scene)
    {
        scene.PlayerInBattleUI.ShowPlayerTurnIndicator(false);
        scene.OpponentInBattleUI.ShowPlayerTurnIndicator(false);
        scene.WaitingOtherBattleGroup.SetActive(false);
    }
}
