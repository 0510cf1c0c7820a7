using static Quellix.Rifts.RiftConfig;
using DuelWeather = Quellix.Records.WeatherConfig.WEATHER;

namespace Quellix.Rifts.Arena;

/// <summary>Which of the duel's weather looks each weather of the Rift shows. Clear, hidden and unknown skies show none.</summary>
public static class RiftArenaWeathers
{
    /// <summary>In the order of the arena's effects.</summary>
    public static readonly IReadOnlyList<(WEATHER Weather, DuelWeather Look)> Effects =
    [
        (WEATHER.WIND, DuelWeather.WIND),
        (WEATHER.FOG, DuelWeather.FOG),
        (WEATHER.BLIZZARD, DuelWeather.BLIZZARD),
        (WEATHER.RAIN, DuelWeather.RAIN),
        (WEATHER.STORM, DuelWeather.STORM),
        (WEATHER.SANDSTORM, DuelWeather.SANDSTORM),
        (WEATHER.MAGNETIC_STORM, DuelWeather.MAGNETIC_STORM),
        (WEATHER.ASH_CLOUDS, DuelWeather.ASH_CLOUD),
        (WEATHER.AURORA_BOREALIS, DuelWeather.AURORA_BOREALIS),
        (WEATHER.RADIOACTIVITY, DuelWeather.RADIOACTIVE),
    ];

    /// <summary>The index of the weather's effect, or -1 for none.</summary>
    public static int IndexOf(WEATHER weather)
    {
        for (var index = 0; index < Effects.Count; index++)
        {
            if (Effects[index].Weather == weather)
                return index;
        }

        return -1;
    }
}
