using SkiaSharp;

namespace Quellix.Engine.Drawing;

/// <summary>
/// A picture that holds its painter instead of pixels: it costs nothing until drawn and is as sharp as the window.
/// The painter works in the picture's own size with y down, and may run more than once and on any thread.
/// </summary>
public sealed class PaintedPicture(float width, float height, Action<SKCanvas> paint) : Picture(width, height)
{
    /// <summary>Paints into a new premultiplied RGBA bitmap with the given pixels per unit.</summary>
    public SKBitmap Rasterize(float density = 1)
    {
        var pixelsWide = Math.Max(1, (int)MathF.Round(Size.X * density));
        var pixelsHigh = Math.Max(1, (int)MathF.Round(Size.Y * density));

        // Skia blends much faster in the machine's own channel order, which more than pays for converting afterwards.
        using var native = new SKBitmap(pixelsWide, pixelsHigh, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(native);
        canvas.Clear();
        canvas.Scale(pixelsWide / Size.X, pixelsHigh / Size.Y);
        paint(canvas);

        var bitmap = new SKBitmap(pixelsWide, pixelsHigh, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = native.PeekPixels();
        pixels.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return bitmap;
    }

    /// <summary>Paints into part of another painting.</summary>
    public void PaintInto(SKCanvas canvas, SKRect area)
    {
        var saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        paint(canvas);
        canvas.RestoreToCount(saved);
    }
}
