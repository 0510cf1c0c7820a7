using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>What covers the screen between two scenes, and the shape in which it sweeps in.</summary>
public static class TransitionArt
{
    private const float Width = 1280;
    private const float Height = 720;

    private static readonly (float Left, float Width, Color Color)[] Bands =
    [
        (-260, 300, Palette.Panel), (70, 26, Palette.Damage), (116, 8, Palette.Act),
        (330, 420, Palette.Panel), (930, 8, Palette.Act), (958, 26, Palette.Power), (1014, 300, Palette.Panel),
    ];

    public static Picture Stripes { get; } = new PaintedPicture(Width, Height, canvas =>
    {
        canvas.Clear(Palette.Night);
        foreach (var band in Bands)
            Slant(canvas, band.Left, band.Width, lean: 200, band.Color);
    });

    /// <summary>Only its middle third is opaque from top to bottom, so stretching it wide takes a while to cover all.</summary>
    public static Picture Sweep { get; } =
        new PaintedPicture(Width, Height, canvas => Slant(canvas, 0, Width * 2 / 3, lean: Width / 3, Color.White));

    private static void Slant(SKCanvas canvas, float left, float width, float lean, Color color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.Save();
        canvas.Skew(-lean / Height, 0);
        canvas.DrawRect(left + lean, 0, width, Height, paint);
        canvas.Restore();
    }
}
