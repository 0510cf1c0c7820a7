namespace Quellix.App;

/// <summary>Zembra City by day or by night, in layers that follow the pointer, with its train and perhaps a crew.</summary>
public sealed partial class CityBackground(bool withCrew) : Component
{
    private static readonly Color CrewByNight = new(0.9f, 0.86f, 1);

    private void ShowDaytime(bool isDay)
    {
        var city = isDay ? "city/day/" : "city/night/";
        foreach (var layer in (Image[])[sky, far, mid, near])
            layer.Picture = Resources.Pictures.Get(city + layer.Node.Name);
        metroLine.Tint = isDay ? Color.White : new Color(0.72f, 0.68f, 0.9f);
        crew.Tint = isDay ? Color.White : CrewByNight;
    }
}
