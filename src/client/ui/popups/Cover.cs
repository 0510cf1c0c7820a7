namespace Quellix.UI;

/// <summary>
/// Marks what lies over a screen while a pop-up or dialog is open (its veil), so that what floats above every screen,
/// such as the mission banner, can stay under it.
/// </summary>
public sealed class Cover : Component
{
    private static int shown;

    /// <summary>Whether a pop-up or dialog is open anywhere.</summary>
    public static bool IsAnyShown => shown > 0;

    protected override void OnEnable() => shown++;

    protected override void OnDisable() => shown--;
}
