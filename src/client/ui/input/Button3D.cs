namespace Quellix.UI;

/// <summary>A 3D object that does something when a picking area clicks it.</summary>
public sealed class Button3D(Action? onClick) : Component, IClickable
{
    public void OnClick() => onClick?.Invoke();

    protected override void OnAttach() => Node.Tag ??= Picking.Clickable;
}
