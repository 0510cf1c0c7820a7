namespace Quellix.UI;

/// <summary>Reports when its node comes into view and when it leaves, be it off the screen or out of a list's window.</summary>
public sealed class VisibilityChecker : Component
{
    private bool isVisible;

    public event Action? OnVisible;

    public event Action? OnInvisible;

    public void SetCallbacks(Action? visible, Action? invisible)
    {
        OnVisible += visible;
        OnInvisible += invisible;
        // Lets a late listener hear that it is in view.
        isVisible = false;
    }

    public void RemoveCallbacks(Action? visible, Action? invisible)
    {
        OnVisible -= visible;
        OnInvisible -= invisible;
    }

    protected override void OnDisable() => Report(false);

    protected override void Update()
    {
        var shown = Node.ScreenBounds.Intersect(Screen.Bounds);
        for (var above = Node.Parent; above is not null && !shown.IsEmpty; above = above.Parent)
        {
            if (above.Clips)
                shown = shown.Intersect(above.ScreenBounds);
        }

        Report(!shown.IsEmpty);
    }

    private void Report(bool visible)
    {
        if (visible == isVisible)
            return;

        isVisible = visible;
        (visible ? OnVisible : OnInvisible)?.Invoke();
    }
}
