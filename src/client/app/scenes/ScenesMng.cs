using Quellix.Duel;
using Quellix.Rifts.Run;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Changes scenes behind the stylised mask, refreshing the player on the way.</summary>
public sealed class ScenesMng : Component
{
    private Coroutine? loadSceneCr;

    // A change that a later one has overtaken must neither load its scene nor open the mask.
    private int latestChange;

    public static ScenesMng Instance => Sole<ScenesMng>();

    /// <summary>The scene last asked for, which may still be on its way. Empty at the start.</summary>
    public string CurrentScene { get; private set; } = "";

    public void ShowLogin()
    {
        SettingsButtonsView.Instance.Hide();
        ShowScene(ScenesConfig.SCENE_LOGIN, force: false, dontUpdatePlayer: true);
    }

    public void ShowHome() => ShowSessionScene(ScenesConfig.SCENE_HOME);

    /// <param name="force">Loads the scene afresh even if it is the current one.</param>
    public void ShowFight(bool force = false) => ShowSessionScene(ScenesConfig.SCENE_FIGHT, force);

    public void ShowRift() => ShowSessionScene(ScenesConfig.SCENE_RIFT);

    /// <summary>Takes down a scene that needs a player, and any change towards one, before that player is forgotten.</summary>
    internal void LeaveSession()
    {
        if (CurrentScene is "" or ScenesConfig.SCENE_LOGIN)
            return;

        latestChange++;
        CurrentScene = "";
        Scenes.CancelLoads();
        Coroutines.SecureStop(ref loadSceneCr);
        Scenes.Open(Ui.Backdrop("city/night"));
        TransitionView.Instance.Uncover();
        SettingsButtonsView.Instance.Hide();
    }

    private static Element BuildScene(string scene) => scene switch
    {
        ScenesConfig.SCENE_LOGIN => new LoginScene(),
        ScenesConfig.SCENE_HOME => new HomeScene(),
        ScenesConfig.SCENE_FIGHT => new BattleScene(),
        ScenesConfig.SCENE_RIFT => new RiftScene(),
        _ => new Node(scene),
    };

    private static void PlayFightSound() =>
        SoundMng.Instance.PlaySFX(TeamBattleMng.Instance.CurrentTeamBattle is null ? "matchmaking_found_*" : "teambattles_vs");

    private void ShowSessionScene(string scene, bool force = false)
    {
        // A late answer may ask for a scene of a session that has ended since.
        if (!PlayerMng.Instance.HasPlayer)
            return;

        SettingsButtonsView.Instance.Show();
        ShowScene(scene, force, dontUpdatePlayer: false);
    }

    private void ShowScene(string scene, bool force, bool dontUpdatePlayer)
    {
        if (scene == CurrentScene && !force)
            return;

        SoundMng.Instance.StopMusic();
        if (scene == ScenesConfig.SCENE_FIGHT)
            PlayFightSound();

        CurrentScene = scene;
        var change = ++latestChange;
        TransitionView.Instance.ShowStylizedTransition(this, OnCovered, dontClose: true);

        void OnCovered()
        {
            if (PlayerMng.Instance.HasPlayer && !dontUpdatePlayer)
                PlayerMng.Instance.LoadPlayer(this, StartLoading);
            else
                StartLoading();
        }

        void StartLoading()
        {
            if (change == latestChange)
                Coroutines.SecureStart(LoadScene(scene, change), ref loadSceneCr);
        }
    }

    private Routine LoadScene(string scene, int change)
    {
        yield return Scenes.Load(() => BuildScene(scene));

        if (change == latestChange)
            TransitionView.Instance.CloseStylizedTransition();
        SettingsMng.Instance.ApplySettingsToScene();
    }
}
