/*
 * Runs the settings pop-up: opening and closing it, switching sections, and handling the controls
 * that need more than a plain store. Controls write to SettingsMng, and Refresh is the way back,
 * bringing texts, rows and button visibility in line with the stored values and the current scene.
 * Handlers therefore store first and refresh after. Show refreshes on each opening, since a fight
 * or rift may have begun or ended while the pop-up was hidden.
 */
using Quellix.Collection;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The settings pop-up. Every change is stored at once, so there is nothing to confirm.</summary>
public sealed partial class SettingsView : Component
{
    private const string ContactForm = "#contact-form";

    /// <summary>
    /// Indexed by the stored mission progress, so the order gives the saved numbers their meaning:
    /// 0 is All, 2 is None. Translation happens in Refresh, so the label follows a language change.
    /// </summary>
    private static readonly string[] MissionsProgressTexts = [T._TAG("All"), T._TAG("Finished"), T._TAG("None")];

    private static readonly string[] TipKeys =
    [
        "TUTORIAL_UI_SHOPVIEW", "TUTORIAL_UI_PLAYVIEW", "TUTORIAL_UI_HOMEVIEW", "TUTORIAL_UI_COLLECTIONVIEW",
        "TUTORIAL_UI_MARKETVIEW",
    ];

    public static SettingsView Instance => Sole<SettingsView>();

    private static SettingsMng Settings => SettingsMng.Instance;

    private static bool IsInFight => BattleScene.Instance is not null;

    private static bool IsInRift => ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_RIFT;

    public void Show()
    {
        motionPopup.Show();
        Refresh();
    }

    public void Hide() => motionPopup.Hide();

    public void OnOpenByKeyboard()
    {
        if (Node.ActiveSelf)
            Hide();
        else
            Show();
    }

    public void Refresh()
    {
        // The scene test comes first, so BattleMng is consulted only in a fight; a null battle or
        // one with ID 0 hides the button.
        forfeitButton.SetActive(IsInFight && BattleMng.Instance.CurrentBattle is { ID: not 0 });
        forfeitRiftButton.SetActive(IsInRift);
        freeGrumzRow.SetActive(!IsInFight);
        reportBugBtn.SetActive(GameMng.Instance.ClientParameters is { CanReportBugs: true });
        versionText.Text = $"{T._("Version")} {GameConfig.GAME_VERSION}";
        // An index outside the list gives an empty label instead of an exception.
        missionsProgressBtn.Label.Text = T._(MissionsProgressTexts.ElementAtOrDefault(Settings.CurrentMissionsProgressIndex) ?? "");
        // Inactive rows are included because all sections but the chosen one are switched off, and
        // ShowSection does not refresh what it reveals.
        foreach (var control in Node.GetAllInChildren<SettingRow>(includeInactive: true))
            control.Refresh();
    }

    private static void OnScrollableCollectionToggleChanged(int index)
    {
        Settings.CurrentScrollableCollectionIndex = index;

        // The grid is rebuilt in the new mode when the collection is next opened.
        if (HomeScene.Instance is { CurrentView: nameof(CollectionView) } home)
            home.OnHome();
    }

    private void OnHDCharactersChanged(int index)
    {
        // Refresh is handed on below so that the switch can show the setting again if it is turned
        // back off.
        Settings.CurrentHDCharactersIndex = index;

        // Declining the download turns the setting off again.
        AssetBundlesHandler.TryLoadingAssetBundles(Refresh, isStart: false);
    }

    private static void OnDeleteAccount()
    {
        if (PlayerMng.Instance.HasPlayer)
            LinkURL.OpenPage("", ContactForm);
        else
            ErrorsHandler.ShowError(T._("You're not logged in."));
    }

    private static void OnCloseGame() =>
        GenericPopupView.Instance.Show(T._("Close the game?"), T._("Do you really want to close the Game?"), () =>
        {
            Log.Info("Closing app...");
            Game.Quit();
        });

    private void ShowSection(int index)
    {
        for (var i = 0; i < sections.Children.Count; i++)
        {
            sections.Children[i].SetActive(i == index);
            tabs.Children[i].Get<SlabButton>()!.IsChosen = i == index;
        }
    }

    private void OnLanguagesChanged(int index)
    {
        Settings.CurrentLanguageIndex = index;
        Refresh();
    }

    private void OnMissionProgress()
    {
        // Steps through the three texts and wraps round: from 2, (2 + 1) % 3 gives 0.
        Settings.CurrentMissionsProgressIndex = (Settings.CurrentMissionsProgressIndex + 1) % MissionsProgressTexts.Length;
        Refresh();
    }

    private void OnForfeitFight()
    {
        BattleMng.Instance.Forfeit();
        Hide();
    }

    private void OnForfeitRift()
    {
        // With no rift, no run or a finished one there is nothing to forfeit, so the pop-up closes
        // without asking. Otherwise it closes only once the player confirms.
        if (RiftMng.Instance.CurrentRift?.Step is null or RiftConfig.STEP.NO_RUN or RiftConfig.STEP.GAMEOVER)
        {
            Hide();
            return;
        }

        GenericPopupView.Instance.Show(T._("Forfeit current rift"), T._("Do you really want to forfeit your current run?"), () =>
        {
            RiftScene.Instance?.ForfeitRift();
            Hide();
        });
    }

    private void OnShowTips()
    {
        Array.ForEach(TipKeys, SaveHandler.RemoveValue);
        Hide();
    }

    // Within the home scene, home is its home view, with nothing left open over it.
    private void OnBackToHome()
    {
        if (HomeScene.Instance is { } home)
            home.BackToHome();
        else
            ScenesMng.Instance.ShowHome();
        Hide();
    }
}
