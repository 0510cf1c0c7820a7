namespace Quellix.App;

// The display options are stored but never read back: every run starts in a window on the first display.
public sealed partial class SettingsMng
{
    public int CurrentVsyncIndex { get; set => Change(ref field, value, "CURRENT_VSYNC_INDEX", ApplyVsync); }

    private static void Change<TValue>(ref TValue field, TValue value, string key, Action apply)
    {
        if (Equals(field, value))
            return;

        field = value;
        SaveHandler.SetValue(key, value);
        apply();
    }

    private void ApplyVsync() => Quality.VerticalSync = CurrentVsyncIndex > 0;
}
