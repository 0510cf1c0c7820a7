/*
 * Runs a promotion as one routine: the banner pops in with the old value, the value blows up, the
 * new one pops in, and the banner blows up and hides. Play clears the previous run before it
 * starts Promote, so it can be called while one is going.
 */
using Quellix.Content;

namespace Quellix.UI;

/// <summary>Shows an old level or grade, blows it away and puts the new one in its place.</summary>
public sealed class PromotionBanner(string heading, Color color) : Component
{
    private const float Step = 0.33f;
    private const float BlownUp = 10;

    private Label valueText = null!;

    public void Play(string from, string to, float pause, Action? onComplete)
    {
        // Deactivating ends the routine of a run that is still going.
        SetActive(false);
        // The closing tweens go on after the routine has ended; left alone, they would hide the
        // new run and call the old callback.
        Tween.Cancel(this);
        Tween.Cancel(valueText);
        SetActive(true);
        StartRoutine(Promote(from, to, pause, onComplete));
    }

    protected override Node Build() =>
        Ui.Stack(
            Ui.Picture("fx/rays").Colored(color.WithAlpha(0.7f)).Sized(800).Floating().With(new Spinner(24)),
            Ui.Panel(Palette.Night,
                Ui.Row(Space.Huge,
                    Ui.Title(heading, TypeSize.Banner - 24),
                    Ui.Title(TypeSize.Banner + 24).Colored(color).As(out valueText)))
            .Padded(96, Space.Small).AtLeast(800))
        .Hidden();

    /// <summary>
    /// With a pause of 0.5 the run takes about 2.8 seconds: 0.33 + 0.5 + 0.33 + 0.33 + 1 + 0.33.
    /// </summary>
    private Routine Promote(string from, string to, float pause, Action? onComplete)
    {
        ShowValue(from, scale: 1);
        yield return Node.Faded(1).Scaled(0).ScaleTo(1, Step).Eased(Ease.OutBack);
        yield return Wait.Seconds(pause);

        // Slightly shorter than Step, so the old text is invisible before it is replaced.
        valueText.FadeTo(0, 0.3f);
        yield return valueText.ScaleTo(BlownUp, Step);

        ShowValue(to, scale: 0);
        yield return valueText.ScaleTo(1, Step).Eased(Ease.OutBack);
        yield return Wait.Seconds(1);

        Node.FadeGroupTo(0, Step);
        Node.ScaleTo(BlownUp, Step).Then(() => SetActive(false)).Then(onComplete);
    }

    private void ShowValue(string text, float scale)
    {
        valueText.Text = text;
        valueText.Scaled(scale).Alpha = 1;
    }
}
