using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>One row of buildings standing on y = 0. The light changes its colours, never its shapes.</summary>
internal sealed class Skyline(Pen pen, CityLight light, int row)
{
    private static readonly Color[] Neon = [Palette.Damage, Palette.Power, Palette.Act, Palette.Life];
    private static readonly string[] Signs = ["icons/bolt", "icons/heart", "icons/star", "icons/fist", "icons/music"];

    private readonly Dice dice = new("skyline", row);
    private readonly float scale = 0.6f + row * 0.28f;

    public void Paint(float width, float lowest, float highest)
    {
        for (var x = -30f; x < width;)
        {
            var breadth = dice.Between(90, 170) * scale;

            // The middle stays low, which leaves the sky clear behind whatever a screen shows there.
            var rise = 0.55f + 0.45f * MathF.Abs(x / width * 2 - 1);
            var height = lowest + (highest - lowest) * dice.Next() * rise;
            PaintBuilding(SKRect.Create(MathF.Round(x), -MathF.Round(height), MathF.Round(breadth), MathF.Round(height) + 1));
            x += breadth * dice.Between(0.86f, 1.06f);
        }
    }

    private void PaintBuilding(SKRect body)
    {
        var wall = Color.Lerp(light.Walls[row], light.Walls[Math.Max(0, row - 1)], dice.Between(0, 0.3f));
        using (pen.At(body.MidX, body.Top + 1, body.Width / 100))
        {
            pen.Roles["tint"] = wall;
            pen.Draw(dice.Pick([.. Drawings.NamesIn("city/roofs")]));
        }

        pen.Gradient(body, wall, Color.Lerp(wall, light.Haze, row < 3 ? 0.26f : 0.04f));
        pen.Box(body.Left, body.Top, body.Width * 0.16f, body.Height, Palette.Night.WithAlpha(0.06f * row));
        pen.Box(body.Right - 2 * scale, body.Top, 2 * scale, body.Height, light.Haze.WithAlpha(0.1f * row));
        if (row > 0)
            PaintWindows(body);
        if (row > 1 && dice.Chance(0.32f))
            PaintSign(body);
    }

    private void PaintWindows(SKRect body)
    {
        var (stepX, stepY) = (dice.Between(16, 24) * scale, dice.Between(22, 28) * scale);
        var size = new SKSize(stepX * (dice.Chance(0.25f) ? 0.85f : 0.48f), stepY * 0.42f);
        var (lamp, busy) = (light.Windows[(int)(dice.Next() * light.Windows.Length)], dice.Between(0.1f, 0.4f));
        for (var y = body.Top + stepY * 0.7f; y < body.Bottom - stepY; y += stepY)
        {
            for (var x = body.Left + body.Width * 0.22f; x < body.Right - stepX * 0.9f; x += stepX)
            {
                var glass = dice.Chance(busy) ? lamp.WithAlpha(0.2f + row * 0.2f) : Palette.Night.WithAlpha(0.16f);
                pen.Box(x, y, size.Width, size.Height, glass);
            }
        }
    }

    private void PaintSign(SKRect body)
    {
        var (neon, sign) = (dice.Pick(Neon), dice.Pick(Signs));
        using var place = pen.At(body.MidX + dice.Between(-10, 20), body.Top + 52 * scale, scale * 0.6f);
        if (light.IsNight)
            pen.Glow(0, 0, 150, neon.WithAlpha(0.4f));

        var board = new SKRect(-48, -48, 48, 48);
        pen.Canvas.DrawRoundRect(board, 12, 12, pen.Brush(Palette.Night));
        pen.Canvas.DrawRoundRect(board, 12, 12, pen.Nib(neon, 5));
        pen.Draw(sign, neon, scale: 0.72f);
    }
}
