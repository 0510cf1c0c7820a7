using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>What goes behind a figure: gradients, rays and halftone.</summary>
public static class Patterns
{
    /// <summary>Fills an area with colours spread evenly from its top to its bottom.</summary>
    public static void Gradient(this Pen pen, SKRect area, params Color[] colours)
    {
        using var shader = Vertical(area.Top, area.Bottom, colours);
        using var paint = new SKPaint { Shader = shader };
        pen.Canvas.DrawRect(area, paint);
    }

    public static void Gradient(this Pen pen, SKPath path, params Color[] colours)
    {
        using var shader = Vertical(path.TightBounds.Top, path.TightBounds.Bottom, colours);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        pen.Canvas.DrawPath(path, paint);
    }

    /// <summary>A soft disc that fades from its centre to nothing.</summary>
    public static void Glow(this Pen pen, float x, float y, float radius, Color color)
    {
        SKColor[] colours = [color, color.WithAlpha(color.A * 0.5f), color.WithAlpha(color.A * 0.14f), color.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colours, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        pen.Canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Rays(this Pen pen, float x, float y, float radius, int count, Color color)
    {
        var half = radius * MathF.Tan(MathF.PI / count / 2);
        using var ray = Geometry.Polygon([SKPoint.Empty, new(-half, -radius), new(half, -radius)]);
        for (var i = 0; i < count; i++)
        {
            using (pen.At(x, y, degrees: 360f * i / count))
                pen.Fill(ray, color);
        }
    }

    /// <summary>Dots that swell from nothing at the top of an area until they nearly touch at its bottom.</summary>
    public static void Halftone(this Pen pen, SKRect area, float spacing, Color color)
    {
        var brush = pen.Brush(color);
        var rows = (int)(area.Height / spacing * 2);
        for (var row = 1; row <= rows; row++)
        {
            var radius = spacing * 0.34f * row / rows;
            for (var x = area.Left + row % 2 * spacing / 2; x < area.Right + radius; x += spacing)
                pen.Canvas.DrawCircle(x, area.Top + row * spacing / 2, radius, brush);
        }
    }

    private static SKShader Vertical(float top, float bottom, Color[] colours) =>
        SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, bottom), [.. colours.Select(color => (SKColor)color)], SKShaderTileMode.Clamp);
}
