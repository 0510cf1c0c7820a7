/*
 * Builds three shared white pictures once, when the class is first used: a filled card shape, a
 * stroked outline and a blurred halo. Each hands its drawing step to Paint, which supplies the
 * canvas and a white brush.
 */
using Quellix.Content.Art;
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.CardStock;

/// <summary>White, stretchable shapes with a card's corners, to be tinted.</summary>
public static class CardTrims
{
    public const float HaloReach = 32;

    private const float Side = 144;
    private const float Corner = 19;

    /// <summary>Covers a card exactly.</summary>
    public static readonly Picture Shade =
        Paint((canvas, paint) => canvas.DrawRoundRect(0, 0, Side, Side, Corner, Corner, paint));

    /// <summary>
    /// The 9-wide stroke is centred on a path 5 inside the edge, so it covers 0.5 to 9.5 and isn't
    /// cut off.
    /// </summary>
    public static readonly Picture Outline = Paint((canvas, paint) =>
    {
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 9);
        canvas.DrawRoundRect(5, 5, Side - 10, Side - 10, Corner + 1, Corner + 1, paint);
    });

    /// <summary>A glow that reaches beyond the card on every side.</summary>
    public static readonly Picture Halo = Paint((canvas, paint) =>
    {
        // The solid shape starts 20 inside the picture, which leaves the blur room to fade.
        const float Margin = HaloReach - 12;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        paint.MaskFilter = blur;
        canvas.DrawRoundRect(Margin, Margin, Side - 2 * Margin, Side - 2 * Margin, Corner + 8, Corner + 8, paint);
    });

    private static PaintedPicture Paint(Action<SKCanvas, SKPaint> draw) =>
        new(Side, Side, canvas =>
        {
            using var inker = new Inker(canvas);
            draw(canvas, inker.Brush(Color.White));
        })
        { Border = 64 };
}
