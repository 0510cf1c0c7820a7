namespace Quellix.Rifts.Panels;

/// <summary>How the Rift shows one kind of weather.</summary>
/// <param name="IconKey">The key of its picture.</param>
/// <param name="WeatherDescription">The alert line, untranslated: {0} and {1} open and close the highlight, {2} is the strength.</param>
/// <param name="WeatherVisibilityDescription">What the map says of how far it lets the player see, with the same placeholders.</param>
public sealed record RiftWeather(
    RiftConfig.WEATHER WeatherType, string IconKey, string WeatherDescription, string WeatherVisibilityDescription)
{
    public Picture? WeatherIcon => Resources.Pictures.Get(IconKey);
}
