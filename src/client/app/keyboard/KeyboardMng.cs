/*
 * Polls the keys each frame and gives each one that went down to a single registered
 * KeyboardAction. Those components add themselves while enabled and remove themselves when
 * disabled, so the list holds what is on show.
 */
namespace Quellix.App;

/// <summary>Runs the most important action registered for each key that goes down.</summary>
public sealed class KeyboardMng : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly List<KeyboardAction> registeredActions = [];

    public static KeyboardMng? Instance => SoleOrNull<KeyboardMng>();

    public static bool IsWritingInInputField() => Input.Focus is TextField;

    public void RegisterAction(KeyboardAction action)
    {
        if (!registeredActions.Contains(action))
            registeredActions.Add(action);
    }

    public void UnregisterAction(KeyboardAction action) => registeredActions.Remove(action);

    public void ExecuteHighestPriorityAction(Key key)
    {
        // On equal priority MaxBy keeps the first, so the earliest registered wins.
        var winner = registeredActions.Where(action => action.Key == key).MaxBy(action => action.Priority);
        // A winner that may not run while the player types still blocks those below it, and one
        // without an action just swallows the key.
        if (winner is not null && (winner.IgnoreInputFields || !IsWritingInInputField()))
            winner.Actions?.Invoke();
    }

    protected override void Update()
    {
        foreach (var key in Keys)
        {
            if (!Input.WentDown(key))
                continue;

            ExecuteHighestPriorityAction(key);
            // Focus is dropped after the action has run, so that the typing check above still sees
            // the field.
            if (key == Key.Escape)
                Input.Focus = null;
        }
    }
}
