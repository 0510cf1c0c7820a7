using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>What goes behind a figure: gradients, rays and halftone.</summary>
public static class Patterns
{
    /// <summary>Fills an area with colours spread evenly from its top to its bottom.</summary>
    public static void Gradient(this Inker inker, SKRect area, params Color[] colours)
    {
        // Thin bands of one colour look the same as a shader and fill several times faster.
        const float BandHeight = 3;
        using var paint = new SKPaint();
        var bands = (int)MathF.Ceiling(area.Height / BandHeight);
        for (var band = 0; band < bands; band++)
        {
            var along = (float)band / bands * (colours.Length - 1);
            var top = area.Top + band * BandHeight;
            paint.Color = Color.Lerp(colours[(int)along], colours[(int)along + 1], along % 1);
            inker.Canvas.DrawRect(new SKRect(area.Left, top, area.Right, Math.Min(top + BandHeight, area.Bottom)), paint);
        }
    }

    public static void Gradient(this Inker inker, SKPath path, params Color[] colours)
    {
        var bounds = path.TightBounds;
        SKColor[] stops = [.. colours.Select(color => (SKColor)color)];
        using var shader = SKShader.CreateLinearGradient(
            new(0, bounds.Top), new(0, bounds.Bottom), stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        inker.Canvas.DrawPath(path, paint);
    }

    /// <summary>A soft disc that fades from its centre to nothing.</summary>
    public static void Glow(this Inker inker, float x, float y, float radius, Color color)
    {
        SKColor[] colours = [color, color.WithAlpha(color.A * 0.5f), color.WithAlpha(color.A * 0.14f), color.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colours, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        inker.Canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Rays(this Inker inker, float x, float y, float radius, int count, Color color)
    {
        var half = radius * MathF.Tan(MathF.PI / count / 2);
        using var ray = Geometry.Polygon([SKPoint.Empty, new(-half, -radius), new(half, -radius)]);
        for (var i = 0; i < count; i++)
        {
            using (inker.At(x, y, degrees: 360f * i / count))
                inker.Fill(ray, color);
        }
    }

    /// <summary>Dots that swell from nothing at the top of an area until they nearly touch at its bottom.</summary>
    public static void Halftone(this Inker inker, SKRect area, float spacing, Color color)
    {
        var brush = inker.Brush(color);
        var rows = (int)(area.Height / spacing * 2);
        for (var row = 1; row <= rows; row++)
        {
            var radius = spacing * 0.34f * row / rows;
            for (var x = area.Left + row % 2 * spacing / 2; x < area.Right + radius; x += spacing)
                inker.Canvas.DrawCircle(x, area.Top + row * spacing / 2, radius, brush);
        }
    }
}
