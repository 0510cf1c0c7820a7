/*
 * Builds one row of a city from random rolls, walking from left to right and painting each
 * building with its roof, windows and perhaps a sign. The row number sets size, haze and detail,
 * from 0 at the back to 3 in front, and must be a valid index into the light's walls. One dice
 * runs through the whole walk, so an added or dropped roll changes everything after it, and a roll
 * taken in only one light would make day and night differ in shape.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>One row of buildings standing on y = 0. The light changes its colours, never its shapes.</summary>
internal sealed class Skyline(Inker inker, CityLight light, int row)
{
    private static readonly Color[] Neon = [Palette.Damage, Palette.Power, Palette.Act, Palette.Life];
    private static readonly string[] Signs = ["HOTEL", "DOJO", "BAR", "CLUB", "24H", "METRO", "VOV"];

    private readonly Dice dice = new("skyline", row);
    /// <summary>
    /// Gives 0.6, 0.88, 1.16 and 1.44 for rows 0 to 3, so nearer buildings are larger.
    /// </summary>
    private readonly float scale = 0.6f + row * 0.28f;

    public void Paint(float width, float lowest, float highest)
    {
        for (var x = -30f; x < width;)
        {
            var breadth = dice.Between(90, 170) * scale;

            // The middle stays low, which leaves the sky clear behind whatever a screen shows there.
            var rise = 0.55f + 0.45f * MathF.Abs(x / width * 2 - 1);
            // With 300 and 660, a building in the middle reaches at most 300 + 360 * 0.55 = 498,
            // and one at the edge about 660.
            var height = lowest + (highest - lowest) * dice.Next() * rise;
            PaintBuilding(SKRect.Create(MathF.Round(x), -MathF.Round(height), MathF.Round(breadth), MathF.Round(height) + 1));
            // The step runs from a 14% overlap to a 6% gap, so some buildings touch and others let
            // the row behind show through.
            x += breadth * dice.Between(0.86f, 1.06f);
        }
    }

    private void PaintBuilding(SKRect body)
    {
        // Mixes in up to 30% of the wall colour of the row behind. Row 0 has none and mixes with
        // itself, which changes nothing.
        var wall = Color.Lerp(light.Walls[row], light.Walls[Math.Max(0, row - 1)], dice.Between(0, 0.3f));
        // The roof is scaled by the body's width over 100 and set 1 unit below its top; the body,
        // painted next, covers the seam.
        using (inker.At(body.MidX, body.Top + 1, body.Width / 100))
        {
            inker.Roles["tint"] = wall;
            inker.Draw(dice.Pick([.. Drawings.NamesIn("city/roofs")]));
        }

        inker.Gradient(body, wall, Color.Lerp(wall, light.Haze, row < 3 ? 0.26f : 0.04f));
        inker.Box(body.Left, body.Top, body.Width * 0.16f, body.Height, Palette.Night.WithAlpha(0.06f * row));
        inker.Box(body.Right - 2 * scale, body.Top, 2 * scale, body.Height, light.Haze.WithAlpha(0.1f * row));
        if (row > 0)
            PaintWindows(body);
        if (row > 1 && dice.Chance(0.32f))
            PaintSign(body);
    }

    private void PaintWindows(SKRect body)
    {
        var (stepX, stepY) = (dice.Between(16, 24) * scale, dice.Between(22, 28) * scale);
        // About one building in four gets wide panes that fill 85% of their step, the others 48%.
        var size = new SKSize(stepX * (dice.Chance(0.25f) ? 0.85f : 0.48f), stepY * 0.42f);
        var (lamp, busy) = (dice.Pick(light.Windows), dice.Between(0.1f, 0.4f));
        for (var y = body.Top + stepY * 0.7f; y < body.Bottom - stepY; y += stepY)
        {
            for (var x = body.Left + body.Width * 0.22f; x < body.Right - stepX * 0.9f; x += stepX)
            {
                // Each pane takes one roll, so the number of panes affects the buildings that
                // follow. Lit panes grow stronger towards the front: alpha 0.4, 0.6 and 0.8 for
                // rows 1 to 3.
                var glass = dice.Chance(busy) ? lamp.WithAlpha(0.2f + row * 0.2f) : Palette.Night.WithAlpha(0.16f);
                inker.Box(x, y, size.Width, size.Height, glass);
            }
        }
    }

    private void PaintSign(SKRect body)
    {
        const float LetterHeight = 22;
        var (neon, word) = (dice.Pick(Neon), dice.Pick(Signs));
        using var place = inker.At(body.Left + 14 * scale, body.Top + 14 * scale, scale * 0.72f);
        // The board grows with the word: five letters need 5 * 22 + 12 = 122, which leaves a
        // margin of 6 above the first and below the last.
        var board = new SKRect(-14, 0, 14, word.Length * LetterHeight + 12);
        if (light.IsNight)
            inker.Glow(0, board.MidY, board.Height, neon.WithAlpha(0.3f));

        inker.Canvas.DrawRoundRect(board, 5, 5, inker.Brush(light.Walls[^1]));
        inker.Canvas.DrawRoundRect(board, 5, 5, inker.Nib(neon.WithAlpha(0.6f), 2));
        foreach (var (index, letter) in word.Index())
        {
            using var tube = Geometry.Text($"{letter}", 0, 17 + index * LetterHeight, LetterHeight);
            inker.Fill(tube, neon.WithAlpha(0.85f));
        }
    }
}
