namespace Quellix.UI;

// What a picking area tells the components of the 3D object under the pointer.

/// <summary>Told when the pointer comes over its object, and when it leaves.</summary>
public interface IHoverable
{
    void OnHover(Camera camera);

    void OnUnhover();
}

/// <summary>Told of a click on its object.</summary>
public interface IClickable
{
    void OnClick();
}

/// <summary>Told of a long press on its object, if that is tagged for it.</summary>
public interface ILongClickable
{
    void OnLongClick();
}
