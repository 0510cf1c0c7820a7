namespace Quellix.Duel;

/// <summary>The weather of a duel, with the amount or round that its rule speaks of.</summary>
public sealed class BattleWeather(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("value")] public int Value { get; private set; }

    public WeatherConfig.WEATHER Kind => (WeatherConfig.WEATHER)ID;
}
