namespace Quellix.Engine.Objects;

// On each axis a node is fixed (its size delta), stretched (its anchors are apart) or hugs its content.
// Changes only mark the path to the root; sizes and places are worked out when something reads them.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    // Lets a read skip the walk to the root when nothing has changed since this node's last one.
    private static long layoutVersion = 1;

    private long placedAtVersion;
    private Vector2 origin;
    private Vector2 size;
    private bool childrenNeedPlacing = true;
    private float? contentWidth;
    private (float Width, float Height)? contentHeight;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The size beyond the span of the anchors. Setting it ends the hugging.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            HugsWidth = HugsHeight = false;
            Change(ref field, value);
        }
    }

    public bool HugsWidth { get; set => Change(ref field, value); } = true;

    public bool HugsHeight { get; set => Change(ref field, value); } = true;

    /// <summary>The least size of a hugging axis.</summary>
    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>The greatest size of a hugging axis.</summary>
    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The share of the spare room that a node stretched along its row or column takes.</summary>
    public float Weight { get; set => Change(ref field, value); } = 1;

    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>Whether it is anchored to the parent's whole rectangle, outside its padding, layout and hugging.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    public Layout Layout { get; set => Change(ref field, value); } = Layout.Stack;

    public Vector2 Size
    {
        get
        {
            EnsurePlaced();
            return size;
        }
    }

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-Pivot * Size, size);

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Sets the size delta on one axis; the other may go on hugging.</summary>
    public void SetSize(Axis axis, float value)
    {
        if (SizeDelta.On(axis) == value && !Hugs(axis))
            return;

        var (hugsWidth, hugsHeight) = (HugsWidth && axis != Axis.X, HugsHeight && axis != Axis.Y);
        SizeDelta = SizeDelta.With(axis, value);
        (HugsWidth, HugsHeight) = (hugsWidth, hugsHeight);
    }

    /// <summary>Grows with every change that may move or resize something, so an idle frame leaves it as it is.</summary>
    public static long LayoutVersion => layoutVersion;

    public bool Hugs(Axis axis) => axis == Axis.X ? HugsWidth : HugsHeight;

    public bool Stretches(Axis axis) => !Hugs(axis) && AnchorMin.On(axis) != AnchorMax.On(axis);

    public void InvalidateLayout()
    {
        layoutVersion++;
        for (var node = this; node is not null; node = node.Parent)
        {
            node.childrenNeedPlacing = true;
            node.contentWidth = null;
            node.contentHeight = null;
        }
    }

    /// <summary>The width it asks for when nothing stretches it.</summary>
    internal float WantedWidth()
    {
        if (!HugsWidth && !Stretches(Axis.X))
            return SizeDelta.X;

        contentWidth ??= HasFlow() ? Layout.MeasureWidth(this) + Padding.Horizontal : Get<IContent>()?.MeasureWidth() ?? 0;
        return HugsWidth ? Math.Clamp(contentWidth.Value, MinSize.X, MaxSize.X) : contentWidth.Value - SizeDelta.X;
    }

    internal float WantedHeight(float width)
    {
        if (!HugsHeight && !Stretches(Axis.Y))
            return SizeDelta.Y;

        if (contentHeight?.Width != width)
        {
            contentHeight = (width, HasFlow()
                ? Layout.MeasureHeight(this, width - Padding.Horizontal) + Padding.Vertical
                : Get<IContent>()?.MeasureHeight(width) ?? 0);
        }

        var height = contentHeight.Value.Height;
        return HugsHeight ? Math.Clamp(height, MinSize.Y, MaxSize.Y) : height - SizeDelta.Y;
    }

    /// <summary>Called by the parent's layout with the pivot's resting place and the size.</summary>
    internal void Place(Vector2 restingPlace, Vector2 newSize)
    {
        origin = restingPlace;
        childrenNeedPlacing |= size != newSize;
        size = newSize;
    }

    private bool HasFlow() => children.Exists(Layout.Flows);

    private void EnsurePlaced()
    {
        if (placedAtVersion == layoutVersion)
            return;

        placedAtVersion = layoutVersion;
        if (Parent is null)
        {
            var width = WantedWidth();
            Place(Vector2.Zero, new Vector2(width, WantedHeight(width)));
            return;
        }

        Parent.EnsurePlaced();
        Parent.PlaceChildren();
    }

    private void PlaceChildren()
    {
        if (!childrenNeedPlacing)
            return;

        childrenNeedPlacing = false;
        Layout.Arrange(this, new Rect(-Pivot * size, size));
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        InvalidateLayout();
    }
}
