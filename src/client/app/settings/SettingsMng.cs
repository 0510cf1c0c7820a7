using Quellix.Duel;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The player's settings: stored and applied when they change, and applied again after each scene load.</summary>
public sealed partial class SettingsMng : Component
{
    private const int HighestPostProcessIndex = 3;
    private const int FirstSmoothingIndex = 2;
    private const int HighestAntiAliasingIndex = 3;
    private const int HighestShadowsIndex = 4;
    private const float Percent = 100;

    // Empty out of a session.
    private string sentLocale = "";
    private string? preparedLocale;

    public static SettingsMng Instance => Sole<SettingsMng>();

    public static SettingsMng? InstanceOrNull => SoleOrNull<SettingsMng>();

    public void ApplySettingsAtStart()
    {
        ApplyFPS();
        ApplyScript();
        PrepareGlyphs();
    }

    public void ApplySettingsToScene()
    {
        ApplyLanguage();
        ApplyVsync();
        ApplyPostProcessQuality();
        ApplyAntiAliasing();
        ApplyShadowsQuality();
        ApplyDebugView();
        ApplySoundVolume();
        ApplyAmbienceVolume();
        ApplyMusicVolume();
    }

    public void ApplyFPS() => Quality.TargetFrameRate = CurrentFPS;

    public void ApplyLanguage()
    {
        if (sentLocale.Length > 0 && TranslationMng.Instance.GetCurrentLocale() != sentLocale)
            TellServerLanguage();

        ApplyScript();
        PrepareGlyphs();
        TranslationMng.Instance.TranslateAll();
    }

    /// <summary>
    /// Sent first in every session, so that what the server writes for the player (letters, notifications, refusals) is
    /// in the player's language from the start, and again whenever it changes.
    /// </summary>
    public void TellServerLanguage()
    {
        sentLocale = TranslationMng.Instance.GetCurrentLocale();
        API.DoSingleApiCall(new APICall("general.setLocale", new JsonMap { ["locale"] = sentLocale }));
    }

    /// <summary>Out of a session nobody hears the language: the next session tells it.</summary>
    public void ForgetToldLanguage() => sentLocale = "";

    public void ApplyPostProcessQuality()
    {
        if (CurrentPostProcessQualityIndex is >= 0 and <= HighestPostProcessIndex)
            Quality.PostProcessing = CurrentPostProcessQualityIndex;
    }

    public void ApplyAntiAliasing()
    {
        if (CurrentAntiAliasingIndex is >= 0 and <= HighestAntiAliasingIndex)
            Quality.AntiAliasing = CurrentAntiAliasingIndex >= FirstSmoothingIndex;
    }

    public void ApplyShadowsQuality()
    {
        if (CurrentShadowsQualityIndex is >= 0 and <= HighestShadowsIndex)
            Quality.Shadows = CurrentShadowsQualityIndex;
    }

    public void ApplyDebugView() => DebugView.Instance?.SetActive(CurrentDebugViewIndex > 0);

    public void ApplyFightWeather()
    {
        if (CurrentFightWeatherIndex > 0)
            InitBattleHandler.ShowWeather();
        else
            InitBattleHandler.HideWeather();
    }

    public void ApplySoundVolume() => SoundMng.InstanceOrNull?.SetSFXVolume(CurrentSoundVolumePercent / Percent);

    public void ApplyAmbienceVolume()
    {
        SoundMng.InstanceOrNull?.SetAmbienceVolume(CurrentAmbienceVolumePercent / Percent);
        SoundMng.InstanceOrNull?.SetWeatherVolume(CurrentAmbienceVolumePercent / Percent);
    }

    public void ApplyMusicVolume() => SoundMng.InstanceOrNull?.SetMusicVolume(CurrentMusicVolumePercent / Percent);

    // The game's faces make the language's glyphs on another thread, so that a screen's first texts cost its frame
    // nothing. The system's faces, which draw what those lack, make theirs when first shown.
    private void PrepareGlyphs()
    {
        var locale = TranslationMng.Instance.GetCurrentLocale();
        if (locale == preparedLocale)
            return;

        preparedLocale = locale;
        var characters = TranslationMng.Instance.CharactersInUse();
        Fonts.Body.PrepareGlyphs(characters);
        Fonts.Title.PrepareGlyphs(characters);
    }

    // The system's fonts know the two Chinese scripts by region.
    private static void ApplyScript() => FontFace.Language = TranslationMng.Instance.GetCurrentLocale() switch
    {
        "zh-Hans" => "zh-CN",
        "zh-Hant" => "zh-TW",
        var locale => locale,
    };
}
