namespace Quellix.Desktop;

/// <summary>
/// Merges two accounts of the left button into the changes that the engine hears. The window library keeps only the
/// button's latest state, so a press and release that reach it in one batch leave no trace there; the server's raw
/// events count every change, but may be read a poll before or after the window's. Both tell of the same changes, so the
/// engine hears as many as the larger count, and the counts start again whenever the two agree.
/// </summary>
internal sealed class ButtonMerge
{
    private int seen;
    private int heard;
    private int fed;
    private bool windowDown;

    private bool EngineDown => fed % 2 == 1;

    /// <summary>How often to flip the button that the engine knows, after a poll.</summary>
    /// <param name="isDown">The window's state of the button.</param>
    /// <param name="heardNow">How often the server heard the button change since the last poll.</param>
    public int Changes(bool isDown, int heardNow)
    {
        var windowChanged = isDown != windowDown;
        windowDown = isDown;
        seen += windowChanged ? 1 : 0;
        heard += heardNow;

        var changes = Math.Max(seen, heard) - fed;
        fed += changes;
        if (changes > 0 || windowChanged || heardNow > 0)
            return changes;

        // A quiet poll: what the server heard has arrived. A change that only one side told of is settled by the window.
        var settling = EngineDown == isDown ? 0 : 1;
        seen = heard = fed = isDown ? 1 : 0;
        return settling;
    }
}
