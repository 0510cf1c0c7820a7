/*
 * Draws three separate pictures: a tilted logo, a studio mark and a train. Logo and Studio place
 * things around a centred origin, while Train measures from the top left corner. The inker's
 * Outline is shared state that stays until it is set again, so in Logo the order of settings and
 * drawings matters.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The pictures of the way in: the studio's mark, the game's logo and the metro train.</summary>
internal static class TitlePainter
{
    private const int Carriages = 3;
    private const float CarriageLength = 520;

    public static PaintedPicture Logo() => Inker.Centred(960, 480, inker =>
    {
        inker.Canvas.RotateDegrees(-4);
        using var splash = Geometry.Parse("M-410 -96H448L420 20L456 16L404 170H-452L-424 52L-458 56Z");
        inker.Outline = 8;
        inker.Inked(splash, Palette.Damage);
        inker.Gradient(splash, Palette.Damage, Palette.Violet.Shaded());
        // This moves nothing; its scope ends the clip, so that the crest and the words can reach
        // beyond the splash.
        using (inker.At(0, 0))
        {
            inker.Canvas.ClipPath(splash, antialias: true);
            inker.Halftone(new SKRect(-460, -100, 460, 180), 22, Palette.Night.WithAlpha(0.4f));
        }

        inker.Outline = 3.4f;
        // Has to come before the words, because PaintWord leaves the outline at 11.
        inker.Draw("city/props/crest", Palette.Paper, -272, -112, 2.05f);
        PaintWord(inker, "MORVANE", new SKPoint(112, -92), 140, Color.White, Palette.Paper, Palette.Power.Lit());
        PaintWord(inker, "QUELLIX", new SKPoint(-4, 80), 236, Inks.Gold.Lit(), Palette.Act, Inks.Of("orange"));
    });

    public static PaintedPicture Studio() => Inker.Centred(720, 420, inker =>
    {
        inker.Draw("city/props/studio", Palette.Paper, 0, -80, 2.7f);
        inker.Title("LAMPWICK YARD", 0, 104, 92, Palette.Paper);
        inker.Title("G  A  M  E  S", 0, 176, 38, Palette.Act);
    });

    public static PaintedPicture Train() => Inker.Picture(Carriages * CarriageLength, 200, inker =>
    {
        // A dark bar from the middle of the first carriage, x = 260, to the middle of the last,
        // 1300. It fills the gaps between carriages without showing beyond the ends, and must be
        // painted before them.
        inker.Box(CarriageLength / 2, 50, (Carriages - 1) * CarriageLength, 100, Palette.Ink);
        for (var carriage = 0; carriage < Carriages; carriage++)
            inker.Draw("city/props/carriage", Palette.Paper, (carriage + 0.5f) * CarriageLength, 100);
    });

    private static void PaintWord(Inker inker, string word, SKPoint centre, float size, params Color[] colours)
    {
        using var letters = Geometry.Text(word, centre.X, centre.Y, size);
        inker.Outline = 11;
        // Stacks five copies from the farthest, 7.2 right and 12 down, to the one at no offset,
        // which reads as a solid side. The coloured face then lands exactly on the last copy.
        for (var depth = 12; depth >= 0; depth -= 3)
        {
            using (inker.At(depth * 0.6f, depth))
                inker.Inked(letters, Palette.Ink);
        }

        inker.Gradient(letters, colours);
    }
}
