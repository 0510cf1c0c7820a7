/*
 * Turns painted pictures into forms that people and tests can compare: a captioned grid saved as a
 * PNG, and a hash of the pixels. Save lays out the grid and writes it to the directory that Folder
 * finds or creates. AssertDistinct builds on Fingerprint, so it also fails on blank pictures.
 */
using System.Security.Cryptography;
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Tests.Art;

/// <summary>Lays pictures out in a grid under artifacts/tour/content, for a person to look at.</summary>
internal static class ContactSheet
{
    private const int Gap = 12;
    private const int Caption = 16;

    public static void Save(string name, int columns, SKSizeI cell, IReadOnlyList<(string Label, PaintedPicture Picture)> items)
    {
        var (stepX, stepY) = (cell.Width + Gap, cell.Height + Gap + Caption);
        // Rows are rounded up: 7 items in 3 columns give (7 + 2) / 3 = 3. The extra Gap closes the
        // right and bottom edges.
        using var sheet = new SKBitmap(columns * stepX + Gap, (items.Count + columns - 1) / columns * stepY + Gap);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(Typefaces.Body, 13);
        using var paint = new SKPaint { Color = Palette.Muted, IsAntialias = true };
        canvas.Clear(Palette.Panel);
        foreach (var (index, (label, picture)) in items.Index())
        {
            var area = SKRect.Create(Gap + index % columns * stepX, Gap + index / columns * stepY, cell.Width, cell.Height);
            picture.PaintInto(canvas, area.AspectFit(new SKSize(picture.Size.X, picture.Size.Y)));
            // MeasureText includes the current scale, so it is reset before measuring; otherwise
            // the squeeze of the previous label would distort this one.
            font.ScaleX = 1;
            font.ScaleX = Math.Min(1, cell.Width / font.MeasureText(label));
            canvas.DrawText(label, area.MidX, area.Bottom + Caption, SKTextAlign.Center, font, paint);
        }

        using var file = File.Create(Path.Combine(Folder(), name + ".png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Tells pictures apart by their pixels; fails on a blank one.</summary>
    public static string Fingerprint(string label, PaintedPicture picture)
    {
        // Pictures are reduced to at most 128 pixels high and never enlarged, so one 512 high is
        // drawn at a quarter.
        using var bitmap = picture.Rasterize(Math.Min(1, 128 / picture.Size.Y));
        // Blank means that every byte is 0, so opaque black still passes through its alpha.
        Assert.True(bitmap.GetPixelSpan().ContainsAnyExcept((byte)0), $"{label} is blank");
        return Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan()));
    }

    /// <summary>
    /// Labels are grouped by fingerprint, so a failure names the twins, as in "a = b".
    /// </summary>
    public static void AssertDistinct(IEnumerable<(string Label, PaintedPicture Picture)> items) =>
        Assert.Empty(items.GroupBy(item => Fingerprint(item.Label, item.Picture), item => item.Label)
            .Where(twins => twins.Count() > 1).Select(twins => string.Join(" = ", twins)));

    private static string Folder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the output directory to the one with the solution file, so the tests must
        // run from inside that tree.
        while (!File.Exists(Path.Combine(root.FullName, "Quellix.slnx")))
            root = root.Parent!;

        return Directory.CreateDirectory(Path.Combine(root.FullName, "artifacts", "tour", "content")).FullName;
    }
}
