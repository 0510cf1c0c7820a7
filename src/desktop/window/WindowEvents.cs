/*
 * Reads the window's input and feeds it to the engine. The main loop calls Poll repeatedly while
 * it waits between frames, and the next frame dispatches what was fed. The last pointer position,
 * button state and focus are kept here, so that only changes are passed on.
 */
using Raylib_cs;

namespace Quellix.Desktop;

/// <summary>Hands the window's mouse, keys and focus to the engine.</summary>
internal sealed class WindowEvents : IDisposable
{
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Return), (KeyboardKey.KpEnter, Key.Return),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
    ];

    private static readonly (KeyboardKey Native, Key Key)[] Shortcuts =
    [
        (KeyboardKey.A, Key.SelectAll), (KeyboardKey.C, Key.Copy), (KeyboardKey.X, Key.Cut), (KeyboardKey.V, Key.Paste),
    ];

    private readonly ServerButtonEvents? serverButtons = ServerButtonEvents.TryOpen();
    private readonly ButtonMerge button = new();
    private Vector2 mouse;
    private bool buttonDown;
    /// <summary>
    /// Starts true, so a window that opens without focus reports the loss at the first poll.
    /// </summary>
    private bool focused = true;

    private static bool Shift => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    private static bool Command =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) || Raylib.IsKeyDown(KeyboardKey.LeftSuper);

    public void Dispose() => serverButtons?.Dispose();

    public void Poll()
    {
        // Comes first, because it refreshes the state that all the reads below depend on.
        Raylib.PollInputEvents();
        PollMouse();
        PollKeys();
        if (focused != Raylib.IsWindowFocused())
            Game.ReportFocus(focused = !focused);
        if (Raylib.WindowShouldClose())
            Game.Quit();
    }

    private static void PollKeys()
    {
        while (Raylib.GetKeyPressed() is not 0 and var pressed)
        {
            // While a command key is held only the shortcuts are looked up, so Ctrl+C feeds Copy
            // and Ctrl+Enter feeds nothing.
            foreach (var (native, key) in Command ? Shortcuts : Keys)
            {
                if (native == (KeyboardKey)pressed)
                    Input.FeedKey(key, Shift);
            }
        }

        foreach (var (native, key) in Keys)
        {
            // Return is left out, so holding Enter acts once.
            if (key != Key.Return && Raylib.IsKeyPressedRepeat(native))
                Input.FeedKey(key, Shift, repeat: true);
        }

        while (Raylib.GetCharPressed() is not 0 and var character)
            Input.FeedText(char.ConvertFromUtf32(character));
    }

    private void PollMouse()
    {
        // The library gives the mouse in points, the canvas expects pixels: 2560 pixels over 1280
        // points doubles the position.
        var pixelsPerPoint = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        var position = Raylib.GetMousePosition() * pixelsPerPoint;
        if (position != mouse)
            Input.FeedPointer(Screen.FromPixels(mouse = position));
        // Taken even when the cursor is elsewhere, so clicks on other windows are drained and then
        // counted as zero. A tap within one poll leaves the window's state up but is heard as 2
        // changes, which feeds down, then up.
        var heard = serverButtons?.TakeChanges() ?? 0;
        var changes = button.Changes(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen() ? heard : 0);
        for (var i = 0; i < changes; i++)
            Input.FeedButton(buttonDown = !buttonDown);
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            Input.FeedWheel(wheel);
    }
}
