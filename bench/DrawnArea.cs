namespace Quellix.Bench;

/// <summary>
/// What a frame asks of the renderer, whatever else the machine is doing: its batches, and the area its quads cover
/// within their clips, in screens. Under a software renderer the drawing takes time in proportion to that area.
/// </summary>
internal static class DrawnArea
{
    public static (int Batches, double Screens) Of(DrawList list)
    {
        var vertices = list.Vertices;
        double area = 0;
        foreach (var batch in list.Batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.Quads; quad++)
                area += Covered(vertices.Slice(quad * 4, 4), batch.Clip);
        }

        return (list.Batches.Length, area / (list.Area.Width * list.Area.Height));
    }

    // The quad's own area, in the share of its bounds that the clip keeps.
    private static double Covered(ReadOnlySpan<Vertex> quad, Rect clip)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        double twice = 0;
        for (var i = 0; i < quad.Length; i++)
        {
            var (point, next) = (Projection.Flatten(quad[i].Position), Projection.Flatten(quad[(i + 1) % quad.Length].Position));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            twice += point.X * next.Y - next.X * point.Y;
        }

        var bounds = Rect.Between(min, max);
        var kept = bounds.Intersect(clip);
        return bounds.IsEmpty || kept.IsEmpty ? 0 : Math.Abs(twice) / 2 * (kept.Width * kept.Height / (bounds.Width * bounds.Height));
    }
}
