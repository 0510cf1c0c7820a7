/*
 * Checks how PixelLevels builds a picture's chain of smaller copies and how PixelQueue prepares
 * pictures and returns them. The level tests work on raw bytes, four for each pixel. The queue
 * test paints real pictures through Paint, adds them all before waiting, and then collects until
 * nothing is left.
 */
using Quellix.Desktop.Rendering;
using Quellix.Engine.Drawing;

namespace Quellix.Desktop.Tests;

public sealed class PixelsTests
{
    /// <summary>
    /// Sizes are pairs of width and height from the largest level down. Halving rounds down but
    /// stops at 1, so 5x3 goes to 2x1 and then 1x1. For 4x2 that is 8 + 2 + 1 pixels, or 44 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1, 1 })]
    [InlineData(4, 2, new[] { 4, 2, 2, 1, 1, 1 })]
    [InlineData(5, 3, new[] { 5, 3, 2, 1, 1, 1 })]
    [InlineData(3, 8, new[] { 3, 8, 1, 4, 1, 2, 1, 1 })]
    public void Every_level_halves_down_to_one_pixel(int width, int height, int[] sizes)
    {
        using var levels = PixelLevels.Of(new byte[width * height * 4], width, height, withSmallerLevels: true);

        Assert.Equal(sizes.Length / 2, levels.Count);
        Assert.Equal(Enumerable.Range(0, levels.Count).Sum(level => sizes[level * 2] * sizes[(level * 2) + 1] * 4L), levels.Bytes);
    }

    [Fact]
    public void A_smaller_level_blends_the_pixels_it_covers()
    {
        // Three pixels have one colour at 200 and alpha 200, and the fourth is clear. Averaged
        // over four, each colour becomes 50 and alpha 150, with 2 allowed either way for rounding.
        byte[] pixels = [200, 0, 0, 200, 0, 200, 0, 200, 0, 0, 200, 200, 0, 0, 0, 0];

        using var levels = PixelLevels.Of(pixels, 2, 2, withSmallerLevels: true);
        using var flat = PixelLevels.Of(pixels, 2, 2, withSmallerLevels: false);

        Assert.Equal(pixels, levels.Span[..pixels.Length].ToArray());
        var blended = levels.Span[pixels.Length..].ToArray();
        Assert.All(blended[..3], channel => Assert.InRange(channel, 48, 52));
        Assert.InRange(blended[3], 148, 152);
        Assert.Equal((1, 16L), (flat.Count, flat.Bytes));
    }

    [Fact]
    public void The_queue_makes_each_picture_once_and_hands_back_a_failure_as_a_clear_pixel()
    {
        var queue = new PixelQueue();
        var pictures = Enumerable.Range(1, 40).Select(side => new PaintedPicture(side, side, _ => { })).ToList();
        var failing = new PaintedPicture(8, 8, _ => throw new InvalidOperationException("no ink"));
        // The 40 good pictures are added twice, as the same objects, and the failing one once, so
        // 41 results are due.
        foreach (var picture in pictures.Append(failing).Concat(pictures))
            queue.Add(picture, 1, Paint);

        queue.WaitForAll();
        var collected = new List<PreparedPixels>();
        while (queue.TryCollect(out var prepared))
            collected.Add(prepared);

        // Sets are compared because the order of results does not matter here. The count after it
        // catches a picture made twice, which a set would hide.
        Assert.Equal(pictures.Append(failing).ToHashSet<Picture>(), collected.Select(prepared => prepared.Picture).ToHashSet());
        Assert.Equal(41, collected.Count);
        var failure = collected.Single(prepared => prepared.Error is not null);
        Assert.Equal((failing, 1, 1), (failure.Picture, failure.Pixels.Width, failure.Pixels.Height));
        Assert.All(collected.Where(prepared => prepared != failure), prepared => Assert.Equal(prepared.Picture.Size.X, prepared.Pixels.Width));
        // Whoever collects the pixels has to dispose them, including the clear pixel of the
        // failure.
        collected.ForEach(prepared => prepared.Pixels.Dispose());
    }

    /// <summary>
    /// Nothing is caught here, so an exception from painting reaches the queue, which must turn it
    /// into the Error of that one result.
    /// </summary>
    private static PixelLevels Paint(Picture picture, float density)
    {
        using var bitmap = ((PaintedPicture)picture).Rasterize(density);
        return PixelLevels.Of(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height, withSmallerLevels: true);
    }
}
