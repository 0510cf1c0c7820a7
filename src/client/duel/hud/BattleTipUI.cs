/*
 * Pops an advice bubble up and down by scaling the whole component: Show writes the text and grows
 * it, while Hide, which a press on the bubble also calls, shrinks it to nothing.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The bubble over one card of the hand that shows a team-mate's advice for it.</summary>
public sealed class BattleTipUI : Component
{
    private const float ShownScale = 2;
    private const float PopSeconds = 0.33f;

    private readonly Label tipText = Ui.Text(TypeSize.Caption).Colored(Palette.Ink).Set(it => it.SizeTagUnit = 8);
    private Tween? tween;

    public void Show(int round, int grumz, bool fury)
    {
        if (tween is { IsDone: false })
            SoundMng.Instance.PlaySFX("teambattles_tip");

        Pop(ShownScale, Ease.OutBack);
        var advice = T._(
            "Play me on round {0} with {1}",
            $"<font=\"Viruve\"><size=4><color=orange>{round}</color></size></font>",
            $"{grumz}<sprite name=grumz>");
        tipText.Text = fury ? $"{advice} {T._("and {0}fury{1}", "<color=red>", "</color>")}" : advice;
    }

    public void Hide() => Pop(0, Ease.InBack);

    /// <summary>
    /// The content is scaled by 1/2 inside a root that starts at 0, so it appears at its natural
    /// size once Show has brought the root to 2.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(Ui.Pressable(Hide, Ui.Box(Palette.Paper, tipText).Width(Table.CardWidth)).Scaled(1 / ShownScale)).Scaled(0);

    private void Pop(float scale, Ease ease)
    {
        // Stops a pop that is still running, or two tweens would pull the same scale in different
        // directions.
        tween?.Stop();
        tween = this.ScaleTo(scale, PopSeconds).Eased(ease);
    }
}
