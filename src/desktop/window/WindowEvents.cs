using Raylib_cs;

namespace Quellix.Desktop;

/// <summary>Hands the window's mouse, keys and focus to the engine.</summary>
internal sealed class WindowEvents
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

    private Vector2 mouse;
    private bool buttonDown;
    private bool focused = true;

    private static bool Shift => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    private static bool Command =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) || Raylib.IsKeyDown(KeyboardKey.LeftSuper);

    public void Poll()
    {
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
            foreach (var (native, key) in Command ? Shortcuts : Keys)
            {
                if (native == (KeyboardKey)pressed)
                    Input.FeedKey(key, Shift);
            }
        }

        foreach (var (native, key) in Keys)
        {
            if (key != Key.Return && Raylib.IsKeyPressedRepeat(native))
                Input.FeedKey(key, Shift, repeat: true);
        }

        while (Raylib.GetCharPressed() is not 0 and var character)
            Input.FeedText(char.ConvertFromUtf32(character));
    }

    private void PollMouse()
    {
        var pixelsPerPoint = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        var position = Raylib.GetMousePosition() * pixelsPerPoint;
        if (position != mouse)
            Input.FeedPointer(Screen.FromPixels(mouse = position));
        if (buttonDown != Raylib.IsMouseButtonDown(MouseButton.Left))
            Input.FeedButton(buttonDown = !buttonDown);
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            Input.FeedWheel(wheel);
    }
}
