using Quellix.App;
using Quellix.Teams;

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

        FightFXsUI.Instance?.ProcessPostRoundAbilities(battle.Player.PostRoundAbilitiesNew, battle.Opponent.PostRoundAbilitiesNew);
        if (!HasPostRoundWeather(battle))
        {
            ContinueProcess(scene, battle);
            return;
        }

        ShowPostRoundWeatherFeedback(scene, battle);
        scene.DelayInStep(WeatherPause, current => ContinueProcess(scene, current));
    }

    public static void OnBattleRefresh(BattleScene scene, Battle battle)
    {
        if (ShouldShowResult(battle))
            scene.OnResult();
        else
            scene.OnNewRound();
    }

    /// <summary>The end test. An ash cloud's early end comes as a status that is no longer "playing".</summary>
    public static bool ShouldShowResult(Battle battle) =>
        !battle.GoToExtraRound()
        && (battle.LocalRound >= Battle.RegularRounds
            || battle.Player.Life <= 0
            || battle.Opponent.Life <= 0
            || battle.GameStatus != BattleConfig.GAMESTATUS.PLAYING);

    /// <summary>Whether the weather acts at the end of each round.</summary>
    public static bool HasPostRoundWeather(Battle battle) => PostRoundWeatherText(battle.BattleWeather) is not null;

    public static void ShowPostRoundWeatherFeedback(BattleScene scene, Battle battle)
    {
        if (PostRoundWeatherText(battle.BattleWeather) is { } text)
            scene.ShowWeatherFeedback(text);
    }

    private static string? PostRoundWeatherText(BattleWeather? weather) => weather?.Kind switch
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
