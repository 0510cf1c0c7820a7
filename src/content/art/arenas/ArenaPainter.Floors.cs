/*
 * Paints the ground half of an arena over the finished horizon. PaintFloor lays a gradient, lets
 * the look's floor name choose one pattern, then adds the line at the horizon and the emblem's
 * ring on top. Patterns made of lanes and rows get their points from OnFloor, so a change there
 * moves them together. Random values come from the arena's one set of dice, so an added or
 * reordered draw alters what is painted later.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

// The floor, in perspective: lanes run towards the viewer and rows grow deeper as they near.
public sealed partial class ArenaPainter
{
    private const int Lanes = 14;
    private const int Rows = 9;

    private Color Seam => Palette.Ink.WithAlpha(0.3f);

    /// <summary>
    /// Row 0 lies on the horizon at y = 0 and row 9 at Bottom, 670; row 1 is at about 25 and row 8
    /// at about 546. As x is linear in y, lane edges stay straight: lane 3 runs from about 274 to
    /// about 1241.
    /// </summary>
    private static SKPoint OnFloor(float lane, float row)
    {
        var y = Bottom * (row * row + 3 * row) / (Rows * Rows + 3 * Rows);
        return new SKPoint(lane * Side / Lanes * (1 + y / 190), y);
    }

    private void PaintFloor()
    {
        inker.Gradient(new SKRect(-Side, 0, Side, Bottom), Color.Lerp(look.Ground, look.Air, 0.3f), look.Ground, look.Ground.Shaded());
        // Comparing with 0 also suits the lanes left of the middle, where an odd number leaves a
        // remainder of -1. An unknown name throws rather than leaving the floor bare.
        Action paint = look.Floor switch
        {
            "grid" => () => PaintSeams(look.Glow.WithAlpha(0.3f)),
            "slabs" => () => PaintCells((_, _) => dice.Between(0, 0.07f)),
            "tiles" => () => PaintCells((lane, row) => (lane + row) % 2 == 0 ? 0.13f : 0),
            "stripes" => () => PaintCells((lane, _) => lane % 2 == 0 ? 0.1f : 0, seams: false),
            "planks" => PaintPlanks,
            "earth" => PaintEarth,
            "rails" => PaintRails,
            "ring" => PaintRopes,
            _ => throw new FormatException($"No floor named \"{look.Floor}\""),
        };
        paint();
        inker.Box(-Side, -2, Width, 4, Seam);
        PaintCentreMark();
    }

    private void PaintCentreMark()
    {
        using var place = inker.At(0, 270);
        // Flattens the radius of 700 to 189 vertically, so that ring and emblem lie on the floor.
        inker.Canvas.Scale(1, 0.27f);
        inker.Canvas.DrawCircle(0, 0, 700, inker.Brush(look.Glow.WithAlpha(0.07f)));
        inker.Canvas.DrawCircle(0, 0, 700, inker.Nib(look.Glow.WithAlpha(0.4f), 22));

        using var faint = new SKPaint { Color = Color.White.WithAlpha(0.3f) };
        // In a layer of its own the emblem fades as one picture, without overlapping shapes
        // showing through each other. Closing the layer is left to the disposal of place.
        inker.Canvas.SaveLayer(new SKRect(-520, -520, 520, 520), faint);
        inker.Draw(look.Emblem, look.Glow, scale: 10);
    }

    private void PaintSeams(Color color)
    {
        for (var lane = -Lanes; lane <= Lanes; lane++)
            inker.Canvas.DrawLine(OnFloor(lane, 0), OnFloor(lane, Rows), inker.Nib(color, 2.5f));
        // Row 0 is left to the line PaintFloor adds, and row 9 would fall on the picture's lower
        // edge.
        for (var row = 1; row < Rows; row++)
            inker.Box(-Side, OnFloor(0, row).Y, Width, 2.5f, color);
    }

    private void PaintCells(Func<int, int, float> brightness, bool seams = true)
    {
        for (var lane = -Lanes; lane < Lanes; lane++)
        {
            for (var row = 0; row < Rows; row++)
                PaintPatch(lane, 1, row, 1, Palette.Paper.WithAlpha(brightness(lane, row)));
        }

        if (seams)
            PaintSeams(Seam);
    }

    private void PaintPlanks()
    {
        // Half steps are exact in a float, so this gives 56 planks, each with one cross joint at a
        // random row.
        for (float lane = -Lanes; lane < Lanes; lane += 0.5f)
        {
            PaintPatch(lane, 0.5f, 0, Rows, Palette.Ink.WithAlpha(dice.Between(0, 0.2f)));
            PaintPatch(lane, 0.5f, dice.Between(1, Rows), 0.04f, Seam);
            inker.Canvas.DrawLine(OnFloor(lane, 0), OnFloor(lane, Rows), inker.Nib(Seam, 2.5f));
        }
    }

    private void PaintEarth()
    {
        for (var patch = 0; patch < 130; patch++)
        {
            var y = OnFloor(0, dice.Between(0.6f, Rows)).Y;
            // Nearer patches are larger: the factor grows from about 0.66 at row 0.6 to about 3.6
            // at the bottom.
            var (radius, tone) = (dice.Between(10, 60) * (0.6f + y / 220), dice.Chance(0.5f) ? Palette.Ink : Palette.Paper);
            inker.Canvas.DrawOval(dice.Between(-Side, Side), y, radius, radius / 7, inker.Brush(tone.WithAlpha(0.09f)));
        }
    }

    private void PaintRails()
    {
        PaintEarth();
        foreach (var x in Across(56))
            inker.Canvas.DrawLine(x, 18, x * 1.04f, 62, inker.Nib(Inks.Of("wood").Shaded(), 14));

        inker.Box(-Side, 24, Width, 6, Inks.Steel);
        inker.Box(-Side, 48, Width, 7, Inks.Steel);
    }

    private void PaintRopes()
    {
        foreach (var (index, color) in ((Color[])[look.Main, Palette.Paper, look.Glow]).Index())
        {
            var y = -44 - index * 44;
            // The wider dark stroke leaves an edge of 3 on either side of the coloured one.
            inker.Canvas.DrawLine(-Side, y, Side, y, inker.Nib(Palette.Ink, 15));
            inker.Canvas.DrawLine(-Side, y, Side, y, inker.Nib(color, 9));
        }

        foreach (var x in (float[])[-930, -560, 660, 1000])
        {
            using var post = Geometry.Build(path => path.AddRoundRect(new SKRect(x - 16, -164, x + 16, 10), 8, 8));
            inker.Inked(post, look.Main);
        }
    }

    private void PaintPatch(float lane, float lanes, float row, float rows, Color color)
    {
        // The corners go round the patch in order; swapping two would make its sides cross.
        using var patch = Geometry.Polygon(
            [OnFloor(lane, row), OnFloor(lane + lanes, row), OnFloor(lane + lanes, row + rows), OnFloor(lane, row + rows)]);
        inker.Fill(patch, color);
    }
}
