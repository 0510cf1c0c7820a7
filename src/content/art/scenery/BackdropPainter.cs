/*
 * Paints wide backgrounds chosen by key. Find pairs each key with a size and a painting routine,
 * and returns null for a key it does not know. The routines layer from back to front, so the order
 * of their calls decides what stays visible. Brick colours come from a Dice with a fixed name,
 * which makes the plain and the dimmed wall match brick for brick.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>Quiet grounds for the views that are full of panels, and the viaduct on which the train crosses the city.</summary>
internal static class BackdropPainter
{
    private const float Width = 1920;
    private const float Height = 1080;
    private const float ViaductHeight = 330;
    private const float DimmedVeil = 0.72f;

    private static readonly SKRect Whole = new(0, 0, Width, Height);

    public static PaintedPicture? Find(string key) => key switch
    {
        "rift" => Sunburst(Palette.Violet),
        "missions" => Sunburst(Palette.Power),
        "shop" => Sunburst(Palette.Damage),
        "bricks" => Inker.Picture(Width, Height, PaintBricks),

        // The bricks under a veil of night, painted in, for the views of many cards: one layer less to draw each frame.
        "bricks-dimmed" => Inker.Picture(Width, Height, inker =>
        {
            PaintBricks(inker);
            inker.Box(0, 0, Width, Height, Palette.Night.WithAlpha(DimmedVeil));
        }),
        "viaduct" => Inker.Picture(CityPainter.Width, ViaductHeight, PaintViaduct),
        _ => null,
    };

    private static PaintedPicture Sunburst(Color accent) => Inker.Picture(Width, Height, inker =>
    {
        inker.Gradient(Whole, Palette.Ink, Palette.Night, Color.Lerp(Palette.Night, accent, 0.28f));
        // The centre lies at y = 1188, below the picture, so the rays fan upwards. The far top
        // corners are about 1527 away, well within the radius of 1920.
        inker.Rays(Width / 2, Height * 1.1f, Width, 28, accent.WithAlpha(0.04f));
        inker.Halftone(Whole with { Top = Height / 2 }, 36, Palette.Ink.WithAlpha(0.3f));
    });

    private static void PaintBricks(Inker inker)
    {
        const float Long = 144, High = 60, Joint = 6;
        var lightest = Color.Lerp(Palette.Night, Palette.Panel, 0.7f);
        var dice = new Dice("bricks");
        inker.Box(0, 0, Width, Height, Palette.Ink);
        for (var row = 0; row * High < Height; row++)
        {
            // Odd rows start at -72, half a brick to the left, which staggers the joints and still
            // fills the left edge. Each 144 by 60 step holds a face of 138 by 54, and the ink
            // beneath shows through as mortar.
            for (var x = -(row % 2) * Long / 2; x < Width; x += Long)
                inker.Box(x, row * High, Long - Joint, High - Joint, Color.Lerp(Palette.Night, lightest, dice.Next()));
        }

        inker.Glow(Width / 2, 0, Height, Palette.Violet.WithAlpha(0.2f));
    }

    private static void PaintViaduct(Inker inker)
    {
        const float Span = 330, Deck = 36, Bay = 33;
        var brace = Palette.Raised.Darker(0.15f);
        for (var x = Span / 2; x < CityPainter.Width; x += Span)
        {
            // The pier starts at the deck's underside and reaches y = 366, past the picture's
            // bottom at 330, so no foot shows.
            inker.Box(x - 15, Deck, 30, ViaductHeight, Palette.Panel);
            inker.Box(x - 15, Deck, 8, ViaductHeight, brace);
            inker.Box(x - 32, Deck, 64, 14, Palette.Panel);
        }

        inker.Box(0, 0, CityPainter.Width, Deck, Palette.Night);
        // The parity of the bay flips each line's ends: bay 0 falls from (0, 0) to (33, 36) and
        // bay 1 climbs back to (66, 0), making one zigzag. The two beams painted afterwards cover
        // its corners.
        for (var bay = 0; bay * Bay < CityPainter.Width; bay++)
            inker.Canvas.DrawLine(bay * Bay, bay % 2 * Deck, (bay + 1) * Bay, (bay + 1) % 2 * Deck, inker.Nib(brace, 4));
        inker.Box(0, 0, CityPainter.Width, 7, Palette.Raised.Lighter(0.2f));
        inker.Box(0, Deck - 5, CityPainter.Width, 7, Palette.Raised);
    }
}
