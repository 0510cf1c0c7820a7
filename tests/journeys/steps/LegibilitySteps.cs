using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Whether what a player must read is large enough to be read in a small window.</summary>
public static class LegibilitySteps
{
    /// <summary>The smallest text a player must read, in pixels of a window of 1280 x 720 or larger.</summary>
    public const float LeastPixels = 12;

    /// <summary>The same in a window narrower than that, such as 1024 x 768.</summary>
    public const float LeastPixelsInASmallWindow = 10;

    private const float SmallWindowWidth = 1280;
    private const int MaxWheelTurns = 40;
    private const float WheelNotches = 3;
    private const float WheelSettle = 0.5f;

    /// <summary>The floor in the window the journey plays in.</summary>
    public static float FloorPixels => Screen.Pixels.X < SmallWindowWidth ? LeastPixelsInASmallWindow : LeastPixels;

    /// <summary>The height of a label's smallest glyph in the window's pixels, perspective and shrinking included.</summary>
    public static float Pixels(Label label)
    {
        var node = label.Node;
        var toScreen = node.Size.Y > 0 ? node.ScreenBounds.Height / node.Size.Y : 0;
        return label.SmallestSetSize * toScreen * Screen.PixelsPerUnit;
    }

    /// <summary>
    /// What of the visible texts under <paramref name="within"/> the window draws under the floor. A text under a veil
    /// that covers the whole screen, such as the screen behind a dialog, is not read there, nor one still growing in.
    /// </summary>
    public static List<string> TooSmall(Element? within = null)
    {
        var order = DrawingOrder();
        var veils = Journey.Visible<Image>().Where(image => IsVeil(image.Node)).Select(image => image.Node).ToList();
        return
        [
            .. Journey.Visible<Label>(within)
                .Where(label => label.PlainText.Trim().Length > 0 && Pixels(label) < FloorPixels)
                .Where(label => !veils.Exists(veil => order[veil] > order[label.Node] && !IsWithin(label.Node, veil)))
                .Where(label => !IsInMotion(label.Node))
                .Select(label => $"\"{label.PlainText}\" is too small to read at {Pixels(label):0.0} px ({label.Node.Path})"),
        ];
    }

    private static bool IsVeil(Node node) => node.CatchesPointer && node.ScreenBounds.Contains(Screen.Bounds.Shrink(1).Min)
        && node.ScreenBounds.Contains(Screen.Bounds.Shrink(1).Max);

    private static bool IsInMotion(Node node)
    {
        for (var parent = node; parent is not null; parent = parent.Parent)
        {
            if (Tween.IsTweening(parent))
                return true;
        }

        return false;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var parent = node; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor)
                return true;
        }

        return false;
    }

    // Later in the tree is drawn on top.
    private static Dictionary<Node, int> DrawingOrder()
    {
        var order = new Dictionary<Node, int>();
        var stack = new Stack<Node>([Scenes.Root]);
        while (stack.TryPop(out var node))
        {
            order[node] = order.Count;
            for (var index = node.Children.Count - 1; index >= 0; index--)
                stack.Push(node.Children[index]);
        }

        return order;
    }

    extension(Journey journey)
    {
        /// <summary>Fails on any visible text under <paramref name="within"/> that the window draws too small.</summary>
        public void AssertLegible(Element within)
        {
            var small = TooSmall(within);
            Assert.True(small.Count == 0, string.Join("; ", small));
        }

        /// <summary>
        /// Holds a paged grid's texts to the floor on every page, wheeling each down to its last line: what a player
        /// reads card by card. Answers how many pages there were.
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
