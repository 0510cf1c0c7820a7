namespace Quellix.Engine.Inputs;

/// <summary>Keyboard state, and the queue through which a host feeds all input to the next frame.</summary>
public static class Input
{
    private static readonly Queue<Event> Events = [];
    private static int keysDown;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
        Text,
    }

    /// <summary>Who receives typing. Pressing anywhere else takes it away.</summary>
    public static IKeyboardTarget? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    /// <summary>Whether Shift was held with the latest key.</summary>
    public static bool IsShiftHeld { get; private set; }

    /// <summary>Whether a key went down in this frame.</summary>
    public static bool WentDown(Key key) => (keysDown & 1 << (int)key) != 0;

    public static void FeedPointer(Vector2 screenPoint) => Events.Enqueue(new Event(Kind.Move, screenPoint));

    public static void FeedButton(bool down) => Events.Enqueue(new Event(down ? Kind.Press : Kind.Release));

    public static void FeedWheel(Vector2 notches) => Events.Enqueue(new Event(Kind.Wheel, notches));

    /// <summary>A held key's repeats edit text but do not count as going down.</summary>
    public static void FeedKey(Key key, bool shift = false, bool repeat = false) =>
        Events.Enqueue(new Event(Kind.Key, Key: key, Shift: shift, Repeat: repeat));

    public static void FeedText(string text) => Events.Enqueue(new Event(Kind.Text, Text: text));

    internal static void Dispatch()
    {
        keysDown = 0;
        while (Events.TryDequeue(out var next))
            Log.Guard(next, Handle);

        // Things move under a resting pointer too.
        Pointer.UpdateHover();
    }

    private static void Handle(Event input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Pointer.Move(input.Vector);
                break;
            case Kind.Press:
                Pointer.Press();
                break;
            case Kind.Release:
                Pointer.Release();
                break;
            case Kind.Wheel:
                Pointer.Wheel(input.Vector);
                break;
            case Kind.Key:
                keysDown |= input.Repeat ? 0 : 1 << (int)input.Key;
                IsShiftHeld = input.Shift;
                Focus?.OnKey(input.Key, input.Shift);
                break;
            case Kind.Text:
                Focus?.OnText(input.Text);
                break;
        }
    }

    private readonly record struct Event(
        Kind Kind, Vector2 Vector = default, Key Key = default, bool Shift = false, bool Repeat = false, string Text = "");
}
