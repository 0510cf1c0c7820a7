/*
 * Builds the settings pop-up: four tabs beside a stack of four sections, with the version and the
 * leave buttons below. Each SettingRow gets one delegate that reads the setting and one that
 * writes it, so a row keeps no link to a particular setting beyond those two. Widgets that must
 * change later are captured in fields through As while the tree is built; Refresh and ShowSection
 * then work on those fields, so they need Build to have run.
 */
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

public partial class SettingsView
{
    /// <summary>
    /// Null until Build fills them, hence the null! initialisers; nothing may touch them earlier.
    /// </summary>
    private MotionPopup motionPopup = null!;
    private Node tabs = null!, sections = null!, freeGrumzRow = null!;
    private SlabButton missionsProgressBtn = null!, forfeitButton = null!, forfeitRiftButton = null!, reportBugBtn = null!;
    private Label versionText = null!;

    /// <summary>
    /// A tab's number, its place in the column and its section's place in the stack must agree,
    /// because ShowSection walks both child lists with one index. Tab 2 opens Audio only because
    /// Audio is the third child of the stack. A new section needs a tab at the same position. Both
    /// forfeit buttons are built here regardless of the situation, and Refresh decides which are
    /// visible.
    /// </summary>
    protected override Node Build() =>
        Ui.Popup(Ui.Title("Settings", TypeSize.Heading), Hide, width: 1480, KeyPriority.Persistent,
            Ui.Row(Space.Wide,
                Ui.Column(Space.Medium,
                    Tab(0, "General", "gear"),
                    Tab(1, "Graphics", "screen"),
                    Tab(2, "Audio", "speaker"),
                    Tab(3, "More", "more")).Width(340).FillHeight().Aligned(Anchor.Top).As(out tabs),
                Ui.Stack(General(), Graphics(), Audio(), Misc()).Fill().As(out sections)).Height(608).FillWidth(),
            Ui.Divider(),
            Ui.Row(Space.Medium,
                Ui.Caption().As(out versionText),
                Ui.Spacer(),
                Ui.SmallButton("Forfeit the fight", OnForfeitFight, Tone.Danger, "flag").As(out forfeitButton),
                Ui.SmallButton("Forfeit current rift", OnForfeitRift, Tone.Danger, "flag").As(out forfeitRiftButton),
                Ui.SmallButton("Back to home", OnBackToHome, icon: "home"),
                Ui.SmallButton("Close the game", OnCloseGame, icon: "power-off")).FillWidth())
        .As(out motionPopup).Node;

    /// <summary>
    /// Leaves one section of the stack active and marks its tab. Show does not reset the section
    /// itself.
    /// </summary>
    protected override void OnAttach() => ShowSection(0);

    private static Node Section(params IEnumerable<Element> rows) => Ui.Column(Space.Small, rows).Fill().Aligned(Anchor.Top);

    /// <summary>
    /// Frame rate is the one choice here that stores the listed value and not its index.
    /// LastIndexOf gives -1 for a stored rate that is not listed, and Math.Max turns that into 0,
    /// so the row shows the first rate while the stored one stays until the player picks. Were the
    /// list 30, 60, 120, a stored 60 would show index 1.
    /// </summary>
    private Node Graphics() =>
        Section(
            SettingRow.Switch("HD pictures", () => Settings.CurrentHDCharactersIndex, OnHDCharactersChanged),
            SettingRow.Choice("Frame rate", GameConfig.SUPPORTED_FPS.Select(rate => $"{rate}"),
                () => Math.Max(0, GameConfig.SUPPORTED_FPS.ToList().LastIndexOf(Settings.CurrentFPS)),
                index => Settings.CurrentFPS = GameConfig.SUPPORTED_FPS[index]),
            SettingRow.Choice("Post-processing", GameConfig.POST_PROCESS_QUALITY_SETTINGS_DISPLAYED,
                () => Settings.CurrentPostProcessQualityIndex, index => Settings.CurrentPostProcessQualityIndex = index),
            SettingRow.Choice("Anti-aliasing", GameConfig.ANTI_ALIASING_SETTINGS_DISPLAYED,
                () => Settings.CurrentAntiAliasingIndex, index => Settings.CurrentAntiAliasingIndex = index),
            SettingRow.Choice("Shadows", GameConfig.SHADOWS_QUALITY_SETTINGS_DISPLAYED,
                () => Settings.CurrentShadowsQualityIndex, index => Settings.CurrentShadowsQualityIndex = index),
            SettingRow.Switch("Weather in fights",
                () => Settings.CurrentFightWeatherIndex, index => Settings.CurrentFightWeatherIndex = index),
            SettingRow.Switch("Debug overlay",
                () => Settings.CurrentDebugViewIndex, index => Settings.CurrentDebugViewIndex = index));

