using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The soft white shapes of effects, which a table of hard-edged drawings cannot describe.</summary>
internal static class EffectPainter
{
    public static PaintedPicture Glow() => Pen.Centred(128, 128, pen => pen.Glow(0, 0, 63, Color.White));

    public static PaintedPicture Rays() => Pen.Centred(512, 512, pen =>
    {
        const float Radius = 254;
        SKColor[] fade = [Color.White, Color.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, Radius, fade, SKShaderTileMode.Clamp);
        pen.Brush(Color.White).Shader = shader;
        pen.Rays(0, 0, Radius, 14, Color.White);
    });

    public static PaintedPicture Smoke() => Pen.Centred(128, 128, pen =>
    {
        const int Puffs = 9;
        var dice = new Dice("smoke");
        for (var puff = 0; puff < Puffs; puff++)
        {
            using (pen.At(0, 0, degrees: puff * 360f / Puffs))
                pen.Glow(dice.Between(12, 27), 0, dice.Between(28, 36), Color.White.WithAlpha(0.75f));
        }
    });
}
