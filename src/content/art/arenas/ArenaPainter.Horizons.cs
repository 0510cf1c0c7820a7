/*
 * Paints everything above y = 0, before the floor covers the lower half. PaintHorizon first lays a
 * backdrop, a wall gradient indoors or PaintSky outdoors, and then runs the one painter that the
 * look's horizon name selects. Up is negative y, and shapes that stand on the ground end at y = 2,
 * so that the floor overlaps them without a gap. Painters with several rows work from far to near,
 * since later rows cover earlier ones. Random values come from the dice shared with the floor and
 * the props, so the order of draws is part of the picture.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

// What rises behind the floor: a sky with a landscape, or a wall.
public sealed partial class ArenaPainter
{
    private void PaintHorizon()
    {
        if (look.IsIndoors)
            inker.Gradient(new SKRect(-Side, Top, Side, 2), look.Air.Darker(0.5f), look.Air, look.Air.Darker(0.15f));
        else
            PaintSky();

        // The name is independent of IsIndoors, which only decides the backdrop and the rays. A
        // name without a painter throws, so a new horizon needs an entry here.
        Action paint = look.Horizon switch
        {
            "city" => PaintCity,
            "peaks" => () => PaintRidges(step: 150, height: 400, plateau: 0),
            "mesas" => () => PaintRidges(step: 260, height: 280, plateau: 0.7f),
            "forest" => PaintForest,
            "sea" => PaintSea,
            "stands" => PaintStands,
            "arches" => PaintArches,
            "void" => PaintOrbits,
            "bricks" => () => PaintCourses(new SKSize(112, 48), stagger: 0.5f),
            "panels" => () => PaintCourses(new SKSize(256, 192), stagger: 0),
            "screens" => PaintScreens,
            "drapes" => PaintDrapes,
            "cave" => PaintCave,
            _ => throw new FormatException($"No horizon named \"{look.Horizon}\""),
        };
        paint();

        // By day, sunlight falls in from high windows.
        if (look.IsIndoors && !light.IsNight)
            inker.Rays(-700, Top - 300, 2400, 22, Palette.Paper.WithAlpha(0.07f));
    }

    private void PaintSky()
    {
        var isSpace = look.Horizon == "void";
        // The void brings its own three colours; other skies use the light's bands without the
        // last one.
        inker.Gradient(new SKRect(-Side, Top, Side, 2), isSpace ? [Palette.Ink, Palette.Night, look.Air] : light.Sky[..^1]);
        // The test for darkness sits in the loop's condition, so a daytime sky gets no stars and
        // draws no dice for them.
        for (var star = 0; (light.IsNight || isSpace) && star < 240; star++)
        {
            var twinkle = inker.Brush(Palette.Paper.WithAlpha(dice.Between(0.3f, 1)));
            inker.Canvas.DrawCircle(dice.Between(-Side, Side), dice.Between(Top, -200), dice.Between(1, 3), twinkle);
        }

        var orbX = dice.Pick([-600f, -420, 420, 660]);
        inker.Rays(orbX, -300, 2200, 18, light.Orb.WithAlpha(light.IsNight ? 0.03f : 0.07f));
        inker.Glow(orbX, -300, 260, light.Orb.WithAlpha(0.4f));
        inker.Canvas.DrawCircle(orbX, -300, 96, inker.Brush(light.Orb));
    }

    /// <summary>
    /// Takes row 0 as the farthest: it gets 35% of the arena's own colour, row 1 gets 62% and row 2
    /// gets 89%, the rest being haze.
    /// </summary>
    private Color Distant(int row) => Color.Lerp(light.Haze, Color.Lerp(look.Ground, look.Main, 0.4f), 0.35f + row * 0.27f);

    private void PaintCity()
    {
        // The random shift to the left varies which part of the skyline shows. The extra 600 of
        // width makes up for it: shifted by 599, the row still ends at 1281, just past the right
        // edge at 1280.
        using var place = inker.At(-Side - dice.Below(600), 0);
        for (var row = 0; row < 3; row++)
            new Skyline(inker, light, row + 1).Paint(Width + 600, 220 - row * 80, 460 - row * 130);
    }

    private void PaintRidges(float step, float height, float plateau)
    {
        for (var row = 0; row < 3; row++)
        {
            // The outline starts with the two lower corners, right then left, so the ridge must be
            // added from left to right to close without crossing itself.
            List<SKPoint> corners = [new(Side, 2), new(-Side, 2)];
            foreach (var (index, x) in Across(step, dice.Below((int)step)).Index())
            {
                // Even points are summits and odd ones valleys. For peaks of height 400, the far
                // row has summits of 240 to 400 and valleys of 60 to 160; the nearest row is
                // scaled to 0.4 of that.
                var rise = height * (1 - row * 0.3f) * (index % 2 == 0 ? dice.Between(0.6f, 1) : dice.Between(0.15f, 0.4f));
                // Two points per step make the flat top. With a plateau of 0 they coincide in a
                // sharp peak; with 0.7 and a step of 260 the top is 182 wide and the slope takes
                // the other 78.
                corners.AddRange([new(x, -rise), new(x + step * plateau, -rise)]);
            }

            using var ridge = Geometry.Polygon(corners);
            inker.Gradient(ridge, Distant(row).Lighter(plateau > 0 ? 0.1f : 0.6f), Distant(row), Distant(row).Shaded());
        }
    }

    private void PaintForest()
    {
        for (var row = 0; row < 3; row++)
        {
            foreach (var x in Across(120))
            {
                // Nearer trees are lower, so the farther rows stay visible: crowns are 186 to 310
                // up in row 0, but only 60 to 100 in row 2.
                var (crown, radius) = (dice.Between(0.6f, 1) * (row * 105 - 310), dice.Between(64, 104) - row * 12);
                inker.Box(x - 10, crown, 20, 2 - crown, Distant(row).Shaded());
                inker.Canvas.DrawCircle(x, crown, radius, inker.Brush(Distant(row).Shaded()));
                // The smaller, shifted circle leaves the shaded one showing as a rim at the lower
                // right.
                inker.Canvas.DrawCircle(x - 8, crown - 10, radius - 12, inker.Brush(Distant(row)));
            }
        }
    }

    private void PaintSea()
    {
        const float Far = -130;
        inker.Gradient(new SKRect(-Side, Far, Side, 2), Color.Lerp(light.Haze, look.Air, 0.5f), look.Air.Darker(0.45f));
        // Glints start no lower than -4 and are 3 high, so they end above the floor.
        for (var wave = 0; wave < 140; wave++)
            inker.Box(dice.Between(-Side, Side), dice.Between(Far, -4), dice.Between(20, 80), 3, Palette.Paper.WithAlpha(0.35f));
    }

    private void PaintStands()
    {
        const float Tier = 52;
        Color[] shirts = [look.Main, look.Glow, look.Air, Palette.Paper, Palette.Raised];
        // From the top tier down, because each tier's wall must cover the bodies above it, which
        // reach 8 below their own tier. The panels at the end do the same for tier 1.
        for (var tier = 6; tier > 0; tier--)
        {
            var (y, wall) = (-tier * Tier, Color.Lerp(Palette.Night, look.Air, 0.12f + tier * 0.04f));
            inker.Box(-Side, y - Tier, Width, Tier, wall);
            // Odd tiers are shifted by half a seat. The filter is lazy, so the roll for a seat
            // comes just before the colours of its spectator; collecting the seats first would
            // change the draws.
            foreach (var x in Across(34, tier % 2 * 17).Where(_ => dice.Chance(0.85f)))
            {
                inker.Canvas.DrawRoundRect(x - 13, y - 22, 26, 30, 9, 9, inker.Brush(Color.Lerp(wall, dice.Pick(shirts), 0.5f)));
                inker.Canvas.DrawCircle(x, y - 31, 9, inker.Brush(Color.Lerp(wall, Inks.Of("bronze").Lit(), dice.Between(0.3f, 0.6f))));
            }
        }

        foreach (var x in Across(240))
            inker.Box(x, -Tier, 240, Tier + 2, (x / 240 % 2 == 0 ? look.Main : Palette.Panel).Shaded());
    }

    private void PaintArches()
    {
        const float Storey = 170;
        var stone = Color.Lerp(look.Ground, Palette.Paper, 0.35f);
        inker.Gradient(new SKRect(-Side, -2 * Storey, Side, 2), stone, stone.Shaded());
        for (var floor = 1; floor <= 2; floor++)
        {
            foreach (var x in Across(140))
            {
                // The arch is 84 wide and 126 high, which leaves room below the next ledge in a
                // storey of 170.
                using var arch = Geometry.Parse("M-42 0V-84A42 42 0 0 1 42 -84V0Z");
                using (inker.At(x, (1 - floor) * Storey))
                    inker.Gradient(arch, Palette.Night, look.Ground.Shaded());
            }

            inker.Box(-Side, -floor * Storey - 6, Width, 18, stone.Lit());
        }
    }

    private void PaintOrbits()
    {
        using var sky = new SKAutoCanvasRestore(inker.Canvas);
        // The circles are centred on the horizon, so the clip keeps only their upper halves.
        inker.Canvas.ClipRect(new SKRect(-Side, Top, Side, 0));
        for (var orbit = 1; orbit <= 5; orbit++)
        {
            var radius = 120 + orbit * 190;
            var (sin, cos) = MathF.SinCos(dice.Between(0.15f, 0.5f));
            inker.Canvas.DrawCircle(80, 0, radius, inker.Nib(look.Glow.WithAlpha(0.22f), 3));
            // The disc sits on its ring, 0.15 to 0.5 radians above the horizon. The last factor is
            // 1 for odd orbits and -1 for even ones, which alternates right and left.
            inker.Canvas.DrawCircle(80 + cos * radius * (orbit % 2 * 2 - 1), -sin * radius, 12 + orbit * 6, inker.Brush(look.Main.Lit()));
        }
    }

    private void PaintCourses(SKSize block, float stagger)
    {
        // Goes on while a course's lower edge is below Top. Four panels of 192 reach -768, just
        // short of -770, so a fifth course is needed.
        for (var course = 1; -(course - 1) * block.Height > Top; course++)
        {
            foreach (var x in Across(block.Width, course % 2 * stagger * block.Width))
            {
                var face = SKRect.Create(new SKPoint(x, -course * block.Height), block);
                inker.Canvas.DrawRect(face, inker.Brush(Palette.Ink.WithAlpha(dice.Between(0, 0.22f))));
                inker.Canvas.DrawRect(face, inker.Nib(look.Air.Darker(0.55f), 4));
                // A stagger of exactly 0 marks the panels, which get a glowing strip; bricks get
                // none.
                if (stagger == 0)
                    inker.Box(face.Left + 24, face.Top + 20, dice.Between(24, 120), 8, look.Glow.WithAlpha(0.45f));
            }
        }
    }

    private void PaintScreens()
    {
        var beam = look.Ground.Darker(0.35f);
        foreach (var x in Across(80))
            inker.Box(x - 2, Top, 4, -Top, beam.WithAlpha(0.5f));
        for (var y = -110f; y > Top; y -= 96)
            inker.Box(-Side, y, Width, 4, beam.WithAlpha(0.5f));

        inker.Box(-Side, -84, Width, 86, look.Ground.Shaded());
        // The posts come last, so that they stand in front of both the lattice and the low board.
        foreach (var x in Across(400))
            inker.Box(x - 16, Top, 32, 2 - Top, beam);
    }

    private void PaintDrapes()
    {
        foreach (var x in Across(64))
        {
            inker.Box(x, Top, dice.Between(14, 28), -Top, Palette.Ink.WithAlpha(0.25f));
            inker.Box(x + 40, Top, 6, -Top, Palette.Paper.WithAlpha(0.08f));
        }

        // Half an ellipse, swept from right to left through its lowest point. Neighbours meet at y
        // = -340 and sag to -240.
        foreach (var x in Across(320))
            inker.Canvas.DrawArc(new SKRect(x, -440, x + 320, -240), 0, 180, false, inker.Nib(look.Glow.Shaded(), 8));

        inker.Box(-Side, -20, Width, 22, look.Glow.Shaded().Shaded());
    }

    private void PaintCave()
    {
        for (var row = 0; row < 3; row++)
        {
            var stone = look.Air.Darker(0.15f + row * 0.18f);
            foreach (var x in Across(130, row * 40))
            {
                // Bases of 160 and 220 overlap at a step of 130, so no gaps open along the floor
                // or the top. Nearer rows are shorter at both ends, which leaves the middle open.
                // A fourth row would turn the range of 60 to 280 - row * 80 upside down.
                using var rising = Geometry.Polygon([new(x - 80, 2), new(x, -dice.Between(60, 280 - row * 80)), new(x + 80, 2)]);
                using var hanging = Geometry.Polygon([new(x - 110, Top), new(x, -dice.Between(200, 380) - row * 60), new(x + 110, Top)]);
                inker.Fill(rising, stone);
                inker.Fill(hanging, stone);
            }
        }
    }
}
