/*
 * Draws a small badge for a two-letter country code. Badge accepts only two capitals from A to Z,
 * and Paint looks the code up in a table for the direction and colours of its bands. A code
 * without a row still gets a badge, with colours chosen by dice keyed to the code. The world's
 * code takes a shorter path, with a globe and no bands or letters.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>A country's badge: bands in its colours under its two-letter code. "WO" is the whole world.</summary>
internal static class FlagPainter
{
    private const string World = "WO";

    private static readonly SKRect Cloth = new(-42, -27, 42, 27);
    private static readonly string[] Dyes = ["red", "blue", "gold", "paper", "#1FA55A", "orange", "#7CC4F5"];
    private static readonly string[][] Rows = [.. ArtTable.Rows("art/symbols/flags.tsv")];

    public static PaintedPicture? Badge(string code) =>
        code.Length == 2 && code.All(char.IsAsciiLetterUpper) ? Inker.Centred(96, 66, inker => Paint(inker, code)) : null;

    private static void Paint(Inker inker, string code)
    {
        using var outline = Geometry.Build(path => path.AddRoundRect(Cloth, 8, 8));
        inker.Inked(outline, Palette.Raised);
        if (code == World)
        {
            inker.Draw("icons/globe", Palette.Paper, scale: 0.55f);
            return;
        }

        inker.Canvas.ClipPath(outline, antialias: true);
        var row = Rows.FirstOrDefault(row => ArtTable.Words(row[0]).Contains(code));
        var dice = new Dice(code);
        // Shuffles the dyes and takes three, so an unlisted country never gets the same dye twice.
        var bands = row is null ? [.. Dyes.OrderBy(_ => dice.Next()).Take(3)] : ArtTable.Words(row[2]);
        foreach (var (index, band) in bands.Index())
        {
            var start = (float)index / bands.Length;
            // "down" sets the bands side by side; anything else, or no row, stacks them. Three
            // bands start at 0, 28 and 56 across, or at 0, 18 and 36 down.
            var offset = row?[1] == "down" ? new SKPoint(Cloth.Width * start, 0) : new SKPoint(0, Cloth.Height * start);
            // Each band is as large as the whole cloth and the next one covers its rest, so no
            // cracks show between them; the clip cuts off what hangs over.
            inker.Box(Cloth.Left + offset.X, Cloth.Top + offset.Y, Cloth.Width, Cloth.Height, Inks.Of(band));
        }

        inker.Outline = 3.5f;
        inker.Title(code, 0, 0, 36, Palette.Paper);
    }
}
