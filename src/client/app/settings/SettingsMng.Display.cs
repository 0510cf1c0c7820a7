/*
 * Holds the display choices and applies each one to the window as it changes. The setters go
 * through Change, which stores the new value and runs the matching apply step. A change of display
 * takes the longest path: ApplyDisplay settles on a resolution that fits, moves the window, and
 * sizes it a frame later.
 */
namespace Quellix.App;

// The display options are stored but never read back: every run starts in a window on the first display.
public sealed partial class SettingsMng
{
    public int CurrentDisplayIndex
    {
        get;
        set => Change(ref field, value, "CURRENT_DISPLAY_INDEX", () => Coroutines.FreeStart(ApplyDisplay()));
    }

    public int CurrentVsyncIndex { get; set => Change(ref field, value, "CURRENT_VSYNC_INDEX", ApplyVsync); }

    public bool CurrentFullscreenMode { get; set => Change(ref field, value, "CURRENT_FULLSCREEN_MODE", ApplyResolution); }

    /// <summary>Such as "1920x1080"; empty until one is chosen.</summary>
    public string CurrentResolution { get; set => Change(ref field, value, "CURRENT_RESOLUTION", ApplyResolution); } = "";

    private (int Width, int Height)? DisplaySize => Screen.Window?.DisplaySize(CurrentDisplayIndex);

    public List<string> GetSupportedResolutions() => [.. GameConfig.AVAILABLE_RESOLUTIONS.Where(FitsDisplay)];

    public void ApplyResolution()
    {
        var (width, height) = SizeOf(CurrentResolution);
        Screen.Window?.SetResolution(width, height, CurrentFullscreenMode);
    }

    public Routine ApplyDisplay()
    {
        // Without a window there is no size to match, and the step is skipped. The setter has
        // already stored the new index, so this measures the display being moved to.
        if (DisplaySize is var (width, height) && !FitsDisplay(CurrentResolution))
        {
            var (own, supported) = ($"{width}x{height}", GetSupportedResolutions());
            // The display's own size is taken if it is listed or if nothing fits; otherwise the
            // last fitting entry for fullscreen, the first for a window. If 1280x720 and 1360x768
            // fit a 1366x768 display, fullscreen gets 1360x768.
            CurrentResolution = supported.Count == 0 || supported.Contains(own) ? own : supported[CurrentFullscreenMode ? ^1 : 0];
        }

        Screen.Window?.MoveToDisplay(CurrentDisplayIndex);
        yield return Wait.Frame;
        ApplyResolution();
    }

    /// <summary>The window's own size for a text that names none.</summary>
    private static (int Width, int Height) SizeOf(string resolution) =>
        resolution.Split('x') is [var across, var down]
        && int.TryParse(across, out var width) && int.TryParse(down, out var height)
            ? (width, height)
            : ((int)Screen.Pixels.X, (int)Screen.Pixels.Y);

    private static void Change<TValue>(ref TValue current, TValue value, string key, Action apply)
    {
        if (Equals(current, value))
            return;

        // Set before apply runs, since the apply steps read the property and not this argument.
        current = value;
        SaveHandler.SetValue(key, value);
        apply();
    }

    private bool FitsDisplay(string resolution)
    {
        var (width, height) = SizeOf(resolution);
        // Without a window the display size is null and both comparisons are false, so no
        // resolution fits.
        return width <= DisplaySize?.Width && height <= DisplaySize?.Height;
    }

    private void ApplyVsync() => Quality.VerticalSync = CurrentVsyncIndex > 0;
}
