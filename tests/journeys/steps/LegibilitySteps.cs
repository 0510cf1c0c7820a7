namespace Quellix.Journeys;

/// <summary>Whether what a player must read is large enough to be read in a small window.</summary>
public static class LegibilitySteps
{
    /// <summary>The smallest text a player must read, in pixels of a 1280 x 720 window.</summary>
    public const float LeastPixels = 12;

    private const float PixelsPerUnitAt720 = 720f / 1080;

    /// <summary>The height of a label's smallest glyph in a 1280 x 720 window, perspective and shrinking included.</summary>
    public static float PixelsAt720(Label label)
    {
        var node = label.Node;
        var toScreen = node.Size.Y > 0 ? node.ScreenBounds.Height / node.Size.Y : 0;
        return label.SmallestSetSize * toScreen * PixelsPerUnitAt720;
    }

    extension(Journey journey)
    {
        /// <summary>Fails on any visible text under <paramref name="within"/> that a 1280 x 720 window draws too small.</summary>
        public void AssertLegible(Element within)
        {
            var small = Journey.Visible<Label>(within).Where(label => label.PlainText.Trim().Length > 0 && PixelsAt720(label) < LeastPixels)
                .Select(label => $"\"{label.PlainText}\" at {PixelsAt720(label):0.0} px ({label.Node.Path})").ToList();
            Assert.True(small.Count == 0, "Too small to read: " + string.Join("; ", small));
        }
    }
}
