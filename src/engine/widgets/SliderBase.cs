/*
 * Turns the pointer's place along the track into a value, and a value into anchors for fill and
 * handles. Press and drag both lead to OnDrag, which hands the fitted value to the subclass's
 * DragTo while Interactable is true.
 */
namespace Quellix.Engine.Widgets;

/// <summary>What the sliders share: a horizontal track, in which they anchor their fill and handles.</summary>
public abstract class SliderBase(Node track, Node fill) : Selectable, IDragHandler
{
    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    protected float ValueAtPointer
    {
        get
        {
            var x = track.ScreenToLocal(Pointer.Position)?.X ?? 0;
            // With Min 0, Max 10 and a track from x = -100 to 100, x = 50 gives 0.75, so 7.5. Past
            // the ends Lerp overshoots and Fit clamps.
            return Fit(float.Lerp(Min, Max, (x - track.Rect.Min.X) / Math.Max(1, track.Rect.Width)));
        }
    }

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        OnDrag();
    }

    public void OnBeginDrag() => OnDrag();

    public void OnDrag()
    {
        if (Interactable)
            DragTo(ValueAtPointer);
    }

    public void OnEndDrag() => OnDrag();

    protected abstract void DragTo(float value);

    protected float Fit(float value) => Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    protected void ShowFill(float from, float to) => Span(fill, from, to);

    protected void ShowHandle(Node handle, float value) => Span(handle, value, value);

    private void Span(Node node, float from, float to)
    {
        // If Max equals Min, this avoids dividing zero by zero.
        var range = Math.Max(Max - Min, float.Epsilon);
        node.AnchorMin = node.AnchorMin with { X = (from - Min) / range };
        node.AnchorMax = node.AnchorMax with { X = (to - Min) / range };
    }
}
