namespace Quellix.Engine.Inputs;

/// <summary>The mouse: where it is, what it hits, and the events that follow from that.</summary>
public static class Pointer
{
    public const float DragThreshold = 12;

    private static readonly List<Node> Hovered = [];
    private static Node? pressed;
    private static Node? clickable;
    private static Node? draggable;
    private static bool dragging;

    /// <summary>A screen point; far outside while the pointer has not been seen.</summary>
    public static Vector2 Position { get; private set; } = new(-1e5f);

    public static Vector2 PressPosition { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>The frame in which the latest press began.</summary>
    public static long PressedInFrame { get; private set; } = -1;

    /// <summary>The frontmost node that catches the pointer at a screen point.</summary>
    public static Node? HitTest(Vector2 point) => HitTest(Scenes.Root, point);

    internal static void Move(Vector2 point)
    {
        Position = point;
        if (draggable is null)
            return;

        if (!dragging && Vector2.Distance(Position, PressPosition) >= DragThreshold)
            BeginDrag(draggable);
        if (dragging)
            Send<IDragHandler>(draggable, static handler => handler.OnDrag());
    }

    internal static void Press()
    {
        var hit = UpdateHover();
        IsDown = true;
        (PressPosition, PressedInFrame) = (Position, Time.FrameCount);
        (pressed, clickable, draggable) = (Nearest<IPressHandler>(hit), Nearest<IClickHandler>(hit), Nearest<IDragHandler>(hit));
        if (Input.Focus is Component focused && hit?.IsUnder(focused.Node) != true)
            Input.Focus = null;
        Send<IPressHandler>(pressed, static handler => handler.OnPointerDown());
    }

    internal static void Release()
    {
        var hit = UpdateHover();
        var clicked = Nearest<IClickHandler>(hit) == clickable || SlidAway(clickable, hit) ? clickable : null;
        var (wasPressed, wasDragged) = (pressed, dragging ? draggable : null);
        IsDown = dragging = false;
        pressed = clickable = draggable = null;
        Send<IPressHandler>(wasPressed, static handler => handler.OnPointerUp());
        Send<IClickHandler>(clicked, static handler => handler.OnPointerClick());
        Send<IDragHandler>(wasDragged, static handler => handler.OnEndDrag());
    }

    // A control that moved or shrank from under a pointer held still, as in its entry animation, keeps the click that
    // began on it, as long as the pointer is left over its own screen rather than over something in front of it.
    private static bool SlidAway(Node? control, Node? hit) =>
        control is { ActiveInTree: true } && !dragging && hit is not null && control.IsUnder(hit)
        && Vector2.Distance(Position, PressPosition) < DragThreshold;

    internal static void Wheel(Vector2 notches) =>
        Nearest<IWheelHandler>(HitTest(Position))?.Get<IWheelHandler>()?.OnWheel(notches);

    internal static Node? UpdateHover()
    {
        var hit = HitTest(Position);
        for (var i = 0; i < Hovered.Count; i++)
        {
            var node = Hovered[i];
            if (hit?.IsUnder(node) == true)
                continue;

            Hovered.RemoveAt(i--);
            Send<IHoverHandler>(node, static handler => handler.OnPointerExit());
        }

        for (var node = hit; node is not null; node = node.Parent)
        {
            if (Hovered.Contains(node))
                continue;

            Hovered.Add(node);
            Send<IHoverHandler>(node, static handler => handler.OnPointerEnter());
        }

        return hit;
    }

    private static void BeginDrag(Node target)
    {
        dragging = true;
        if (clickable != target)
            clickable = null;
        Send<IDragHandler>(target, static handler => handler.OnBeginDrag());
    }

    private static Node? HitTest(Node node, Vector2 point)
    {
        if (!node.ActiveSelf || node.IgnoresPointer || (node.Clips && !node.Contains(point)))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], point) is { } hit)
                return hit;
        }

        return node.CatchesPointer && node.Contains(point) ? node : null;
    }

    private static Node? Nearest<T>(Node? node)
    {
        while (node is not null && !node.Components.Any(component => component is T && component.IsRunning))
            node = node.Parent;
        return node;
    }

    private static void Send<T>(Node? node, Action<T> message)
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
                Log.Guard(handler, message);
        }
    }
}
