/*
 * Runs the opening of a duel on two timers that start together: one reveals the opening abilities,
 * the other leaves the step. Process needs a current battle and fills the scene before the timers
 * start. The weather and music methods are public so that they can also be called outside this
 * step; they find the scene through BattleScene.Instance, and the music loop is held in a static
 * field.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.Duel;

/// <summary>The "init" step: sets up the arena, the side panels and the hands, then starts the first round.</summary>
public static partial class InitBattleHandler
{
    private const float RevealDelay = 2;
    /// <summary>
    /// Counted from the same moment as RevealDelay, so the step ends half a second after the reveal
    /// begins.
    /// </summary>
    private const float StepSeconds = 2.5f;
    private const float MusicFadeSeconds = 3;
    private const float MusicPause = 5;

    private static Coroutine? musicSpawnCr;

    public static void Process(BattleScene scene)
    {
        var battle = BattleMng.Instance.CurrentBattle!;
        InitArena(scene, battle);
        InitPlayers(scene, battle);
        InitCards(scene, battle);

        if (battle.BattleRuleID != ModesConfig.TUTORIAL)
        {
            // Index 0 turns the exchanges off. The answer may come after the first round is
            // announced; each round takes the first entry left, so a late list simply starts in a
            // later round.
            if (SettingsMng.Instance.CurrentCharacterDialogsIndex > 0)
                FightDialogsHandler.GetDialogsForBattle(dialogs => scene.Dialogs = dialogs);

            StartMusicSpawn();
        }

        scene.DelayInStep(RevealDelay, current => CheckOnInitAbilities(scene, current));
        scene.DelayInStep(StepSeconds, current =>
        {
            // A duel that is already over when it is opened goes straight to its result.
            if (current.GameStatus == BattleConfig.GAMESTATUS.PLAYING)
                scene.OnNewRound();
            else
                scene.OnResult();
        });
    }

    public static void ShowWeather()
    {
        if (BattleScene.Instance is not { } scene)
            return;

        // The old effect goes first, so that repeated calls do not depend on what was shown before
        // and a battle without weather ends up with none.
        HideWeather();
        var weather = BattleMng.Instance.CurrentBattle?.BattleWeather;
        scene.WeatherButton.SetActive(weather is not null);
        if (weather is null)
            return;

        // The setting governs only the effect in the arena: button, icon, name and sound follow
        // the weather even at index 0.
        if (SettingsMng.Instance.CurrentFightWeatherIndex > 0)
            scene.Weathers.Show(weather.Kind, scene.ArenaLayout);

        scene.WeatherIcon.Picture = CommonAssetsMng.Instance.GetWeatherIcon(weather.ID);
        scene.WeatherName.Text = WeatherConfig.GetWeatherName(weather.Kind);
        if (WeatherLooks.SoundOf(weather.Kind) is { } sound)
            SoundMng.Instance.PlayWeather(sound);
    }

    public static void HideWeather() => BattleScene.Instance?.Weathers.Hide();

    public static void StartMusicSpawn() => Coroutines.SecureStart(MusicSpawn(), ref musicSpawnCr);

    public static void StopMusicSpawn() => Coroutines.SecureStop(ref musicSpawnCr);

    private static void InitArena(BattleScene scene, Battle battle)
    {
        var choice = Arenas.For(battle.BattleRuleID, battle.ID, PlayerMng.Instance.Player.VOVleague);
        if (choice.Ambience is { } ambience)
            SoundMng.Instance.PlayAmbience(ambience);

        scene.ArenaLayout.Add(new Arena(choice.Model));
        ShowWeather();
        FightFXsUI.Instance?.ArenaLightsOff(now: true);
    }

    private static void InitPlayers(BattleScene scene, Battle battle)
    {
        InitPlayer(scene.PlayerInBattleUI, battle.Player);
        InitPlayer(scene.OpponentInBattleUI, battle.Opponent);
        scene.TeamMateInBattleUI.ShowFor(battle);
    }

    // The panel starts from the values before the team bonuses, which the first round then plays one by one.
    private static void InitPlayer(PlayerInBattleUI hud, PlayerInBattle side)
    {
        hud.Refresh();
        hud.AnimateEntry();
        if (side.TeamBattleEffects.Count == 0)
            return;

        // If Refresh shows 14 life of which 2 come from the team, the panel drops to 12.
        // NewRoundBattleHandler refreshes it to the full value once the bonuses have played.
        hud.AddLife(-side.TeamBonusOn(AbilitiesConfig.ATTRIBUTE_AFFECTED.LIFE));
        hud.AddGrumz(-side.TeamBonusOn(AbilitiesConfig.ATTRIBUTE_AFFECTED.GRUMZ));
    }

    private static Routine MusicSpawn()
    {
        var sound = SoundMng.Instance;
        // The scene is tested only between tracks, so ending the loop sooner takes StopMusicSpawn.
        while (BattleScene.Instance is { IsRunning: true })
        {
            yield return Wait.Seconds(Dice.Range(1f, 6f));
            sound.PlayMusic("rift_music_random_*");
            // A 60 s track is stopped after 57 s; the lower bound of 0 covers tracks shorter than
            // the fade.
            yield return Wait.Seconds(Math.Max(0, sound.GetMusicLength() - MusicFadeSeconds));
            sound.StopMusic();
            yield return Wait.Seconds(MusicPause);
        }
    }
}
