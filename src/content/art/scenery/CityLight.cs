/*
 * Holds two ready palettes, Night and Day, as plain data for painting the city. Their arrays are
 * shared, so writing to one would change it for all users. Night has four window colours and Day
 * three, so readers must go by the length.
 */
using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>The colours of the city at one time of day. Walls run from the farthest row to the nearest.</summary>
internal sealed record CityLight(bool IsNight, Color[] Sky, Color Orb, Color Cloud, Color[] Walls, Color[] Windows)
{
    public static readonly CityLight Night = new(
        true,
        Colours(0x120E2E, 0x24164F, 0x52207A, 0xC23A7C, 0xFF8A66, 0xFFA05C, 0xFFA05C),
        Color.Hex(0xFFE3B0),
        Color.Hex(0xC2458A),
        Colours(0x7A2F80, 0x562678, 0x33205F, 0x191438),
        [Palette.Act, Palette.Act, Color.Hex(0xFFE2A0), Palette.Power]);

    public static readonly CityLight Day = new(
        false,
        Colours(0x1F4FB8, 0x2B6FD6, 0x3F9BE8, 0x7CCBF0, 0xFFE0B8, 0xFFC48A, 0xFFC48A),
        Color.Hex(0xFFF8D8),
        Color.Hex(0xF4F8FF),
        Colours(0x9DB8E6, 0x7590D2, 0x5560AC, 0x322F6E),
        Colours(0xBDEFFF, 0x8FC8F5, 0xFFF0C8));

    /// <summary>
    /// Lies 40 percent of the way from the fourth sky colour to the fifth, so a sky needs at least
    /// five.
    /// </summary>
    public Color Haze => Color.Lerp(Sky[3], Sky[4], 0.4f);

    private static Color[] Colours(params uint[] values) => [.. values.Select(Color.Hex)];
}
