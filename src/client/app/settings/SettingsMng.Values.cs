/*
 * Ties each stored setting to a property that other code reads and writes, and often to the Apply
 * method that carries a change into the running game. The properties only forward to their
 * Setting. Callbacks go through Instance because a C# field initialiser cannot refer to the object
 * being built. A setting without a callback takes effect where its value is next read.
 */
namespace Quellix.App;

// Each setting's key and default, and what a change applies. An index counts as "on" above 0.
public sealed partial class SettingsMng
{
    /// <summary>
    /// Holds the frame rate itself, not an index: ApplyFPS hands the number on as it is, and the
    /// settings view converts between it and a list position.
    /// </summary>
    private readonly Setting<int> fps = new("CURRENT_FPS", 30, () => Instance.ApplyFPS());
    /// <summary>
    /// The default -1 lies outside the locale list, so a player who has not chosen a language gets
    /// the device's.
    /// </summary>
    private readonly Setting<int> language =
        new("CURRENT_LANGUAGE_INDEX", -1, () => Instance.ApplyLanguage()) { Interpret = SupportedOrDeviceLanguage };
    private readonly Setting<int> missionsProgress = new("CURRENT_MISSIONS_PROGRESS_INDEX", 0);
    private readonly Setting<int> hdCharacters = new("CURRENT_HD_CHARACTERS_INDEX", 0);
    /// <summary>
    /// ApplyPostProcessQuality acts on 0 to 3 only; another index leaves the quality as it was.
    /// </summary>
    private readonly Setting<int> postProcess =
        new("CURRENT_POST_PROCESS_QUALITY_INDEX", 2, () => Instance.ApplyPostProcessQuality());
    /// <summary>
    /// Indexes 0 and 1 both leave smoothing off, 2 and 3 turn it on, and others change nothing.
    /// </summary>
    private readonly Setting<int> antiAliasing = new("CURRENT_ANTI_ALIASING_INDEX", 0, () => Instance.ApplyAntiAliasing());
    private readonly Setting<int> shadows = new("CURRENT_SHADOWS_QUALITY_INDEX", 1, () => Instance.ApplyShadowsQuality());
    private readonly Setting<int> debugView = new("CURRENT_DEBUG_VIEW_INDEX", 0, () => Instance.ApplyDebugView());
    /// <summary>
    /// ApplySettingsToScene leaves the weather out, so within this class only a change of the
    /// setting applies it.
    /// </summary>
    private readonly Setting<int> fightWeather = new("CURRENT_FIGHT_WEATHER_SHOW_INDEX", 1, () => Instance.ApplyFightWeather());
    private readonly Setting<int> soundVolume = new("CURRENT_SOUND_VOLUME_PERCENT", 70, () => Instance.ApplySoundVolume());
    /// <summary>
    /// One percentage drives two sound channels, ambience and weather: 30 becomes 0.3 on both.
    /// </summary>
    private readonly Setting<int> ambienceVolume =
        new("CURRENT_AMBIENCE_VOLUME_PERCENT", 30, () => Instance.ApplyAmbienceVolume());
    private readonly Setting<int> musicVolume = new("CURRENT_MUSIC_VOLUME_PERCENT", 50, () => Instance.ApplyMusicVolume());
    private readonly Setting<int> riftMusic = new("CURRENT_RIFT_MUSIC_INDEX", 0);
    private readonly Setting<bool> chatNotifications = new("CURRENT_CHAT_NOTIFICATIONS", true);
    private readonly Setting<int> subwaySound = new("CURRENT_SUBWAY_SOUND_INDEX", 1);
    private readonly Setting<int> freeGrumz = new("CURRENT_FREE_GRUMZ_INDEX", 0);
    private readonly Setting<int> characterDialogs = new("CURRENT_CHARACTER_DIALOGS_INDEX", 1);
    private readonly Setting<int> scrollableCollection = new("CURRENT_SCROLLABLE_COLLECTION_INDEX", 0);
    private readonly Setting<bool> koAnimations = new("CURRENT_KO_ANIMATIONS", true);
    private readonly Setting<bool> toasts = new("CURRENT_ADVANCED_NOTIFICATIONS", true);
    private readonly Setting<bool> menuAnimations = new("CURRENT_MENU_ANIMATIONS", true);
    /// <summary>
    /// IsRatingDue reads this only at steps 1 and 2, and StoreRatingAnswer writes a fresh timestamp
    /// along with either, so the default 0 does not enter a wait there.
    /// </summary>
    private readonly Setting<long> ratingTimestamp = new("LAST_SHOW_RATING_POPUP_TIMESTAMP", 0);
    private readonly Setting<int> ratingStep = new("SHOW_RATING_POPUP_STEP", 0);

    public int CurrentFPS { get => fps.Value; set => fps.Value = value; }
    public int CurrentLanguageIndex { get => language.Value; set => language.Value = value; }
    public int CurrentMissionsProgressIndex { get => missionsProgress.Value; set => missionsProgress.Value = value; }
    public int CurrentHDCharactersIndex { get => hdCharacters.Value; set => hdCharacters.Value = value; }
    public int CurrentPostProcessQualityIndex { get => postProcess.Value; set => postProcess.Value = value; }
    public int CurrentAntiAliasingIndex { get => antiAliasing.Value; set => antiAliasing.Value = value; }
    public int CurrentShadowsQualityIndex { get => shadows.Value; set => shadows.Value = value; }
    public int CurrentDebugViewIndex { get => debugView.Value; set => debugView.Value = value; }
    public int CurrentFightWeatherIndex { get => fightWeather.Value; set => fightWeather.Value = value; }
    public int CurrentSoundVolumePercent { get => soundVolume.Value; set => soundVolume.Value = value; }
    public int CurrentAmbienceVolumePercent { get => ambienceVolume.Value; set => ambienceVolume.Value = value; }
    public int CurrentMusicVolumePercent { get => musicVolume.Value; set => musicVolume.Value = value; }
    public int CurrentRiftMusicIndex { get => riftMusic.Value; set => riftMusic.Value = value; }
    public bool CurrentChatNotifications { get => chatNotifications.Value; set => chatNotifications.Value = value; }
    public int CurrentSubwaySoundIndex { get => subwaySound.Value; set => subwaySound.Value = value; }
    public int CurrentFreeGrumzIndex { get => freeGrumz.Value; set => freeGrumz.Value = value; }
    public int CurrentCharacterDialogsIndex { get => characterDialogs.Value; set => characterDialogs.Value = value; }
    public int CurrentScrollableCollectionIndex { get => scrollableCollection.Value; set => scrollableCollection.Value = value; }
    public bool CurrentEnableKOAnimations { get => koAnimations.Value; set => koAnimations.Value = value; }
    public bool CurrentEnableAdvancedNotifications { get => toasts.Value; set => toasts.Value = value; }
    public bool CurrentEnableMenuAnimations { get => menuAnimations.Value; set => menuAnimations.Value = value; }
    public long LastShowRatingPopupTimestamp { get => ratingTimestamp.Value; set => ratingTimestamp.Value = value; }
    public int ShowRatingPopupStep { get => ratingStep.Value; set => ratingStep.Value = value; }

    /// <summary>
    /// The cast to uint folds both bounds into one test: -1 becomes 4294967295, which is above any
    /// list count, so negative and too large indexes alike fall back to the device's locale. With
    /// 10 locales, 9 would be kept and 10 replaced.
    /// </summary>
    private static int SupportedOrDeviceLanguage(int stored) =>
        (uint)stored < TranslationMng.Locales.Count ? stored : TranslationMng.Instance.GetOSLocaleIndex();
}
