namespace Quellix.Engine.Layouts;

/// <summary>How a node sizes and places its children. Scale plays no part, and inactive children take no room.</summary>
public abstract record Layout
{
    public static readonly Layout Stack = new StackLayout();

    /// <summary>Where the children of a row, column or grid gather when there is room to spare.</summary>
    public Vector2 Align { get; init; } = Anchor.Center;

    internal static bool Flows(Node child) => child.ActiveSelf && !child.Floats;

    internal abstract float MeasureWidth(Node parent);

    internal abstract float MeasureHeight(Node parent, float width);

    internal void Arrange(Node parent, Rect rect)
    {
        var inner = rect.Shrink(parent.Padding);
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!Flows(child))
                PlaceByAnchors(child, child.Floats ? rect : inner);
        }

        ArrangeFlow(parent, inner);
    }

    private protected static void PlaceByAnchors(Node child, Rect area)
    {
        var width = WidthIn(child, area.Width);
        var anchor = child.AnchorMin + (child.AnchorMax - child.AnchorMin) * child.Pivot;
        child.Place(area.At(anchor), new Vector2(width, HeightIn(child, width, area.Height)));
    }

    /// <summary>Places a child of a given size at a point of its slot.</summary>
    private protected static void PlaceIn(Node child, Rect slot, Vector2 size, Vector2 align) =>
        child.Place(slot.Min + (slot.Size - size) * align + size * child.Pivot, size);

    /// <summary>Text and what hugs it gives way when there is too little room.</summary>
    private protected static bool Yields(Node child) =>
        child.HugsWidth && !child.Floats && (child.Children.Count > 0 || child.Get<Label>() is not null);

    private protected static float WidthIn(Node child, float room)
    {
        if (child.Stretches(Axis.X))
            return Span(child, Axis.X, room);

        return Yields(child) && room > 0 ? Math.Min(child.WantedWidth(), room) : child.WantedWidth();
    }

    private protected static float HeightIn(Node child, float width, float room) =>
        child.Stretches(Axis.Y) ? Span(child, Axis.Y, room) : child.WantedHeight(width);

    /// <summary>The largest child on an axis. Stretched ones count only when there are no others.</summary>
    private protected static float Largest(Node parent, Axis axis, Func<Node, float> measure)
    {
        var flow = parent.Children.Where(Flows).ToList();
        var rigid = flow.FindAll(child => !child.Stretches(axis));
        return (rigid.Count > 0 ? rigid : flow).Max(measure);
    }

    private protected abstract void ArrangeFlow(Node parent, Rect inner);

    private static float Span(Node child, Axis axis, float room) =>
        Math.Max(0, (child.AnchorMax - child.AnchorMin).On(axis) * room + child.SizeDelta.On(axis));
}
