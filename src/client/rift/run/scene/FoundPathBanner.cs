using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts.Run;

/// <summary>
/// The banner across which a line scrolls when another player finds a path. It runs along the top from the opponent's panel,
/// or from the stage panel while no opponent shows, to the corner buttons, so that it hides none of them whatever the
/// window's shape.
/// </summary>
/// <param name="leftOf">What the banner starts right of: the opponent's panel while it shows, else the stage panel.</param>
public sealed partial class FoundPathBanner(Func<Node> leftOf) : Component
{
    private const float TextMargin = 500;
    private const float ScrollSeconds = 15;
    private const float OpenSeconds = 0.1f;

    /// <summary>Scrolls a line across; a new one restarts the banner. The caller escapes what a player typed.</summary>
    public void Show(string msg)
    {
        Tween.Cancel(this);
        Tween.Cancel(background);
        Tween.Cancel(text);
        var (centre, width) = Span();
        background.Width(width);
        Node.AnchoredPosition = new Vector2(centre, -Space.Small);
        text.Text = msg;
        var travel = width / 2 + Math.Max(TextMargin, ((IContent)text).MeasureWidth() / 2);
        background.Node.Scale = new Vector3(1, 0, 1);
        SetActive(true);
        background.ScaleTo(Axis.Y, 1, OpenSeconds);
        Tween.Value(text, travel, -travel, ScrollSeconds, x => text.Node.AnchoredPosition = new Vector2(x, 0))
            .Then(() => background.ScaleTo(Axis.Y, 0, OpenSeconds).Then(() => SetActive(false)));
    }

    private (float Centre, float Width) Span()
    {
        var left = leftOf().ScreenBounds.Max.X + Space.Medium;
        var corner = SoleOrNull<SettingsButtonsView>()?.Node;
        var right = (corner is { ActiveInTree: true } ? corner.ScreenBounds.Min.X : Screen.Bounds.Max.X) - Space.Medium;
        return ((left + right) / 2, Math.Clamp(right - left, LeastWidth, MostWidth));
    }
}
