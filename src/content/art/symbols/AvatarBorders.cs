/*
 * Paints ring-shaped borders from the rows of a table, either still or as one of twelve frames.
 * Find checks the name and frame, and Paint turns the frame into a phase from 0 up to, but not
 * including, 1 that moves the spikes and the gleam. Both movements end where they began, so the
 * frames loop without a jump.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>Rings for a round avatar: "borders/name", and "borders/name/0" onwards for the frames of its gleam.</summary>
public static class AvatarBorders
{
    public const int FrameCount = 12;
    public const float Size = 240;

    /// <summary>The width of the avatar that fits the ring.</summary>
    public const float AvatarSize = 192;

    private const float Radius = AvatarSize / 2;
    private const float RingWidth = 10;

    private static readonly Dictionary<string, string[]> Rows =
        ArtTable.Rows("art/symbols/borders.tsv").ToDictionary(row => row[0]);

    public static IEnumerable<string> Names => Rows.Keys;

    internal static PaintedPicture? Find(string key)
    {
        var frame = 0;
        var words = key.Split('/', 2);
        // A name alone keeps frame 0, so it gives the same picture as "name/0"; a frame that is no
        // number or lies outside 0 to 11 finds nothing.
        if (words.Length > 1 && !(int.TryParse(words[1], out frame) && frame is >= 0 and < FrameCount))
            return null;

        return Rows.TryGetValue(words[0], out var row) ? Inker.Centred(Size, Size, inker => Paint(inker, row, frame)) : null;
    }

    private static void Paint(Inker inker, string[] row, int frame)
    {
        var (ring, gleam, points) = (Inks.Of(row[1]), Inks.Of(row[2]), (int)ArtTable.Number(row[3]));
        var phase = (float)frame / FrameCount;
        inker.Outline = 3;
        if (points > 0)
        {
            using var hole = Geometry.Build(path => path.AddCircle(0, 0, Radius));
            using var star = Geometry.Star(0, 0, points, Radius + 19, Radius - 2);
            // Cutting out the circle keeps the middle clear for the avatar. The cut edge, at
            // radius 96, disappears under the ring, which is painted later.
            using var spikes = star.Combined(hole, SKPathOp.Difference);
            // A whole cycle turns the star by one spike: with 8 points, frame 6 stands at 22.5 of
            // 45 degrees.
            using (inker.At(0, 0, degrees: phase * 360 / points))
                inker.Inked(spikes, Color.Lerp(ring, gleam, 0.4f));
        }

        inker.Canvas.DrawCircle(0, 0, Radius, inker.Nib(Palette.Ink, RingWidth + inker.Outline * 2));
        inker.Canvas.DrawCircle(0, 0, Radius, inker.Nib(ring, RingWidth));
        var circle = new SKRect(-Radius, -Radius, Radius, Radius);
        // Two arcs lie opposite each other and travel half a circle per cycle, so each ends where
        // the other began.
        for (var side = 0; side < 2; side++)
            inker.Canvas.DrawArc(circle, 200 + (side + phase) * 180, 44, false, inker.Nib(gleam.Lit(), RingWidth / 2));

        if (row.Length > 4)
            inker.Draw(row[4], gleam, 0, Radius, 0.44f);
    }
}
