using Quellix.Teams;

namespace Quellix.Duel;

/// <summary>Ends one duel of a team battle while the team battle goes on: both sides' life and Grumz, and who won.</summary>
public sealed partial class SmallResultUI : Component
{
    /// <summary>Shown only once the battle holds its result.</summary>
    /// <param name="hasAllyOrSelfLeft">The local side walked out or ran out of time.</param>
    /// <param name="hasOpponentLeft">The opposing side did.</param>
    public void Show(bool hasAllyOrSelfLeft, bool hasOpponentLeft)
    {
        if (BattleMng.Instance.CurrentBattle?.Result is null)
            return;

        SetActive(true);
        Refresh(hasAllyOrSelfLeft, hasOpponentLeft);
    }

    public void Refresh(bool hasAllyOrSelfLeft, bool hasOpponentLeft)
    {
        if (BattleMng.Instance.CurrentBattle is not { Result: { } result } battle)
            return;

        var player = result.PlayerInBattle ?? battle.Player;
        var opponent = result.OpponentInBattle ?? battle.Opponent;
        playerSide.Show(player, opponent.Life, hasAllyOrSelfLeft);
        opponentSide.Show(opponent, player.Life, hasOpponentLeft);
        swapBattleButton.SetActive(BattleScene.Instance is { WasPlayingBeforeResult: false });
    }

    private static void OnSwapBattle() => TeamBattleMng.Instance.SwapWatchingBattle();
}
