namespace Quellix.UI;

/// <summary>Reports the pointer entering and leaving an element; being disabled counts as leaving.</summary>
public sealed class HoverButton(Action? onHover, Action? onUnhover) : Component, IHoverHandler
{
    public void OnPointerEnter() => onHover?.Invoke();

    public void OnPointerExit() => onUnhover?.Invoke();

    protected override void OnAttach() => Node.CatchesPointer = true;

    protected override void OnDisable() => onUnhover?.Invoke();
}
