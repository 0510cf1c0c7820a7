namespace Quellix.Sandbox.Duels.Rules;

/// <summary>The weathers, numbered as they travel.</summary>
public enum WeatherKind
{
    None,
    Sun,
    Rain,
    Wind,
    Storm,
    MagneticStorm,
    AuroraBorealis,
    Blizzard,
    Radioactive,
    Fog,
    AshCloud,
    Cyclone,
    Tornado,
    FullMoon,
    Sandstorm,
}

/// <summary>A duel's weather and its strength. Losses and discounts are negative values.</summary>
public readonly record struct Weather(WeatherKind Kind, int Value)
{
    public static Weather None => default;

    /// <summary>The weather at its usual strength.</summary>
    public static Weather Of(WeatherKind kind) => new(kind, kind switch
    {
        WeatherKind.Rain or WeatherKind.Radioactive => -1,
        WeatherKind.AuroraBorealis => -2,
        WeatherKind.Wind or WeatherKind.Storm or WeatherKind.Fog or WeatherKind.Cyclone => 2,
        WeatherKind.MagneticStorm => 1,
        WeatherKind.AshCloud or WeatherKind.Tornado => 3,
        _ => 0,
    });

    /// <summary>Any weather but the sandstorm, which has no rule.</summary>
    public static Weather Draw(Random random) => Of((WeatherKind)random.Next((int)WeatherKind.Sun, (int)WeatherKind.Sandstorm));

    public int ValueUnder(WeatherKind kind, int otherwise = 0) => Kind == kind ? Value : otherwise;
}
