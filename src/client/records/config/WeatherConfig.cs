/*
 * Pairs each weather with an English name and a sentence, and has both translated when they are
 * asked for. The two look-up methods share one table and fall back to an untranslated text for a
 * weather that is not in it. The description also takes the strength of the weather, which fills
 * the {0} of its sentence.
 */
using Quellix.App;

namespace Quellix.Records;

/// <summary>The weathers of a fight, with their names and descriptions.</summary>
public static class WeatherConfig
{
    /// <summary>
    /// A new weather needs an entry here as well as an enum member, or it shows as unknown. A key
    /// written twice would not throw: the later entry would replace the earlier one.
    /// </summary>
    private static readonly Dictionary<WEATHER, (string Name, string Description)> Texts = new()
    {
        [WEATHER.SUN] = ("Sun", "No modifiers"),
        [WEATHER.RAIN] = ("Rain", "At the end of each round, both players loses {0} grumz, minimum 0"),
        [WEATHER.WIND] = ("Wind", "Each player have to bet at least {0} grumz each round (free grumz included)"),
        [WEATHER.STORM] = ("Storm", "Killshot gives {0} lives to the player who triggered it"),
        [WEATHER.MAGNETIC_STORM] = ("Magnetic storm", "At the end of each round, both players gains {0} free grumz"),
        [WEATHER.AURORA_BOREALIS] = ("Aurora borealis", "Fury cost reduced by {0} grumz for the duration of the fight"),
        [WEATHER.BLIZZARD] = ("Blizzard", "Fury is disabled for the duration of the fight"),
        [WEATHER.RADIOACTIVE] = ("Radioactive cloud", "Each round, both players loses {0} lives, minimum 0"),
        [WEATHER.FOG] = ("Fog", "The {0} most middle cards of the opponent are hidden for both players"),
        [WEATHER.ASH_CLOUD] = ("Ash cloud", "Fight ends at round {0}"),
        [WEATHER.CYCLONE] = ("Cyclone", "Swaps {0} most right cards with your opponents most right cards"),
        [WEATHER.TORNADO] = ("Tornado", "At the start of round {0}, for both players, a random card from the hand is swapped "
            + "with another random card of the deck"),
        [WEATHER.FULL_MOON] = ("Full moon", "Both players can play a previously played card of their hand again"),
        [WEATHER.SANDSTORM] = ("Sandstorm", "Coming soon?"),
    };

    public enum WEATHER
    {
        /// <summary>
        /// Counting starts at 1, so 0, the value of an unset WEATHER field, is no weather and gets
        /// the fallback texts.
        /// </summary>
        SUN = 1,
        RAIN,
        WIND,
        STORM,
        MAGNETIC_STORM,
        AURORA_BOREALIS,
        BLIZZARD,
        RADIOACTIVE,
        FOG,
        ASH_CLOUD,
        CYCLONE,
        TORNADO,
        FULL_MOON,
        SANDSTORM,
    }

    public static string GetWeatherName(WEATHER weather) =>
        Texts.TryGetValue(weather, out var texts) ? T._(texts.Name) : "Unknown";

    public static string GetWeatherDescription(WEATHER weather, int value)
    {
        if (!Texts.TryGetValue(weather, out var texts))
            return "Unknown weather";

        // These arrive as negative amounts, and their sentence already says that it is a loss.
        var isLoss = weather is WEATHER.RAIN or WEATHER.AURORA_BOREALIS or WEATHER.RADIOACTIVE;
        // RAIN with -2 reads "loses 2 grumz", where the raw value would read "loses -2". Other
        // weathers keep their sign. SUN, BLIZZARD, FULL_MOON and SANDSTORM have no {0}, so their
        // value does not show.
        return T._(texts.Description, isLoss ? Math.Abs(value) : value);
    }
}
