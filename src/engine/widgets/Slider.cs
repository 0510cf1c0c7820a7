namespace Quellix.Engine.Widgets;

/// <summary>Picks a number. Setting <see cref="Value"/> redraws it; only the player raises <see cref="Changed"/>.</summary>
public sealed class Slider(Node track, Node fill, Node handle) : SliderBase(track, fill)
{
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            field = Fit(value);
            ShowFill(Min, field);
            ShowHandle(handle, field);
        }
    }

    protected override void DragTo(float value)
    {
        if (value == Value)
            return;

        Value = value;
        Changed?.Invoke(value);
    }
}
