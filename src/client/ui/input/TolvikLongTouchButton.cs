namespace Quellix.UI;

/// <summary>Tells a tap from a long touch, and can leave drags to the list around it.</summary>
public sealed class TolvikLongTouchButton(Action? onTouch, Action? onLongTouch = null, Action? onLeaveLongTouch = null)
    : Component, IPressHandler, IHoverHandler, IDragHandler
{
    // Runs from the press until the touch turns out to be long, a drag or over.
    private Tween? countdown;

    public bool ShouldPassDragToParentScroll { get; set; }

    public float LongTouchTime { get; set; } = 0.5f;

    private ScrollView? ParentScroll => ShouldPassDragToParentScroll ? Node.Parent?.GetInParents<ScrollView>() : null;

    public void OnPointerDown()
    {
        countdown?.Stop();
        countdown = Tween.Delay(this, LongTouchTime, onLongTouch);
    }

    public void OnPointerUp()
    {
        CancelIfDragged();
        var isTap = countdown is { IsDone: false };
        countdown?.Stop();
        (isTap ? onTouch : onLeaveLongTouch)?.Invoke();
    }

    public void OnPointerEnter()
    {
        // Coming back does not revive a press that slid off.
    }

    public void OnPointerExit() => countdown?.Stop();

    public void OnBeginDrag()
    {
        CancelIfDragged();
        ParentScroll?.OnBeginDrag();
    }

    public void OnDrag() => ParentScroll?.OnDrag();

    public void OnEndDrag() => ParentScroll?.OnEndDrag();

    protected override void OnAttach() => Node.CatchesPointer = true;

    protected override void OnDisable() => countdown?.Stop();

    // A list inside this element takes its drags without telling us.
    protected override void Update() => CancelIfDragged();

    private void CancelIfDragged()
    {
        if (ShouldPassDragToParentScroll && Vector2.Distance(Pointer.Position, Pointer.PressPosition) >= Pointer.DragThreshold)
            countdown?.Stop();
    }
}
