/*
 * Boils hover, press and interactability down to one ControlState and reports it only when it
 * changes. The pointer methods pass new flags to the two-argument Refresh, which stores them and
 * calls the parameterless one; setting Interactable calls that directly. Disabling the component
 * clears both flags, so no hover or press outlives it.
 */
namespace Quellix.Engine.Widgets;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A control that can be hovered, pressed and disabled. Its look is up to whoever listens to its state.</summary>
public class Selectable : Component, IHoverHandler, IPressHandler
{
    private bool hovered;
    private bool pressed;

    public event Action<ControlState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public ControlState State { get; private set; }

    public virtual void OnPointerEnter() => Refresh(true, pressed);

    public virtual void OnPointerExit() => Refresh(false, pressed);

    public virtual void OnPointerDown() => Refresh(hovered, true);

    public virtual void OnPointerUp() => Refresh(hovered, false);

    protected override void OnAttach() => Node.CatchesPointer = true;

    protected override void OnDisable() => Refresh(false, false);

    private void Refresh(bool isHovered, bool isPressed)
    {
        (hovered, pressed) = (isHovered, isPressed);
        Refresh();
    }

    private void Refresh()
    {
        // The first matching arm wins. A press shows only while hovered, so hovered = false with
        // pressed = true gives Normal.
        var state = (Interactable, hovered, pressed) switch
        {
            (false, _, _) => ControlState.Disabled,
            (_, true, true) => ControlState.Pressed,
            (_, true, false) => ControlState.Hovered,
            _ => ControlState.Normal,
        };
        if (state == State)
            return;

        State = state;
        StateChanged?.Invoke(state);
    }
}
