namespace Quellix.Engine.Widgets;

/// <summary>A control that is on or off. Setting <see cref="IsOn"/> redraws it; only the player raises <see cref="Changed"/>.</summary>
public class Toggle : Button
{
    public Toggle() => Clicked += Flip;

    public event Action<bool>? Changed;

    /// <summary>Raised for every change of value, for the look to follow.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Shown?.Invoke(value);
        }
    }

    private void Flip()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
