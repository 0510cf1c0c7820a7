/*
 * Holds one table that maps each kind of weather to its icon and its two texts, built once when
 * the class is first used. GetWeather looks a stage up in it and falls back to the first row, so
 * the order of the rows is part of the contract. The texts are templates: the caller supplies the
 * highlight tags and the strength when it displays them.
 */
using Quellix.App;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Panels;

/// <summary>The words and icon of each weather of the Rift, for the stage panel and the map.</summary>
public sealed class RiftWeathersMng
{
    /// <summary>
    /// A complete key, unlike those Icon builds. Through the fallback it also stands for any kind
    /// of weather without a row.
    /// </summary>
    private const string UnknownIcon = "icons/help";

    /// <summary>
    /// HIDDEN must stay first, as GetWeather returns row 0 when nothing matches. The UNKNOWN row is
    /// the clear weather, despite its name. The wind text has no sign before {2} because the stage
    /// panel adds the plus itself: a strength of 20 reads +20%. Rows such as the storm's write
    /// their own sign.
    /// </summary>
    private RiftWeathersMng() => RiftWeathers =
    [
        new(WEATHER.HIDDEN, UnknownIcon, T._TAG("{0}ALERT{1} Unknown weather"), "???"),
        new(WEATHER.UNKNOWN, Icon(WeatherConfig.WEATHER.SUN),
            T._TAG("Sunny day, starry night, chill here"),
            T._TAG("{0}CLEAR WEATHER{1}<br>Nice visibility, you can clearly see up to 5 stations")),
        new(WEATHER.WIND, Icon(WEATHER.WIND),
            T._TAG("{0}WIND ALERT{1} {2}% Winrates"),
            T._TAG("{0}WIND{1}<br>Good visibility, you can see up to 4 stations, with some informations hidden")),
        new(WEATHER.FOG, Icon(WEATHER.FOG),
            T._TAG("{0}FOG ALERT{1} Smaller cards pool on pick"),
            T._TAG("{0}FOGGY{1}<br>Bad visibility, you can see up to 2 stations with lot of missing informations")),
        new(WEATHER.BLIZZARD, Icon(WEATHER.BLIZZARD),
            T._TAG("{0}BLIZZARD ALERT{1} -{2} HP to everyone each fight"),
            T._TAG("{0}BLIZZARD{1}<br>Extremely bad visibility, you can only see the nearest station(s), without any information")),
        new(WEATHER.RAIN, Icon(WEATHER.RAIN),
            T._TAG("{0}RAIN ALERT{1} Well, it's just rain"),
            T._TAG("{0}RAINY{1}<br>Okay visibility, you can see up to 3 stations with a lot of missing informations")),
        new(WEATHER.STORM, Icon(WEATHER.STORM),
            T._TAG("{0}THUNDERSTORM ALERT{1} +{2}% bonus damages inflicted"),
            T._TAG("{0}STORM{1}<br>Bad visibility, you can see up to 2 stations with lot of missing informations")),
        new(WEATHER.SANDSTORM, Icon(WEATHER.SANDSTORM),
            T._TAG("{0}SANDSTORM ALERT{1} You can't see your opponent"),
            T._TAG("{0}STORM{1}<br>Extremely bad visibility, you can only see the nearest station(s), without any information")),
        new(WEATHER.MAGNETIC_STORM, Icon(WEATHER.MAGNETIC_STORM),
            T._TAG("{0}MAGNETIC STORM ALERT{1} -{2} shield to everyone each fight"),
            T._TAG("{0}MAGNETIC STORM{1}<br>Okay visibility, you can see up to 3 stations with a lot of missing informations")),
        new(WEATHER.ASH_CLOUDS, Icon(WEATHER.ASH_CLOUDS),
            T._TAG("{0}ASH CLOUDS ALERT{1} -{2} max health to everyone each fight"),
            T._TAG("{0}ASH CLOUDS{1}<br>Extremely bad visibility, you can only see the nearest station(s), without any information")),
        new(WEATHER.AURORA_BOREALIS, Icon(WEATHER.AURORA_BOREALIS),
            T._TAG("{0}AURORA BOREALIS ALERT{1} +{2} power perks to a random character each fight"),
            T._TAG("{0}AURORA BOREALIS{1}<br>Nice visibility, you can clearly see up to 5 stations")),
        new(WEATHER.RADIOACTIVITY, Icon(WEATHER.RADIOACTIVITY),
            T._TAG("{0}RADIOACTIVITY ALERT{1} -{2} evolution perks to a random character each fight"),
            T._TAG("{0}RADIOACTIVITY{1}<br>Good visibility, you can see up to 4 stations, with some informations hidden")),
    ];

    /// <summary>
    /// Creating it fills the table, and Icon uses First, which throws when no duel effect has the
    /// weather. A new row that calls it needs its effect in RiftArenaWeathers too.
    /// </summary>
    public static RiftWeathersMng Instance { get; } = new();

    /// <summary>The unknown weather first, then the clear one: a stage without weather is clear.</summary>
    public IReadOnlyList<RiftWeather> RiftWeathers { get; }

    /// <summary>The entry of the stage's weather; the unknown weather's for a kind the table lacks.</summary>
    public RiftWeather GetWeather(RiftStage stage) =>
        RiftWeathers.FirstOrDefault(weather => weather.WeatherType == stage.GetWeather()) ?? RiftWeathers[0];

    // Each weather wears the icon of its look in the duel.
    private static string Icon(WEATHER weather) =>
        Icon(Arena.RiftArenaWeathers.Effects.First(effect => effect.Weather == weather).Look);

    /// <summary>
    /// The picture is named by the number of the look, so a look of value 3 reads weather/3;
    /// renumbering that enum would change the pictures shown.
    /// </summary>
    private static string Icon(WeatherConfig.WEATHER look) => $"weather/{(int)look}";
}
