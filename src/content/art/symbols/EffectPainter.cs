using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The soft white shapes of effects, which a table of hard-edged drawings cannot describe.</summary>
internal static class EffectPainter
{
    public static PaintedPicture Glow() => Inker.Centred(128, 128, inker => inker.Glow(0, 0, 63, Color.White));

    public static PaintedPicture Rays() => Inker.Centred(512, 512, inker =>
    {
        const float Radius = 254;
        SKColor[] fade = [Color.White, Color.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, Radius, fade, SKShaderTileMode.Clamp);
        inker.Brush(Color.White).Shader = shader;
        inker.Rays(0, 0, Radius, 14, Color.White);
    });

    public static PaintedPicture Smoke() => Inker.Centred(128, 128, inker =>
    {
        const int Puffs = 9;
        var dice = new Dice("smoke");
        for (var puff = 0; puff < Puffs; puff++)
        {
            using (inker.At(0, 0, degrees: puff * 360f / Puffs))
                inker.Glow(dice.Between(12, 27), 0, dice.Between(28, 36), Color.White.WithAlpha(0.75f));
        }
    });
}
