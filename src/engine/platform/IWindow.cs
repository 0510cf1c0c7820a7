namespace Quellix.Engine.Platform;

/// <summary>Where the game's window lies and how large it is, in pixels.</summary>
public interface IWindow
{
    /// <summary>Null when there is no display with this index.</summary>
    (int Width, int Height)? DisplaySize(int index);

    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Leaves full screen and goes to the display's corner, which has happened by the next frame.</summary>
    void MoveToDisplay(int index);
}