    /// <summary>
    /// Static, unlike the other sections, since it captures no widget and uses no instance handler.
    /// The volume rows deal in percent; SettingsMng divides by 100 before the sound channels get
    /// the value.
    /// </summary>
    private static Node Audio() =>
        Section(
            SettingRow.Volume("Effects",
                () => Settings.CurrentSoundVolumePercent, percent => Settings.CurrentSoundVolumePercent = percent),
            SettingRow.Volume("Ambience",
                () => Settings.CurrentAmbienceVolumePercent, percent => Settings.CurrentAmbienceVolumePercent = percent),
            SettingRow.Volume("Music",
                () => Settings.CurrentMusicVolumePercent, percent => Settings.CurrentMusicVolumePercent = percent),
            SettingRow.Switch("Club chat sound",
                () => Settings.CurrentChatNotifications, on => Settings.CurrentChatNotifications = on),
            SettingRow.Choice("Rift music", GameConfig.RIFT_MUSIC_SETTINGS_DISPLAYED,
                () => Settings.CurrentRiftMusicIndex, index => Settings.CurrentRiftMusicIndex = index));

    private static SlabButton Link(string text, string icon, Action onClick, Tone tone = Tone.Plain) =>
        Ui.Button(text, onClick, tone, icon, TypeSize.Body).Fill();

    /// <summary>
    /// The lambda captures this call's own index, so each tab keeps opening its own section.
    /// </summary>
    private SlabButton Tab(int index, string text, string icon) => Ui.Button(text, () => ShowSection(index), icon: icon).FillWidth();

    /// <summary>
    /// The mission progress button starts without text because Refresh writes its label from the
    /// stored index. The free Grumz row is captured so that Refresh can hide it during a fight.
    /// Language goes through a handler, as texts composed in Refresh must be written again after
    /// the change.
    /// </summary>
    private Node General() =>
        Section(
            SettingRow.Choice("Language", GameConfig.LANGUAGES_SETTINGS_DISPLAYED,
                () => Settings.CurrentLanguageIndex, OnLanguagesChanged),
            new SettingRow("Show mission progress",
                Ui.SmallButton("", OnMissionProgress).Width(SettingRow.ControlWidth).As(out missionsProgressBtn)),
            SettingRow.Switch("KO animations",
                () => Settings.CurrentEnableKOAnimations, on => Settings.CurrentEnableKOAnimations = on),
            SettingRow.Switch("Advanced notifications",
                () => Settings.CurrentEnableAdvancedNotifications, on => Settings.CurrentEnableAdvancedNotifications = on),
            SettingRow.Switch("Count the free Grumz",
                () => Settings.CurrentFreeGrumzIndex, index => Settings.CurrentFreeGrumzIndex = index).As(out freeGrumzRow),
            SettingRow.Switch("Character dialogues",
                () => Settings.CurrentCharacterDialogsIndex, index => Settings.CurrentCharacterDialogsIndex = index),
            SettingRow.Switch("Scrolling collection",
                () => Settings.CurrentScrollableCollectionIndex, OnScrollableCollectionToggleChanged));

    /// <summary>
    /// The bug report button is captured because Refresh shows it only when the client parameters
    /// allow reports.
    /// </summary>
    private Node Misc() =>
        Ui.Grid(new Vector2(490, Ui.ControlHeight), Space.Medium, columns: 2,
            Link("Timeline", "calendar", () => LinkURL.OpenPage("game/timeline/")),
            Link("Support", "help", () => LinkURL.OpenPage("game/rules/", ContactForm)),
            Link("Privacy policy", "lock", () => LinkURL.OpenPage("privacy_policy.php")),
            Link("Terms of use", "book", () => LinkURL.OpenPage("cgv.php")),
            Link("Thanks", "heart", () => LinkURL.OpenURL(ServerConfig.STUDIO_URL)),
            Link("Show the tips again", "info", OnShowTips),
            Link("Delete my account", "trash", OnDeleteAccount),
            Link("Report a bug", "bug", () => BugReportView.Instance?.Show()).As(out reportBugBtn)).Fill();
}
