namespace Quellix.UI;

/// <summary>
/// Finds where a panel that floats above every screen hides no text, no card and no control of what is shown: on the left or
/// right edge first (or, <paramref name="fromTheTop"/>, on the top line), else anywhere on a grid of spots, else where it
/// hides the least.
/// </summary>
/// <param name="fromTheTop">For a panel that stays up across screens: lines from the top down, each from the left.</param>
public sealed class ClearSpot(bool fromTheTop = false)
{
    private const float Margin = 12;
    private const float FaintestVisible = 0.05f;

    // A catcher larger than this share of the screen is a backdrop, such as a veil that closes on a click.
    private const float LargestObstacleShare = 0.4f;

    // Where every spot hides something, a text is rather hidden than a card or control.
    private const float ControlWeight = 10;
    private const int Columns = 9;
    private const int Rows = 25;

    // How often a panel that stays up looks again, since the screen under it changes.
    private const float RecheckTime = 0.5f;

    private readonly List<(Rect Area, Node Node, float Weight)> obstacles = [];
    private readonly List<Vector2> spots = [];
    private Vector2 spotsFor;
    private Vector2 spotsOnScreen;
    private float sinceCheck;

    /// <summary>The centre of the clearest spot for a panel of this size, on the canvas.</summary>
    /// <param name="panel">What floats, whose own texts and controls do not count.</param>
    /// <param name="current">Kept while it is as clear as the best, so that the panel does not wander.</param>
    public Vector2 Find(Vector2 size, Node panel, Vector2? current = null)
    {
        obstacles.Clear();
        Collect(Scenes.Root, panel, Screen.Bounds, 1, deaf: false);
        MakeSpots(size);

        var (best, hidden) = (spots[0], float.MaxValue);
        foreach (var spot in spots)
        {
            var covered = Hidden(spot, size);
            if (covered < hidden)
                (best, hidden) = (spot, covered);
        }

        return current is { } kept && Hidden(kept, size) <= hidden ? kept : best;
    }

    /// <summary>
    /// The centre of a spot for a panel of this size that hides no card, control or text, kept where it is while it stays
    /// clear; none where every spot hides something.
    /// </summary>
    public Vector2? FindClear(Vector2 size, Node panel, Vector2? current)
    {
        obstacles.Clear();
        Collect(Scenes.Root, panel, Screen.Bounds, 1, deaf: false);
        MakeSpots(size);
        if (current is { } kept && Hidden(kept, size) == 0)
            return kept;

        foreach (var spot in spots)
        {
            if (Hidden(spot, size) == 0)
                return spot;
        }

        return null;
    }

    /// <summary>Twice a second, looks again for a clear spot, as <see cref="FindClear"/> does.</summary>
    /// <returns>Whether the spot, or whether there is one, changed.</returns>
    public bool RecheckClear(Vector2 size, Node panel, ref Vector2? current)
    {
        sinceCheck += Time.Delta;
        if (sinceCheck < RecheckTime)
            return false;

        sinceCheck = 0;
        var clearest = FindClear(size, panel, current);
        if (clearest == current)
            return false;

        current = clearest;
        return true;
    }

    /// <summary>Twice a second, moves <paramref name="current"/> to a clearer spot if the screen under the panel now has one.</summary>
    /// <returns>Whether it moved.</returns>
    public bool Recheck(Vector2 size, Node panel, ref Vector2 current)
    {
        sinceCheck += Time.Delta;
        if (sinceCheck < RecheckTime)
            return false;

        sinceCheck = 0;
        var clearest = Find(size, panel, current);
        if (clearest == current)
            return false;

        current = clearest;
        return true;
    }

