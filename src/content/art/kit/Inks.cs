/*
 * Gives drawings their colour names and derives shade and light from any colour. Inker looks in
 * its own roles first and comes to Of only for what it does not find there. It then uses Shaded
 * and Lit for the crescents of a shape and for the "-" and "+" suffixes.
 */
using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>The colours a drawing may name, and how any colour looks in shade and in light.</summary>
public static class Inks
{
    public static readonly Color Gold = Color.Hex(0xFFC933);
    public static readonly Color Steel = Color.Hex(0xB9C4DC);

    private static readonly Color Dusk = new(0.74f, 0.66f, 0.82f);

    /// <summary>
    /// Gold and Steel must stay declared above this table, since static fields are set in order of
    /// appearance. "tint" is here as a fallback, so that Inker can read it before a tint has been
    /// set.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new()
    {
        ["ink"] = Palette.Ink,
        ["night"] = Palette.Night,
        ["panel"] = Palette.Panel,
        ["raised"] = Palette.Raised,
        ["paper"] = Palette.Paper,
        ["tint"] = Palette.Paper,
        ["muted"] = Palette.Muted,
        ["amber"] = Palette.Act,
        ["cyan"] = Palette.Power,
        ["pink"] = Palette.Damage,
        ["green"] = Palette.Life,
        ["violet"] = Palette.Violet,
        ["white"] = Color.White,
        ["gold"] = Gold,
        ["steel"] = Steel,
        ["bronze"] = Color.Hex(0xD08A4E),
        ["wood"] = Color.Hex(0x9A5F36),
        ["red"] = Color.Hex(0xF0383F),
        ["orange"] = Color.Hex(0xFF7A29),
        ["blue"] = Color.Hex(0x3D8BFF),
        ["ice"] = Color.Hex(0xBDEFFF),
        ["lime"] = Color.Hex(0xB4F03C),
        ["slate"] = Color.Hex(0x4A4668),
        ["dark"] = Color.Hex(0x2B2740),
    };

    /// <summary>A colour by its name or as "#RRGGBB".</summary>
    public static Color Of(string name)
    {
        // Names must match in case, and a hex colour is tried only with its "#".
        if (Named.TryGetValue(name, out var color) || (name.StartsWith('#') && Color.TryParse(name, out color)))
            return color;

        throw new FormatException($"No colour named \"{name}\"");
    }

    /// <summary>Shade leans to violet, as under the city's sky; plain black would look dirty.</summary>
    public static Color Shaded(this Color color) => color * Dusk;

    public static Color Lit(this Color color) => color.Lighter(0.32f);

    public static Color HueShifted(this Color color, float degrees)
    {
        ((SkiaSharp.SKColor)color).ToHsv(out var hue, out var saturation, out var value);
        // Adding 720 keeps the sum positive for turns down to -720, as % keeps the sign in C#: hue
        // 10 turned by -30 gives 700 % 360 = 340. FromHsv returns an opaque colour, so the alpha
        // is put back afterwards.
        var shifted = SkiaSharp.SKColor.FromHsv((hue + degrees + 720) % 360, saturation, value);
        return Color.Hex((uint)shifted).WithAlpha(color.A);
    }
}
