/*
 * Builds a glyph's field by rasterising its outline enlarged, then measuring exact distances in
 * two steps. One pass over the columns finds how far up or down the nearest ink and the nearest
 * paper lie; a search along each sampled row then joins those heights with sideways offsets by
 * Pythagoras. Distances stay in enlarged pixels until they are scaled to a byte at the end.
 */
using SkiaSharp;

namespace Quellix.Engine.Text;

/// <summary>Turns an outline into distances: 128 on the edge, more inside, 0 and 255 one spread away.</summary>
internal static class DistanceField
{
    // The outline is rasterised larger, so that curves have no steps in them.
    private const int Oversampling = 3;
    /// <summary>
    /// Stands for "none in this column". Its square exceeds the starting best in Nearest, so such a
    /// column never wins.
    /// </summary>
    private const float Far = 1e6f;

    /// <summary>
    /// Touches only the box's width in each row of the target, so glyphs beside it on a shared page
    /// stay intact.
    /// </summary>
    public static void Write(SKPath outline, SKRectI box, int spread, Span<byte> target, int stride)
    {
        var (width, height) = (box.Width * Oversampling, box.Height * Oversampling);
        using var bitmap = Rasterize(outline, box, width, height);
        var coverage = bitmap.GetPixelSpan();
        var toInk = ColumnDistances(coverage, bitmap.RowBytes, box, height, ink: true);
        var toPaper = ColumnDistances(coverage, bitmap.RowBytes, box, height, ink: false);
        for (var y = 0; y < box.Height; y++)
        {
            for (var x = 0; x < box.Width; x++)
            {
                var column = x * Oversampling + Oversampling / 2;
                var cover = coverage[(y * Oversampling + Oversampling / 2) * bitmap.RowBytes + column];
                var inside = cover >= 128;
                // Searching for the opposite kind makes the reach at least 1.
                var reach = Nearest((inside ? toPaper : toInk).AsSpan(y * width, width), column, spread * Oversampling);
                // A partly covered pixel holds the edge itself, so its coverage gives the depth.
                // Elsewhere the edge lies half a pixel before the nearest opposite centre. With
                // spread 10, paper 4 away gives depth 3.5 and the byte 142.
                var depth = cover is > 0 and < 255 ? cover / 255f - 0.5f : (reach - 0.5f) * (inside ? 1 : -1);
                target[y * stride + x] = (byte)Math.Clamp(128 + depth / Oversampling / spread * 127.5f, 0, 255);
            }
        }
    }

    private static SKBitmap Rasterize(SKPath outline, SKRectI box, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Scale(Oversampling);
        // Applied before the scaling, so the offset is in outline units and the box's corner lands
        // on pixel 0, 0.
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(outline, paint);
        return bitmap;
    }

    /// <summary>For each sampled row and each column: how far up or down the nearest ink (or paper) is.</summary>
    private static float[] ColumnDistances(ReadOnlySpan<byte> coverage, int rowBytes, SKRectI box, int height, bool ink)
    {
        var width = box.Width * Oversampling;
        var distances = new float[width * box.Height];
        Array.Fill(distances, Far);
        var runs = new float[width];
        // Each direction sees only what it has already passed; the smaller of both is the true
        // distance.
        foreach (var downwards in (ReadOnlySpan<bool>)[true, false])
        {
            Array.Fill(runs, Far);
            for (var step = 0; step < height; step++)
            {
                var y = downwards ? step : height - 1 - step;
                var row = coverage.Slice(y * rowBytes, width);
                for (var x = 0; x < width; x++)
                    runs[x] = row[x] >= 128 == ink ? 0 : runs[x] + 1;
                // Skipped only after the runs are updated, since they must count every row.
                if (y % Oversampling != Oversampling / 2)
                    continue;

                var sampled = distances.AsSpan(y / Oversampling * width, width);
                for (var x = 0; x < width; x++)
                    sampled[x] = Math.Min(sampled[x], runs[x]);
            }
        }

        return distances;
    }

    private static float Nearest(ReadOnlySpan<float> columnDistances, int column, int limit)
    {
        // Starting one past the limit caps the result there, where the byte already clamps to 0 or
        // 255.
        float best = (limit + 1) * (limit + 1);
        // Once the sideways offset alone reaches the best, no farther column can be nearer.
        for (var aside = 0; aside * aside < best; aside++)
        {
            var left = column >= aside ? columnDistances[column - aside] : Far;
            var right = column + aside < columnDistances.Length ? columnDistances[column + aside] : Far;
            var upright = left < right ? left : right;
            var squared = aside * aside + upright * upright;
            best = squared < best ? squared : best;
        }

        return MathF.Sqrt(best);
    }
}