    // Nothing for what may be hidden; more for a card or a control than for a text.
    private static float Weight(Node node, float alpha, Rect bounds)
    {
        // A card is read whole, picture and all.
        if (node.Get<CardPrefab>() is not null || node.Get<CardUIPrefab>() is not null)
            return ControlWeight;

        var screen = Screen.Size.X * Screen.Size.Y;
        if (IsControl(node) && bounds.Width * bounds.Height < screen * LargestObstacleShare)
            return ControlWeight;

        return node.Get<Label>() is { } label && alpha * label.Alpha > FaintestVisible && !string.IsNullOrWhiteSpace(label.Text) ? 1 : 0;
    }

    // A panel that blocks the pointer is drawn over what came before it but its own ancestors, which it so hides.
    private static bool IsPlate(Node node) => node.CatchesPointer && node.Get<Image>() is not null && !IsControl(node);

    private static bool Encloses(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static bool IsControl(Node node)
    {
        if (!node.CatchesPointer)
            return false;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IPressHandler or IClickHandler)
                return true;
        }

        return false;
    }

    // What the pointer passes through hides nothing from it, so it counts as no plate.
    private void Collect(Node node, Node panel, Rect view, float alpha, bool deaf)
    {
        alpha *= node.Alpha;
        if (!node.ActiveSelf || node == panel || alpha <= FaintestVisible)
            return;

        var bounds = node.ScreenBounds;
        if (node.Clips)
            view = view.Intersect(bounds);
        if (view.IsEmpty)
            return;

        deaf |= node.IgnoresPointer;
        if (!deaf && IsPlate(node))
            Uncover(node, bounds);
        if (Weight(node, alpha, bounds) is > 0 and var weight && bounds.Intersect(view) is { IsEmpty: false } seen)
            obstacles.Add((seen, node, weight));
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], panel, view, alpha, deaf);
    }

    // Indexed rather than enumerated: a look runs over the whole tree, and makes no garbage.
    private void Uncover(Node plate, Rect bounds)
    {
        for (var i = obstacles.Count - 1; i >= 0; i--)
        {
            if (Encloses(bounds, obstacles[i].Area) && !plate.IsUnder(obstacles[i].Node))
                obstacles.RemoveAt(i);
        }
    }

    private float Hidden(Vector2 centre, Vector2 size)
    {
        var area = new Rect(centre - size / 2, size);
        var hidden = 0f;
        foreach (var (obstacle, _, weight) in obstacles)
        {
            var overlap = area.Intersect(obstacle);
            if (!overlap.IsEmpty)
                hidden += overlap.Width * overlap.Height * weight;
        }

        return hidden;
    }

    private void MakeSpots(Vector2 size)
    {
        if (spotsFor == size && spotsOnScreen == Screen.Size)
            return;

        (spotsFor, spotsOnScreen) = (size, Screen.Size);
        spots.Clear();
        var room = Screen.Bounds.Shrink(new Edges(Margin + size.X / 2, Margin + size.Y / 2));
        var (left, right, low, high) = (room.Min.X, room.Max.X, room.Min.Y, room.Max.Y);
        var heights = Enumerable.Range(0, Rows).Select(row => low + ((high - low) * row / (Rows - 1)));
        var widths = Enumerable.Range(0, Columns).Select(column => left + ((right - left) * column / (Columns - 1)));
        if (fromTheTop)
            MakeLines(widths, heights);
        else
            MakeEdgesFirst(widths, heights, left, right, size);
    }

    private void MakeLines(IEnumerable<float> widths, IEnumerable<float> heights)
    {
        foreach (var y in heights.OrderByDescending(y => y))
            spots.AddRange(widths.Select(x => new Vector2(x, y)));
    }

    // The edges' spots come first, each from just below the middle outward; then the rest of the grid.
    private void MakeEdgesFirst(IEnumerable<float> widths, IEnumerable<float> heights, float left, float right, Vector2 size)
    {
        var outward = heights.OrderBy(y => Math.Abs(y + (size.Y / 2))).ToList();
        foreach (var x in widths.OrderBy(x => Math.Min(x - left, right - x)))
            spots.AddRange(outward.Select(y => new Vector2(x, y)));
    }
}
