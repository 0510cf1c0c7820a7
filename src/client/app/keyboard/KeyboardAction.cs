namespace Quellix.App;

/// <summary>What a key does for as long as this component's node is shown. With no action it only swallows the key.</summary>
public sealed class KeyboardAction(Key key, int priority, Action? actions, bool ignoreInputFields = false) : Component
{
    public Key Key => key;

    public int Priority => priority;

    public Action? Actions => actions;

    /// <summary>Whether it may run while the player is typing.</summary>
    public bool IgnoreInputFields => ignoreInputFields;

    public void Register() => KeyboardMng.Instance?.RegisterAction(this);

    public void Unregister() => KeyboardMng.Instance?.UnregisterAction(this);

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();
}
