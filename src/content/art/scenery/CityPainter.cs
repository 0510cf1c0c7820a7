/*
 * Paints a city in depth, from sky to street, by day or night. Find turns a key into one layer or
 * the whole picture, and Layer sets up the canvas for the Paint methods, which PaintAll also runs
 * on a caller's canvas. They share one coordinate system, with the street at y = 0 and buildings
 * at negative y, and must run from back to front because later layers cover earlier ones. Skyline
 * supplies the buildings.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The city behind the screens. Stacked with their bottom edges together, the layers make the whole picture.</summary>
internal static class CityPainter
{
    public const float Width = 2640;
    public const float Height = 1440;

    private const float Street = 190;

    /// <summary>Reads "day" or "night", alone or followed by "/" and a layer.</summary>
    public static PaintedPicture? Find(string key)
    {
        var words = key.Split('/', 2);
        if (words[0] is not ("day" or "night"))
            return null;

        var light = words[0] == "day" ? CityLight.Day : CityLight.Night;
        // A key without a slash has no second word, so it gives null here and means the whole
        // picture; "day/" gives an empty word and finds nothing.
        return words.ElementAtOrDefault(1) switch
        {
            null => Layer(Height, light, PaintAll),
            "sky" => Layer(Height, light, PaintSky),
            "far" => Layer(940, light, PaintFar),
            "mid" => Layer(830, light, PaintMid),
            "near" => Layer(680, light, PaintNear),
            _ => null,
        };
    }

    /// <summary>Paints upwards from the street, which is at y = 0.</summary>
    public static void PaintAll(Inker inker, CityLight light)
    {
        PaintSky(inker, light);
        PaintFar(inker, light);
        PaintMid(inker, light);
        PaintNear(inker, light);
    }

    private static PaintedPicture Layer(float height, CityLight light, Action<Inker, CityLight> paint) =>
        Inker.Picture(Width, height, inker =>
        {
            // The origin sits 190 above the bottom edge whatever the height, which is what lines
            // the layers up. The rest must hold the tallest building and its roof: 940 - 190
            // leaves 750 for a far row that rises to about 660.
            inker.Canvas.Translate(0, height - Street);
            paint(inker, light);
        });

    private static void PaintSky(Inker inker, CityLight light)
    {
        const float OrbX = 1740, OrbY = -700, OrbRadius = 170;
        inker.Gradient(new SKRect(0, Street - Height, Width, Street), light.Sky);
        var dice = new Dice("stars");
        for (var star = 0; light.IsNight && star < 220; star++)
        {
            // Altitude sets both height and strength, so stars fade out towards the roofs and are
            // brightest near the top edge at y = -1250.
            var altitude = dice.Next();
            var twinkle = inker.Brush(Palette.Paper.WithAlpha(altitude * dice.Between(0.3f, 0.9f)));
            inker.Canvas.DrawCircle(dice.Between(0, Width), -560 - altitude * 690, dice.Between(1, 2.8f), twinkle);
        }

        inker.Rays(OrbX, OrbY, 2000, 18, light.Orb.WithAlpha(light.IsNight ? 0.022f : 0.06f));
        for (var halo = 1; halo <= 3; halo++)
            inker.Canvas.DrawCircle(OrbX, OrbY, OrbRadius + halo * halo * 16, inker.Brush(light.Orb.WithAlpha(0.07f)));

        using var orb = Geometry.Build(path => path.AddCircle(OrbX, OrbY, OrbRadius));
        inker.Gradient(orb, light.Orb, light.Orb, Color.Lerp(light.Orb, light.Haze, 0.6f));
        PaintClouds(inker, light);
    }

    private static void PaintClouds(Inker inker, CityLight light)
    {
        const int Clouds = 11;
        var dice = new Dice("clouds");
        using var cloud = Geometry.Parse(
            "rect -190 0 380 26 13 + rect -120 -22 210 30 15 + rect -70 -42 100 30 15 + rect 20 22 240 18 9");
        for (var i = 0; i < Clouds; i++)
        {
            // Each cloud gets its own slot of 2640 / 11 = 240 units, which spreads them over the
            // width. No roll depends on the light, so day and night share the same clouds.
            using (inker.At((i + dice.Next()) * Width / Clouds, dice.Between(-1080, -560), dice.Between(0.6f, 1.25f)))
                inker.Fill(cloud, light.Cloud.WithAlpha(dice.Between(0.5f, 1) * (light.IsNight ? 0.34f : 0.8f)));
        }
    }

    private static void PaintFar(Inker inker, CityLight light)
    {
        new Skyline(inker, light, 0).Paint(Width, 300, 660);
        new Skyline(inker, light, 1).Paint(Width, 240, 560);
    }

    private static void PaintMid(Inker inker, CityLight light) => new Skyline(inker, light, 2).Paint(Width, 170, 460);

    private static void PaintNear(Inker inker, CityLight light)
    {
        new Skyline(inker, light, 3).Paint(Width, 90, 290);
        inker.Gradient(new SKRect(0, 0, Width, Street), Color.Lerp(light.Walls[3], light.Haze, 0.16f), Palette.Ink);
        var paving = inker.Nib(light.Haze.WithAlpha(0.2f), 2);
        // The lines fan out towards the viewer: one that starts 88 off centre ends 228.8 off. The
        // cross lines, at 0, 10, 40, 90 and 160, widen their gaps to match.
        for (var x = -Width / 2; x <= Width / 2; x += 88)
            inker.Canvas.DrawLine(Width / 2 + x, 0, Width / 2 + x * 2.6f, Street, paving);
        for (var line = 0; line < 5; line++)
            inker.Canvas.DrawLine(0, line * line * 10, Width, line * line * 10, paving);
    }
}
