namespace Quellix.Engine.Widgets;

/// <summary>Picks a range with two handles that cannot cross. Only the player raises <see cref="Changed"/>.</summary>
public sealed class RangeSlider(Node track, Node fill, Node lowHandle, Node highHandle) : SliderBase(track, fill)
{
    private bool? holdsHigh;

    public event Action<float, float>? Changed;

    public float Low { get; private set; }

    public float High { get; private set; }

    public void SetRange(float low, float high)
    {
        Low = Fit(low);
        High = Math.Max(Low, Fit(high));
        ShowFill(Low, High);
        ShowHandle(lowHandle, Low);
        ShowHandle(highHandle, High);
    }

    public override void OnPointerDown()
    {
        holdsHigh = null;
        base.OnPointerDown();
    }

    protected override void DragTo(float value)
    {
        // With both handles in one place, the direction of the drag says which is meant.
        if (holdsHigh is null && value == Low && value == High)
            return;

        holdsHigh ??= value > (Low + High) / 2;
        var (low, high) = holdsHigh.Value ? (Low, Math.Max(value, Low)) : (Math.Min(value, High), High);
        if ((low, high) == (Low, High))
            return;

        SetRange(low, high);
        Changed?.Invoke(Low, High);
    }
}
