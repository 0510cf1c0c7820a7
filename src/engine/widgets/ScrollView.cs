namespace Quellix.Engine.Widgets;

/// <summary>Shows part of a larger content, moved by drag or wheel and gliding on after either.</summary>
public sealed class ScrollView(Node content, bool horizontal, bool vertical) : Component, IDragHandler, IWheelHandler
{
    private const float Friction = 7;
    private const float RestingSpeed = 8;
    private const float UnitsPerNotch = 130;

    private Vector2 pointerOrigin;
    private Vector2 lastPosition;

    /// <summary>Raised once in each frame in which the content has moved, with the normalised position.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>Pinned by its top left corner: its anchored position is how far it is scrolled.</summary>
    public Node Content => content;

    public bool Horizontal => horizontal;

    public bool Vertical => vertical;

    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The content's position when the drag began; shift it along with the content to drag on without a jump.</summary>
    public Vector2 DragOrigin { get; set; }

    /// <summary>How much larger than the view the content is.</summary>
    public Vector2 Travel => Vector2.Max(Vector2.Zero, content.Size - Node.Size) * Axes;

    /// <summary>1 is the top, 0 the bottom.</summary>
    public float VerticalPosition
    {
        get => Travel.Y > 0 ? 1 - content.AnchoredPosition.Y / Travel.Y : 1;
        set => ScrollTo(content.AnchoredPosition with { Y = (1 - value) * Travel.Y });
    }

    /// <summary>0 is the left end, 1 the right.</summary>
    public float HorizontalPosition
    {
        get => Travel.X > 0 ? -content.AnchoredPosition.X / Travel.X : 0;
        set => ScrollTo(content.AnchoredPosition with { X = -value * Travel.X });
    }

    private Vector2 Axes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    private Vector2 LocalPointer => Node.ScreenToLocal(Pointer.Position) ?? pointerOrigin;

    /// <summary>The content's anchored position that brings a descendant to the middle of the view, as far as it goes.</summary>
    public Vector2 PositionCentering(Node target)
    {
        var offCentre = Node.ToLocal(target.ToWorld(target.Rect.Center.WithZ())).XY() - Node.Rect.Center;
        return Clamp(content.AnchoredPosition - offCentre * Axes);
    }

    public void ScrollTo(Vector2 position) => content.AnchoredPosition = Clamp(position);

    public void OnBeginDrag()
    {
        IsDragging = true;
        pointerOrigin = LocalPointer;
        DragOrigin = content.AnchoredPosition;
    }

    public void OnDrag() => ScrollTo(DragOrigin + (LocalPointer - pointerOrigin) * Axes);

    public void OnEndDrag() => IsDragging = false;

    public void OnWheel(Vector2 notches)
    {
        // A list that only runs sideways takes the ordinary wheel too.
        var push = vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        Velocity += push * Axes * UnitsPerNotch * Friction;
    }

    protected override void OnAttach()
    {
        Node.Clips = Node.CatchesPointer = true;
        content.Floats = true;
        content.Pivot = Anchor.TopLeft;
        if (!horizontal)
            content.FillWidth();
        if (!vertical)
            content.FillHeight();
        Node.Add(content.At(Anchor.TopLeft)).Index = 0;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        if (!IsDragging)
            Glide();
        else if (Time.Delta > 0)
            Velocity = Vector2.Lerp(Velocity, (content.AnchoredPosition - lastPosition) / Time.Delta, 0.5f);

        if (content.AnchoredPosition != lastPosition)
            Scrolled?.Invoke(new Vector2(HorizontalPosition, VerticalPosition));
        lastPosition = content.AnchoredPosition;
    }

    private void Glide()
    {
        var remaining = MathF.Exp(-Friction * Time.Delta);
        var wanted = content.AnchoredPosition + Velocity * (1 - remaining) / Friction;
        ScrollTo(wanted);
        var stopped = content.AnchoredPosition == lastPosition || Velocity.Length() < RestingSpeed;
        Velocity = stopped && Time.Delta > 0 ? Vector2.Zero : Velocity * remaining;
    }

    private Vector2 Clamp(Vector2 position) => new(Math.Clamp(position.X, -Travel.X, 0), Math.Clamp(position.Y, 0, Travel.Y));
}
