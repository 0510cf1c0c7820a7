namespace Quellix.Engine.Inputs;

// A pointer event goes to the nearest node, from the one that was hit upward, with an enabled handler for it.

/// <summary>Unlike the others, hovering reaches every node from the one that was hit up to the root.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

public interface IPressHandler
{
    void OnPointerDown();

    /// <summary>Follows every press, wherever the pointer has gone.</summary>
    void OnPointerUp();
}

/// <summary>A press and release on the same node, with no drag taken by another node between them.</summary>
public interface IClickHandler
{
    void OnPointerClick();
}

public interface IDragHandler
{
    void OnBeginDrag();

    void OnDrag();

    void OnEndDrag();
}

public interface IWheelHandler
{
    /// <summary>In notches; up and right are positive.</summary>
    void OnWheel(Vector2 notches);
}

/// <summary>What can hold <see cref="Input.Focus"/> and so receive typing.</summary>
public interface IKeyboardTarget
{
    void OnKey(Key key, bool shift);

    void OnText(string text);

    void OnFocusLost();
}
