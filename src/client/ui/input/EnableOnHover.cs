namespace Quellix.UI;

/// <summary>Shows some things and hides others while the pointer is over an element.</summary>
public sealed class EnableOnHover(Element[] toEnableWhenHovering, Element[]? toDisableWhenHovering = null)
    : Component, IHoverHandler
{
    public void OnPointerEnter() => Show(hovering: true);

    public void OnPointerExit() => Show(hovering: false);

    protected override void OnAttach() => Node.CatchesPointer = true;

    private void Show(bool hovering)
    {
        foreach (var element in toEnableWhenHovering)
            element.SetActive(hovering);
        foreach (var element in toDisableWhenHovering ?? [])
            element.SetActive(!hovering);
    }
}
