using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Whether what a player must read is large enough to be read in a small window.</summary>
public static class LegibilitySteps
{
    /// <summary>The smallest text a player must read, in pixels of a 1280 x 720 window.</summary>
    public const float LeastPixels = 12;

    private const float PixelsPerUnitAt720 = 720f / 1080;
    private const int MaxWheelTurns = 40;
    private const float WheelNotches = 3;
    private const float WheelSettle = 0.5f;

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

        /// <summary>
        /// Holds a paged grid's texts to <see cref="LeastPixels"/> on every page, wheeling each down to its last line:
        /// what a player reads card by card. Answers how many pages there were.
        /// </summary>
        public int AssertLegibleOnEveryPage(ScrollView grid, SlabButton next)
        {
            for (var pages = 1; ; pages++)
            {
                for (var turn = 0; turn < MaxWheelTurns; turn++)
                {
                    journey.AssertLegible(grid);
                    var before = grid.VerticalPosition;
                    journey.Wheel(grid, -WheelNotches);
                    journey.Pass(WheelSettle);
                    if (Math.Abs(grid.VerticalPosition - before) < 0.001f)
                        break;
                }

                if (!next.Interactable)
                    return pages;
                journey.Click(next);
            }
        }
    }
}
