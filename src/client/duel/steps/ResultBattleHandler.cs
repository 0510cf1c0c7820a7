using Quellix.App;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The "result" step: fetches how the duel ended and shows it.</summary>
public static class ResultBattleHandler
{
    private const float TeamPause = 3;

    /// <summary>The mode of the last duel that came this far.</summary>
    public static long LastBattleRuleID { get; private set; }

    public static void Process(BattleScene scene)
    {
        if (BattleMng.Instance.CurrentBattle is not { } battle)
            return;

        PlayCardBattleHandler.EndTurn(scene);
        scene.ForfeitBtn.SetActive(false);

        // A lesson's guide has no more to say once the duel is over, and would cover the way out.
        scene.TutorialBtn.SetActive(false);
        TutorialView.Instance.EndTutorial();
        LastBattleRuleID = MatchmakingMng.Instance.LastBattleRuleID = battle.BattleRuleID;
        if (battle.Result is null)
            battle.LoadResult(battle.Player, battle.Opponent, () => OnResultReceived(scene, battle));
        else
            OnResultReceived(scene, battle);
    }

    /// <summary>False for a forfeit, a time-out, or a draw at no life before the last round.</summary>
    public static bool WasFightProperlyFinished()
    {
        if (BattleMng.Instance.CurrentBattle is not { } battle)
            return false;

        return WasFightProperlyFinished(battle.LocalRound, battle.Player.Life, battle.Opponent.Life);
    }

    /// <summary>Played through the last round, or ended by a knock-out on one side only.</summary>
    public static bool WasFightProperlyFinished(int localRound, int life, int opponentLife) =>
        localRound >= Battle.RegularRounds || (Math.Min(life, opponentLife) <= 0 && life != opponentLife);

    /// <summary>Whoever walked out or ran out of time is the side that lost.</summary>
    public static (bool AllyOrSelf, bool Opponent) SidesThatLeft(BattleConfig.GAMESTATUS status, string gameResult)
    {
        var endedEarly = status is BattleConfig.GAMESTATUS.LEFT or BattleConfig.GAMESTATUS.TIMEOUT;
        return (endedEarly && gameResult == Result.Lose, endedEarly && gameResult == Result.Win);
    }

    private static void OnResultReceived(BattleScene scene, Battle battle)
    {
        if (!scene.IsRunning)
            return;

        if (battle.Result is not { } result)
            scene.ResultErrorUI.Show(battle.ResultError ?? "");
        else if (battle.IsTeamBattle && TeamBattleMng.Instance.CurrentTeamBattle is { } teamBattle)
            ShowTeamDuelResult(scene, battle, result, teamBattle);
        else
            scene.ResultUI.SetResult(result, WasFightProperlyFinished());

        battle.GameStatus = BattleConfig.GAMESTATUS.DONE;
        MatchmakingMng.Instance.BattleID = 0;
    }

    private static void ShowTeamDuelResult(BattleScene scene, Battle battle, Result result, TeamBattle teamBattle)
    {
        if (teamBattle.Step > TeamBattleConfig.STEP_BATTLES)
        {
            teamBattle.WatchingBattleTurnID = 0;
            ScenesMng.Instance.ShowHome();
            return;
        }

        var (allyOrSelfLeft, opponentLeft) = SidesThatLeft(battle.GameStatus, result.GameResult);
        scene.SmallResultUI.Show(allyOrSelfLeft, opponentLeft);
        if (scene.WasPlayingBeforeResult)
            scene.DelayInStep(TeamPause, _ => PostRoundBattleHandler.FollowTeamBattle());
    }
}
