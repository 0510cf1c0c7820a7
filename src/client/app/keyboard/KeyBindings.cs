namespace Quellix.App;

/// <summary>Key bindings in a layout expression.</summary>
public static class KeyBindings
{
    public static T OnKey<T>(this T element, Key key, int priority, Action? action, bool whileTyping = false)
        where T : Element => element.With(new KeyboardAction(key, priority, action, whileTyping));
}
