/*
 * Holds the fixed choices of the settings as pairs: a list of labels and an enum with the same
 * entries in the same order. The position of a label is thus the number of its enum member, and
 * both sides of a pair have to change together. Frame rates and resolutions have no enum and are
 * values in themselves.
 */
namespace Quellix.Records;

/// <summary>The client's version and the option lists of the settings screen.</summary>
public static class GameConfig
{
    public const string GAME_VERSION = "1.37.0";

    public static readonly IReadOnlyList<int> SUPPORTED_FPS = [30, 60, 90, 120];

    /// <summary>
    /// Width, then "x", then height, sorted by width and then by height.
    /// </summary>
    public static readonly IReadOnlyList<string> AVAILABLE_RESOLUTIONS =
    [
        "800x600", "1024x768", "1280x720", "1280x800", "1280x1024", "1360x768", "1366x768", "1368x912", "1440x900", "1536x864",
        "1600x900", "1680x1050", "1707x960", "1920x1080", "1920x1200", "2048x1152", "2560x1440", "3440x1440", "3840x2160",
    ];

    /// <summary>
    /// Each language is named in its own language. Index 4, "Deutsch", matches GERMAN, which is
    /// also 4.
    /// </summary>
    public static readonly IReadOnlyList<string> LANGUAGES_SETTINGS_DISPLAYED =
    [
        "English", "Français", "Español", "Português", "Deutsch", "Italiano", "日本語", "한국어", "Nederlands", "Polski",
        "Русский", "简体中文", "繁體中文",
    ];

    public static readonly IReadOnlyList<string> POST_PROCESS_QUALITY_SETTINGS_DISPLAYED = ["None", "Low", "Medium", "High"];
    public static readonly IReadOnlyList<string> ANTI_ALIASING_SETTINGS_DISPLAYED = ["None", "FXAA (WIP)", "TAA"];
    public static readonly IReadOnlyList<string> SHADOWS_QUALITY_SETTINGS_DISPLAYED = ["Off", "Low", "Medium", "High", "Ultra"];
    public static readonly IReadOnlyList<string> RIFT_MUSIC_SETTINGS_DISPLAYED = ["Atmospheric", "Always"];

    /// <summary>The value is the stored language setting.</summary>
    public enum SUPPORTED_LANGUAGES
    {
        ENGLISH,
        FRENCH,
        SPANISH,
        PORTUGUESE,
        GERMAN,
        ITALIAN,
        JAPANESE,
        KOREAN,
        DUTCH,
        POLISH,
        RUSSIAN,
        SIMPLIFIED_CHINESE,
        TRADITIONAL_CHINESE,
    }

    public enum POST_PROCESS_QUALITY_SETTINGS
    {
        NONE,
        LOW,
        MEDIUM,
        HIGH,
    }

    public enum ANTI_ALIASING_SETTINGS
    {
        NONE,
        FXAA,
        TAA,
    }

    /// <summary>
    /// The label for NONE is "Off" here, and ULTRA has no counterpart in the post-process levels.
    /// </summary>
    public enum SHADOWS_QUALITY_SETTINGS
    {
        NONE,
        LOW,
        MEDIUM,
        HIGH,
        ULTRA,
    }

    public enum RIFT_MUSIC_SETTINGS
    {
        ATMOSPHERIC,
        ALWAYS,
    }
}
