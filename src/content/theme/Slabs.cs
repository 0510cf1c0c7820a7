using System.Collections.Concurrent;
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Theme;

/// <summary>The stretchable plates that the interface is made of: inked, lit from above, with a hard shadow.</summary>
public static class Slabs
{
    /// <summary>How far the shadow sticks out to the right and below.</summary>
    public const float Drop = 7;

    private const float Side = 112;
    private const float InkWidth = 3.5f;

    private static readonly ConcurrentDictionary<Look, Picture> Painted = [];

    /// <summary>Leaning to the right: buttons, chips and banners.</summary>
    public static Picture Slanted(Color color, float slant = 14) => Get(new Look(color, slant, 0, Raised: true));

    /// <summary>Standing straight: what holds rows and running text.</summary>
    public static Picture Upright(Color color) => Get(new Look(color, 0, 10, Raised: true));

    /// <summary>Sunk into its surroundings: fields, tracks and the ground of a list.</summary>
    public static Picture Sunken(Color color, float slant = 0) => Get(new Look(color, slant, slant > 0 ? 0 : 8, Raised: false));

    private static Picture Get(Look look) => Painted.GetOrAdd(look, static look =>
        new PaintedPicture(Side, look.Raised ? Side : Side / 2, canvas => Paint(canvas, look))
        {
            Border = look.Raised ? new Edges(look.Slant + 22, 14, look.Slant + 28, 20) : new Edges(look.Slant + 12, look.Corner + 4),
        });

    private static void Paint(SKCanvas canvas, Look look)
    {
        var box = look.Raised ? new SKRect(3, 3, Side - 3 - Drop, Side - 3 - Drop) : new SKRect(2, 2, Side - 2, Side / 2 - 2);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Ink, StrokeJoin = SKStrokeJoin.Round };
        if (look.Raised)
            DrawPlate(canvas, box with { Location = box.Location + new SKPoint(Drop, Drop) }, look, paint);

        SKColor[] colors = look.Raised ? [look.Color.Lighter(Sheen(look.Color)), Shade(look.Color)] : [look.Color, look.Color];
        using var gradient = SKShader.CreateLinearGradient(new(0, -box.Height), default, colors, SKShaderTileMode.Clamp);
        paint.Shader = gradient;
        DrawPlate(canvas, box, look, paint);
        paint.Shader = null;
        if (look.Raised)
        {
            paint.Color = Color.White.WithAlpha(0.22f);
            canvas.DrawRect(new SKRect(box.Left + look.Slant + 7, box.Top + 5, box.Right - 9, box.Top + 8), paint);
        }

        paint.Style = SKPaintStyle.Stroke;
        if (look is { Raised: true, Slant: 0 })
        {
            // Ink alone would not part a dark plate from a dark veil.
            (paint.Color, paint.StrokeWidth) = (Palette.Violet.WithAlpha(0.2f), 2);
            DrawPlate(canvas, SKRect.Inflate(box, -2.5f, -2.5f), look, paint);
        }

        paint.Color = Palette.Ink;
        paint.StrokeWidth = look.Raised ? InkWidth : InkWidth - 1;
        DrawPlate(canvas, box, look, paint);
    }

    // White turns a dark plate grey long before it shows on a bright one.
    private static float Sheen(Color color) => Math.Max(color.R, color.G) > 0.7f ? 0.22f : 0.02f;

    // Less green as well as less light, so that amber deepens to orange and not to olive.
    private static Color Shade(Color color) => color * (Sheen(color) > 0.1f ? new Color(0.97f, 0.85f, 0.92f) : new Color(0.74f, 0.72f, 0.76f));

    private static void DrawPlate(SKCanvas canvas, SKRect box, Look look, SKPaint paint)
    {
        using var upright = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Left, box.Bottom);
        canvas.Skew(-look.Slant / box.Height, 0);
        canvas.DrawRoundRect(new SKRect(0, -box.Height, box.Width - look.Slant, 0), look.Corner, look.Corner, paint);
    }

    private readonly record struct Look(Color Color, float Slant, float Corner, bool Raised);
}
