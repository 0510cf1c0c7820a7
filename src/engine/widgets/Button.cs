namespace Quellix.Engine.Widgets;

/// <summary>A control that does something when clicked.</summary>
public class Button : Selectable, IClickHandler
{
    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    public virtual void OnPointerClick()
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
