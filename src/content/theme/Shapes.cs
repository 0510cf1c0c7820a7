using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Theme;

/// <summary>Plain white shapes for the interface to tint.</summary>
public static class Shapes
{
    private const float Side = 192;
    private const float Middle = Side / 2;

    public static readonly Picture Disc = Paint(Side, Side, (canvas, paint) => canvas.DrawCircle(Middle, Middle, Middle - 2, paint));

    /// <summary>A disc with an ink rim, as on a slider.</summary>
    public static readonly Picture Knob = Paint(64, 64, (canvas, paint) => Inked(canvas, paint, new SKRect(4, 4, 60, 60), 28, 6));

    /// <summary>Round-ended and inked; it stretches sideways.</summary>
    public static readonly Picture Pill =
        Paint(64, 44, (canvas, paint) => Inked(canvas, paint, new SKRect(3, 3, 61, 41), 19, 4), new Edges(22, 0));

    public static readonly Picture Rounded =
        Paint(48, 48, (canvas, paint) => canvas.DrawRoundRect(new SKRect(1, 1, 47, 47), 10, 10, paint), 14);

    /// <summary>The rim of a rounded rectangle, to mark what is chosen.</summary>
    public static readonly Picture Frame =
        Paint(48, 48, (canvas, paint) => canvas.DrawRoundRect(new SKRect(3, 3, 45, 45), 9, 9, Stroke(paint, 4)), 14);

    public static readonly Picture Ring =
        Paint(Side, Side, (canvas, paint) => canvas.DrawCircle(Middle, Middle, Middle - 11, Stroke(paint, 16)));

    /// <summary>Opaque at the bottom and clear at the top: a ground for text over art.</summary>
    public static readonly Picture Fade = Paint(8, 128, (canvas, paint) =>
    {
        using var gradient = SKShader.CreateLinearGradient(
            default, new SKPoint(0, 128), [SKColors.White.WithAlpha(0), SKColors.White], SKShaderTileMode.Clamp);
        paint.Shader = gradient;
        canvas.DrawPaint(paint);
    });

    /// <summary>A band across the screen whose lower edge climbs to the right.</summary>
    public static readonly Picture Band = Paint(1920, 128, (canvas, paint) =>
    {
        canvas.Skew(0, -22f / 1920);
        canvas.DrawRect(new SKRect(-8, -8, 1928, 126), paint);
    }, new Edges(0, 8, 0, 28));

    /// <summary>A band across the screen whose upper edge climbs to the right.</summary>
    public static readonly Picture Foot = Paint(1920, 128, (canvas, paint) =>
    {
        canvas.Skew(0, -22f / 1920);
        canvas.DrawRect(new SKRect(-8, 24, 1928, 160), paint);
    }, new Edges(0, 28, 0, 8));

    private static PaintedPicture Paint(float width, float height, Action<SKCanvas, SKPaint> draw, Edges border = default) =>
        new(width, height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            draw(canvas, paint);
        })
        { Border = border };

    private static SKPaint Stroke(SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    private static void Inked(SKCanvas canvas, SKPaint paint, SKRect box, float corner, float ink)
    {
        canvas.DrawRoundRect(box, corner, corner, paint);
        paint.Color = Palette.Ink;
        canvas.DrawRoundRect(box, corner, corner, Stroke(paint, ink));
    }
}
