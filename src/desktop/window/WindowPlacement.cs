/*
 * Carries out the engine's requests to move and size the window, leaving full screen before
 * either.
 */
using Raylib_cs;

namespace Quellix.Desktop;

/// <summary>Moves and sizes the native window.</summary>
internal sealed class WindowPlacement : IWindow
{
    /// <summary>
    /// Null when no monitor has this index at the moment.
    /// </summary>
    public (int Width, int Height)? DisplaySize(int index) =>
        Exists(index) ? (Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index)) : null;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        SetFullScreen(false);
        Raylib.SetWindowSize(width, height);
        SetFullScreen(fullScreen);
    }

    public void MoveToDisplay(int index)
    {
        if (!Exists(index))
            return;

        // The window stays windowed afterwards; SetResolution is what turns full screen on.
        SetFullScreen(false);
        var corner = Raylib.GetMonitorPosition(index);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private static bool Exists(int display) => display >= 0 && display < Raylib.GetMonitorCount();

    private static void SetFullScreen(bool fullScreen)
    {
        // The library only toggles, so without this check a repeated request would undo itself.
        if (Raylib.IsWindowFullscreen() != fullScreen)
            Raylib.ToggleFullscreen();
    }
}
