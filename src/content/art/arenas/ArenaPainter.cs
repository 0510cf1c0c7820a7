using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>
/// Paints an arena from its look, around the middle of its horizon. The props stand where the hands and the panels leave them
/// room: at both sides, and between the rows.
/// </summary>
public sealed partial class ArenaPainter
{
    private const float Width = 2560;
    private const float Height = 1440;
    private const float Side = Width / 2;

    // The horizon lies a little below the picture's middle.
    private const float Top = -Height / 2 - 50;
    private const float Bottom = Top + Height;

    private static readonly Color Moonlight = new(0.7f, 0.68f, 0.94f);

    private readonly Inker inker;
    private readonly ArenaLook look;
    private readonly CityLight light;
    private readonly Dice dice;

    private ArenaPainter(Inker inker, ArenaLook look, CityLight light)
    {
        (this.inker, this.look, dice) = (inker, look, new Dice(look.Name));
        this.light = light with
        {
            Sky = [.. light.Sky.Select((sky, band) => Color.Lerp(sky, look.Air, 0.12f + band * 0.08f))],
            Walls = [.. light.Walls.Select(wall => Color.Lerp(wall, look.Main.Darker(0.3f), 0.35f))],
        };
    }

    public static IEnumerable<string> Names => ArenaLook.All.Keys;

    public static IEnumerable<string> RiftNames => ArenaLook.Rift.Keys;

    /// <summary>Reads "Environments/", an arena's name, and "/day" or "/night".</summary>
    internal static PaintedPicture? Find(string key) => Find(key, ArenaLook.All);

    /// <summary>The same among the Rift's arenas.</summary>
    internal static PaintedPicture? FindRift(string key) => Find(key, ArenaLook.Rift);

    private static PaintedPicture? Find(string key, Dictionary<string, ArenaLook> looks)
    {
        if (key.Split('/') is not ["Environments", .. var name, ("day" or "night") and var time]
            || !looks.TryGetValue(string.Join('/', name), out var look))
        {
            return null;
        }

        return Inker.Picture(Width, Height, inker =>
        {
            inker.Canvas.Translate(Side, -Top);
            new ArenaPainter(inker, look, time == "day" ? CityLight.Day : CityLight.Night).Paint();
        });
    }

    private void Paint()
    {
        (inker.Roles["main"], inker.Roles["glow"], inker.Casting["emblem"]) = (look.Main, look.Glow, look.Emblem);
        inker.Outline = 2.2f;
        PaintHorizon();
        PaintFloor();
        PaintProps();
        if (light.IsNight)
            PaintNight();

        // The panels and the clock need a quiet ground.
        Shade(Top, -230, 0.8f, 0);
        Shade(140, Bottom, 0, 0.85f);
    }

    private void PaintProps()
    {
        PaintProp(look.Props[1], 80, 26, 3.9f);
        foreach (var x in (float[])[-1010, -520, -330, 470, 640, 1020])
        {
            // The small ones are drawn about a third as high as the others.
            var isTall = look.Props[3] is "column" or "pine" or "crystal";
            PaintProp(look.Props[3], x + dice.Between(-30, 30), dice.Between(30, 62), dice.Between(1, 1.3f) * (isTall ? 1.2f : 2));
        }

        PaintProp(look.Props[2], -1160, 110, 3.4f);
        PaintProp(look.Props[0], 1160, 110, 3.4f);
        PaintProp(look.Props[0], -740, 150, 3.9f);
        PaintProp(look.Props[2], 800, 40, 3.9f);
    }

    private void PaintProp(string prop, float x, float y, float scale)
    {
        inker.Canvas.DrawOval(x, y, 30 * scale, 4 * scale, inker.Brush(Palette.Ink.WithAlpha(0.3f)));
        inker.Draw($"arena/props/{prop}", look.Main, x, y, scale);
    }

    private void PaintNight()
    {
        using var dusk = new SKPaint { Color = Moonlight, BlendMode = SKBlendMode.Modulate };
        inker.Canvas.DrawPaint(dusk);
        foreach (var side in (int[])[-1, 1])
        {
            using var beam = Geometry.Polygon([new(side * 1050, Top), new(side * 990, Top), new(side * -240, 330), new(side * 520, 330)]);
            inker.Fill(beam, look.Glow.WithAlpha(0.07f));
            inker.Glow(side * 770, -110, 300, look.Glow.WithAlpha(0.22f));
        }
    }

    private void Shade(float top, float bottom, float from, float to) =>
        inker.Gradient(new SKRect(-Side, top, Side, bottom), Palette.Ink.WithAlpha(from), Palette.Ink.WithAlpha(to));

    /// <summary>Places across the whole picture, a step apart.</summary>
    private static IEnumerable<float> Across(float step, float shift = 0)
    {
        for (var x = -MathF.Ceiling(Side / step + 1) * step + shift; x < Side + step; x += step)
            yield return x;
    }
}
