namespace Quellix.Community.Screen;

/// <summary>Tells which link of its label a click landed on; none when it fell beside them.</summary>
public sealed class LinkClicks(Action<string?> onLink) : Component, IClickHandler
{
    protected override void OnAttach() => Node.CatchesPointer = true;

    public void OnPointerClick()
    {
        if (Node.Get<Label>() is { } label)
            onLink(label.LinkAt(Pointer.Position));
    }
}
