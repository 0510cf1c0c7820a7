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
        var bitmap = new SKBitmap(pixelsWide, pixelsHigh, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(pixelsWide / Size.X, pixelsHigh / Size.Y);
        paint(canvas);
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
