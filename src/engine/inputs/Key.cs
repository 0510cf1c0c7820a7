namespace Quellix.Engine.Inputs;

/// <summary>The keys the game tells apart. The last four are the platform's editing shortcuts.</summary>
public enum Key
{
    Escape,
    Return,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
