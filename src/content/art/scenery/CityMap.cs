/*
 * Paints the city map and places pins on it. Both draw on Dice with fixed names, so the picture
 * and the places come out the same on every run. PinPlace uses a coarse grid of 8 by 5 districts
 * that is independent of the small blocks Paint lays down. Changing a dice name, the grid or the
 * order of rolls therefore moves things.
 */
using System.Numerics;
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The city seen from above, with the place of each clan's headquarters on it.</summary>
public static class CityMap
{
    public const float Width = 2880;
    public const float Height = 1800;

    private const int Columns = 8;
    private const int Rows = 5;
    private const float Block = 120;
    private const float Street = 28;
    private const float Margin = 160;

    private static readonly SKRect Whole = new(0, 0, Width, Height);

    /// <summary>Where the pin of the clan at this rank, by id, stands: from the map's top left, in its units.</summary>
    public static Vector2 PinPlace(int rank)
    {
        var cells = Cells();
        // Ranks 0 to 39 each get a district of their own; rank 40 returns to the first, though its
        // own dice put it elsewhere inside. A negative rank would fail on the index.
        var cell = cells[rank % cells.Length];
        var dice = new Dice("city-map-pin", rank);
        var (cellWidth, cellHeight) = ((Width - 2 * Margin) / Columns, (Height - 2 * Margin) / Rows);
        // Staying in the middle half of a 320 by 296 district keeps pins of neighbouring ones at
        // least 160 apart across or 148 down. Cell 10 is column 2, row 1, so x falls between 880
        // and 1040.
        return new Vector2(
            Margin + (cell % Columns + dice.Between(0.25f, 0.75f)) * cellWidth,
            Margin + (cell / Columns + dice.Between(0.25f, 0.75f)) * cellHeight);
    }

    internal static PaintedPicture Picture() => Inker.Picture(Width, Height, Paint);

    // The same shuffle every time, so that a clan keeps its district.
    private static int[] Cells()
    {
        var dice = new Dice("city-map-cells");
        var cells = Enumerable.Range(0, Columns * Rows).ToArray();
        for (var last = cells.Length - 1; last > 0; last--)
        {
            // The +1 lets an entry stay where it is, which an even shuffle needs.
            var other = dice.Below(last + 1);
            (cells[last], cells[other]) = (cells[other], cells[last]);
        }

        return cells;
    }

    private static void Paint(Inker inker)
    {
        var dice = new Dice("city-map");
        inker.Gradient(Whole, Palette.Ink, Palette.Night);
        for (var y = Street; y < Height; y += Block + Street)
        {
            for (var x = Street; x < Width; x += Block + Street)
            {
                // The second roll happens only if the first fails, so an extra roll here would
                // recolour the blocks after it.
                var shade = dice.Chance(0.08f) ? Palette.Life.Darker(0.6f) : Color.Lerp(Palette.Night, Palette.Panel, dice.Next());
                inker.Box(x, y, Block, Block, shade);
                if (dice.Chance(0.3f))
                    inker.Box(x + 12, y + 12, Block / 2, Block / 3, Palette.Panel.Lighter(0.1f));
            }
        }

        // The river goes over the blocks and the avenues over the river, so they cross it like
        // bridges.
        PaintRiver(inker);
        foreach (var avenue in (float[])[Height * 0.3f, Height * 0.72f])
            inker.Box(0, avenue, Width, Street * 1.6f, Palette.Raised);
        inker.Box(Width * 0.42f, 0, Street * 1.6f, Height, Palette.Raised);
        inker.Halftone(Whole, 40, Palette.Ink.WithAlpha(0.25f));
        inker.Glow(Width * 0.45f, Height * 0.5f, Height * 0.6f, Palette.Violet.WithAlpha(0.18f));
    }

    private static void PaintRiver(Inker inker)
    {
        using var river = Geometry.Build(path =>
        {
            path.MoveTo(0, Height * 0.55f);
            path.CubicTo(Width * 0.3f, Height * 0.35f, Width * 0.55f, Height * 0.95f, Width, Height * 0.6f);
        });
        // The same curve is stroked at 150 and then at 120, leaving a bank of 15 on each side. Nib
        // sets up one shared paint, so it is called anew for each stroke.
        inker.Canvas.DrawPath(river, inker.Nib(Palette.Ink, 150));
        inker.Canvas.DrawPath(river, inker.Nib(Color.Lerp(Palette.Night, Palette.Power, 0.35f), 120));
    }
}
