/*
 * Draws one part of a card's frame ("front", "artinfos", "back" or "border") in the colours and
 * pattern of a FrameStyle. Paint scales the canvas once, so the rest of the code works in the
 * units of CardShape. It first fills the inside, clipped to Inner, and then adds the rim, whose
 * dark lines cover the seam between the two. The style's Rim needs at least one colour, since the
 * first and last are read by index.
 */
using Quellix.Content.Art;
using Quellix.Engine.Drawing;
using SkiaSharp;
using static Quellix.Content.CardStock.CardShape;

namespace Quellix.Content.CardStock;

/// <summary>Paints the fronts, backs and borders of cards. A front is clear where the fighter shows.</summary>
internal static class FramePainter
{
    // Cards are also shown at twice their size.
    private const float Sharpness = 1.3f;
    private const float Line = 3;
    /// <summary>
    /// The steps taken from this, and the 15 of "checks", divide both 300 and 420, so whole motifs
    /// fill each side: a step of 60 gives 5 and 7. Another value may leave a gap or overrun at the
    /// corners.
    /// </summary>
    private const float PatternStep = 20;

    private static readonly SKRoundRect Outer = new(new SKRect(2, 2, Width - 2, Height - 2), 18);
    private static readonly SKRoundRect Inner = new(new SKRect(Rim, Rim, Width - Rim, Height - Rim), 7);

    public static PaintedPicture Paint(string part, FrameStyle style) =>
        Inker.Picture((Width + Shadow) * Sharpness, (Height + Shadow) * Sharpness, inker =>
        {
            inker.Canvas.Scale(Sharpness);
            // The clip to Inner has to end before the rim is painted, because the rim lies wholly
            // outside it.
            using (new SKAutoCanvasRestore(inker.Canvas))
            {
                inker.Canvas.ClipRoundRect(Inner, antialias: true);
                PaintInside(inker, part, style);
            }

            PaintRim(inker, style, withShadow: part != "border");
        });

    private static void PaintInside(Inker inker, string part, FrameStyle style)
    {
        // Other names, "border" among them, paint nothing here and leave the inside clear.
        if (part == "back")
            PaintBack(inker, style);
        else if (part is "front" or "artinfos")
            PaintPlates(inker, style, opacity: part == "front" ? 1 : 0.86f);
    }

    private static void PaintRim(Inker inker, FrameStyle style, bool withShadow)
    {
        var canvas = inker.Canvas;
        using (new SKAutoCanvasRestore(canvas))
        {
            // Keeps the shadow and the rim out of the window, so that a front stays clear there.
            canvas.ClipRoundRect(Inner, SKClipOperation.Difference, antialias: true);
            if (withShadow)
                canvas.DrawRoundRect(Shadow, Shadow + 2, Width - 2, Height - 3, 18, 18, inker.Brush(Palette.Ink.WithAlpha(0.6f)));
            // This clip comes after the shadow, which reaches to 308 by 429 and would otherwise
            // lose the part beyond the card.
            canvas.ClipRoundRect(Outer, antialias: true);
            // Seen in the turned frame, a corner of the card lies about 253 above or below the
            // centre, so a half height of 255 only just covers it.
            using (inker.At(Width / 2, Height / 2, 1, -24))
                inker.Gradient(new SKRect(-Width, -255, Width, 255), style.Rim);
            PaintPattern(inker, style.Pattern);
            canvas.DrawRoundRect(5, 5, Width - 10, Height - 10, 15, 15, inker.Nib(Color.White.WithAlpha(0.25f), 1.5f));
        }

        // Drawn once the clips are gone, because each line straddles its edge and would lose half
        // its width.
        canvas.DrawRoundRect(Outer, inker.Nib(Palette.Ink, Line + 0.5f));
        canvas.DrawRoundRect(Inner, inker.Nib(Palette.Ink, Line));
    }

