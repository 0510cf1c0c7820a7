/*
 * Paints four white effects, a glow, a burst of rays, an aurora and a puff of smoke, each by its
 * own method and with soft edges from gradients and transparency.
 */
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
        // The fade hangs on the paint that Brush returns for white, so it reaches the rays only
        // while Rays draws with that same paint; keep the colours equal and this line first.
        inker.Brush(Color.White).Shader = shader;
        inker.Rays(0, 0, Radius, 14, Color.White);
    });

    /// <summary>A curtain of light that is brightest along its waving hem.</summary>
    public static PaintedPicture Aurora() => Inker.Picture(720, 128, inker =>
    {
        for (var x = 0; x < 720; x += 2)
        {
            // Two waves of different length keep the hem from repeating evenly. It stays between
            // 60 and 124, inside the height of 128.
            var hem = 92 + 20 * MathF.Sin(x / 38f) + 12 * MathF.Sin(x / 91f);
            var glow = Color.White.WithAlpha(0.55f + 0.2f * MathF.Sin(x / 5f) * MathF.Sin(x / 17f));
            var clear = Color.White.WithAlpha(0);
            // The curtain is built from strips 2 wide, the same as the loop's step; a larger step
            // alone would leave gaps.
            using var fold = Geometry.Build(path => path.AddRect(new SKRect(x, hem - 70, x + 2, hem)));
            inker.Gradient(fold, clear, glow.WithAlpha(0.12f), glow.WithAlpha(0.3f), glow, clear);
        }
    });

    public static PaintedPicture Smoke() => Inker.Centred(128, 128, inker =>
    {
        const int Puffs = 9;
        var dice = new Dice("smoke");
        for (var puff = 0; puff < Puffs; puff++)
        {
            // The turn puts the nine puffs 40 degrees apart. The farthest reaches 27 + 36 = 63
            // from the centre, just inside the half width of 64.
            using (inker.At(0, 0, degrees: puff * 360f / Puffs))
                inker.Glow(dice.Between(12, 27), 0, dice.Between(28, 36), Color.White.WithAlpha(0.75f));
        }
    });
}
