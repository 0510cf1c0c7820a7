using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Map;

/// <summary>How a node and a road of the map show a stage and a path.</summary>
public static class PathLooks
{
    public const string UnknownMark = "Rift/Map/unknown";

    // The stage-type marks: a fight, a mirror, a station.
    private static readonly Dictionary<STAGE, int> StageMarks = new()
    {
        [STAGE.NORMAL] = 0,
        [STAGE.VARIABLE] = 0,
        [STAGE.MIRROR] = 1,
        [STAGE.FIRECAMP] = 2,
        [STAGE.LEADER] = 2,
        [STAGE.SHIELD_FACTORY] = 2,
        [STAGE.TRAINING] = 2,
    };

    // Mark 0 is the clear sky of a stage without weather.
    private static readonly Dictionary<WEATHER, int> WeatherMarks = new()
    {
        [WEATHER.WIND] = 1,
        [WEATHER.FOG] = 2,
        [WEATHER.BLIZZARD] = 3,
        [WEATHER.RAIN] = 4,
        [WEATHER.STORM] = 5,
        [WEATHER.SANDSTORM] = 6,
        [WEATHER.MAGNETIC_STORM] = 7,
        [WEATHER.ASH_CLOUDS] = 8,
        [WEATHER.AURORA_BOREALIS] = 9,
        [WEATHER.RADIOACTIVITY] = 10,
    };

    // A prismatic path wears the edition of its rarity.
    private static readonly Dictionary<PATH_RARITIES, (string Edition, Color Color)> Editions = new()
    {
        [PATH_RARITIES.COMMON] = ("prismatic", Color.Hex(0xC58CFF)),
        [PATH_RARITIES.UNCOMMON] = ("golden", Color.Hex(0xFFD34D)),
        [PATH_RARITIES.RARE] = ("sapphire", Color.Hex(0x3D8BFF)),
        [PATH_RARITIES.LEGENDARY] = ("frost", Color.Hex(0xBDEFFF)),
        [PATH_RARITIES.COLLECTOR] = ("wonder", Color.Hex(0xFF6FB5)),
    };

    /// <summary>Stations hold no fight, so they show no difficulty.</summary>
    public static bool HidesDifficulty(STAGE stage) => stage is STAGE.FIRECAMP or STAGE.LEADER or STAGE.SHIELD_FACTORY;

    public static string StageMark(STAGE stage) => StageMarks.TryGetValue(stage, out var mark) ? $"Rift/Map/stage-{mark}" : UnknownMark;

    public static string WeatherMark(WEATHER weather) =>
        weather == WEATHER.HIDDEN ? UnknownMark : $"Rift/Map/weather-{WeatherMarks.GetValueOrDefault(weather)}";

    /// <summary>The colour of a dot or of a road's end: its rarity's, or white on a prismatic path.</summary>
    public static Color ColorOf(RiftPath path) => path.IsPrismatic ? Color.White : GetPathColor(path.Rarity);

    /// <summary>The edition a prismatic path shows; the first one for a rarity without its own.</summary>
    public static (string Edition, Color Color) EditionOf(PATH_RARITIES rarity) =>
        Editions.TryGetValue(rarity, out var edition) ? edition : Editions[PATH_RARITIES.COMMON];
}
