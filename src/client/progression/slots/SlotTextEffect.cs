using Quellix.UI;

namespace Quellix.Progression.Slots;

/// <summary>
/// A one-line text that rolls when it changes, as a counter on a reel would: the new line comes down from above and
/// pushes the old one out below the window.
/// </summary>
/// <remarks>
/// The label is two lines tall and only moves while it rolls, so that a roll shapes its text twice, never per frame.
/// </remarks>
public sealed class SlotTextEffect(float size, Color color) : Component
{
    public const float Duration = 0.3f;

    // A line and its leading.
    private const float LineSpacing = 1.25f;

    private Label slotText = null!;
    private string? oldText;

    public Label Label => slotText;

    /// <summary>The line as it reads once any roll has ended.</summary>
    public string Text => oldText ?? "";

    public bool IsRolling { get; private set; }

    private float WindowHeight => size * LineSpacing;

    // Raised by a line, the old one fills the window; the roll brings the new one down into it.
    private float MinTopPadding => WindowHeight;

    private float MaxTopPadding => 0;

    /// <summary>Nothing for the text already shown; the first text, or one set out of sight, shows at once.</summary>
    public void SetText(string text)
    {
        if (text == oldText)
            return;

        var previous = oldText;
        oldText = text;
        Tween.Cancel(slotText);
        if (previous is null || !Node.ActiveInTree)
        {
            Settle();
            return;
        }

        IsRolling = true;
        slotText.Text = $"{text}\n{previous}";
        Tween.Value(slotText, MinTopPadding, MaxTopPadding, Duration, SetTopPadding).Then(Settle);
    }

    protected override void OnDisable()
    {
        Tween.Cancel(slotText);
        Settle();
    }

    private void Settle()
    {
        IsRolling = false;
        slotText.Text = oldText ?? "";
        SetTopPadding(0);
    }

    private void SetTopPadding(float padding) => slotText.Node.AnchoredPosition = new Vector2(0, padding);

    protected override Node Build() =>
        Ui.Stack(
            Ui.Text(size).Colored(color).OneLine().Aligned(Anchor.TopLeft).Floating().FillWidth().Height(2 * WindowHeight).At(Anchor.Top)
                .As(out slotText))
        .Height(WindowHeight).FillWidth().Clipped().Node;
}