    /// <summary>Repeats a motif along the four sides; in its path, x runs along the rim and y inward.</summary>
    private static void PaintPattern(Inker inker, string pattern)
    {
        var (motif, color, step) = pattern switch
        {
            "studs" => ("M30 3.5l7 5l-7 5l-7 -5z", Color.White.WithAlpha(0.85f), PatternStep * 3),
            "stripes" => ("M0 16l10 -16h9l-10 16z", Palette.Ink.WithAlpha(0.28f), PatternStep),
            "facets" => ("M0 16l14 -16l16 16z", Color.White.WithAlpha(0.33f), PatternStep * 1.5f),
            "teeth" => ("M0 16l13 -13l7 13z", Color.White.WithAlpha(0.55f), PatternStep),
            "checks" => ("M0 2h7.5v6.5h7.5v7h-7.5v-7h-7.5z", Palette.Ink.WithAlpha(0.6f), 15),
            "claws" => ("M2 16l14 -16h3l-9 16zM16 16l9 -16h7z", Palette.Ink, PatternStep * 1.5f),
            _ => default,
        };
        // Unknown patterns, such as the "-" of a plain style, end here. Their step is 0, with
        // which the loop below would never finish.
        if (motif is null)
            return;

        using var path = SKPath.ParseSvgPathData(motif);
        (float, float, float)[] sides = [(0, 0, 0), (Width, 0, 90), (Width, Height, 180), (0, Height, 270)];
        foreach (var (x, y, degrees) in sides)
        {
            // Each side starts at its own corner and is turned clockwise, so x follows the rim and
            // y points inward. At 90 degrees, x runs down the right side and y to the left.
            using var side = inker.At(x, y, 1, degrees);
            for (var along = 0f; along < (degrees % 180 == 0 ? Width : Height); along += step)
            {
                using (inker.At(along, 0))
                    inker.Fill(path, color);
            }
        }
    }

    private static void PaintPlates(Inker inker, FrameStyle style, float opacity)
    {
        PaintBand(inker, style, NameBottom - 2, 0, Color.Lerp(style.Ground, Palette.Ink, 0.7f).WithAlpha(opacity));
        PaintBand(inker, style, PanelTop + 2, Height, style.Ground.WithAlpha(opacity));
        inker.Box(FigureColumn + 32, (AbilityLine + BonusLine) / 2, Width - FigureColumn - 56, 1, Color.White.WithAlpha(0.12f));
        PaintFigurePlate(inker, AbilityLine, Palette.Power);
        PaintFigurePlate(inker, BonusLine, Palette.Damage);
        inker.Draw(style.Seal, Palette.Paper, Width - Rim - 19, Rim + 17, 0.32f);
    }

    /// <summary>A plate from the top or bottom of the card to a slanting edge, lined in the rim's colour.</summary>
    private static void PaintBand(Inker inker, FrameStyle style, float edge, float end, Color color)
    {
        // The skew lifts a point by x / 30: an edge at 58 on the left ends at 48 on the right.
        using var upright = new SKAutoCanvasRestore(inker.Canvas);
        inker.Canvas.Skew(0, -Slant / Width);
        // Min and Abs let one call serve both bands: 58 and 0 fill 0 to 58, while 306 and 420 fill
        // 306 to 420.
        inker.Box(0, Math.Min(edge, end), Width, Math.Abs(edge - end), color);
        inker.Box(0, edge - 3.5f, Width, 7, Palette.Ink);
        inker.Box(0, edge - 1.25f, Width, 2.5f, style.Rim[0]);
    }

    private static void PaintFigurePlate(Inker inker, float y, Color color)
    {
        using var place = inker.At(FigureColumn, y);
        // Skewing after the move leans the plate about its own centre, so it stays on its line.
        inker.Canvas.Skew(-0.16f, 0);
        inker.Box(-25, -22, 50, 44, Palette.Ink);
        inker.Gradient(new SKRect(-22, -19, 22, 19), color.Lighter(0.2f), color.Darker(0.12f));
    }

    private static void PaintBack(Inker inker, FrameStyle style)
    {
        const float SealLine = 168;
        var bright = Color.Lerp(style.Ground, style.Rim[^1], 0.45f);
        inker.Gradient(Inner.Rect, bright, style.Ground.Darker(0.3f));
        inker.Rays(Width / 2, SealLine, Height, 14, Color.White.WithAlpha(0.09f));
        inker.Halftone(new SKRect(0, 220, Width, Height), 16, Palette.Ink.WithAlpha(0.45f));
        using (inker.At(Width / 2, SealLine, 1, 45))
        {
            // The largest comes first, as each square covers the middle of the one before. The
            // radius shrinks along with the half width (22, 18, 9, 5), which keeps the bands even
            // around the corners.
            foreach (var (half, color) in new[] { (80, Palette.Ink), (76, style.Rim[0]), (67, Palette.Ink), (63, bright) })
                inker.Canvas.DrawRoundRect(-half, -half, half * 2, half * 2, half - 58, half - 58, inker.Brush(color));
        }

        inker.Draw(style.Seal, Palette.Act, Width / 2, SealLine, 1.25f);
        using (inker.At(Width / 2, 334, 1, -4))
        {
            inker.Title("MORVANE", -8, -20, 46, Palette.Paper);
            inker.Title("QUELLIX", 10, 24, 46, Palette.Act);
        }
    }
}
