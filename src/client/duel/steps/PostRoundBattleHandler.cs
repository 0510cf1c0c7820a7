namespace Quellix.Duel;

/// <summary>The "post_round" step: shows what follows the hit, then decides between another round and the result.</summary>
public static class PostRoundBattleHandler
{
    private const float WeatherPause = 0.5f;
    private const float TeamPause = 1;

    public static void Process(BattleScene scene)
    {
        if (BattleMng.Instance.CurrentBattle is not { } battle)
            return;

        // TODO: FightFXsUI.Instance.ProcessPostRoundAbilities(battle.Player.PostRoundAbilitiesNew, the opponent's)
        if (PostRoundWeatherFeedback(battle.BattleWeather) is not { } feedback)
        {
            ContinueProcess(scene, battle);
            return;
        }

        scene.ShowWeatherFeedback(feedback);
        scene.DelayInStep(WeatherPause, current => ContinueProcess(scene, current));
    }

    public static void OnBattleRefresh(BattleScene scene, Battle battle)
    {
        if (ShouldShowResult(battle))
            scene.OnResult();
        else
            scene.OnNewRound();
    }

    private static bool ShouldShowResult(Battle battle) =>
        !battle.GoToExtraRound()
        && (battle.LocalRound >= Battle.RegularRounds
            || battle.Player.Life <= 0
            || battle.Opponent.Life <= 0
            || battle.GameStatus != BattleConfig.GAMESTATUS.PLAYING);

    private static string? PostRoundWeatherFeedback(BattleWeather? weather) => weather?.Kind switch
    {
        WeatherConfig.WEATHER.RAIN => T._("IT'S RAINING, -{0} GRUMZ TO EACH PLAYER", Math.Abs(weather.Value)),
        WeatherConfig.WEATHER.MAGNETIC_STORM => T._("THE MAGNETIC STORM RAGES, +{0} FREE GRUMZ TO EACH PLAYER", weather.Value),
        WeatherConfig.WEATHER.RADIOACTIVE => T._("TOO MUCH RADIOACTIVITY, -{0} LIVES TO EACH PLAYER", Math.Abs(weather.Value)),
        _ => null,
    };

    private static void ContinueProcess(BattleScene scene, Battle battle)
    {
        if (battle.IsTeamBattle && !ShouldShowResult(battle))
            scene.DelayInStep(TeamPause, _ => FollowTeamBattle());
        else
            StatusHandler.ForceStatusInBattle();
    }

    /// <summary>Moves on to the duel whose turn it is in the team battle.</summary>
    internal static void FollowTeamBattle()
    {
        TeamBattleMng.Instance.WatchPlayingBattle();
        StatusHandler.ForceStatusInBattle();
    }
}
