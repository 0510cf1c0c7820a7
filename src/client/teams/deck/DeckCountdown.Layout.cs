/*
 * Pins a bar to the top with the title on the left and the fixed-width timer column on the right.
 * Build assigns timerText and timerBarImg, which ShowCountdown writes to, so it must run before
 * Reset.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Deck;

public partial class DeckCountdown
{
    private const float TimerWidth = 520;

    private Image timerBarImg = null!;
    private Label timerText = null!;

    protected override Node Build() =>
        Ui.Panel(Palette.Night,
            Ui.Row(Space.Large,
                Ui.Title("Team deck", TypeSize.Huge).OneLine(),
                Ui.Spacer(),
                Ui.Column(Space.Small,
                    Ui.Text().OneLine().Aligned(Anchor.Right).FillWidth().As(out timerText),
                    Ui.Bar(Palette.Power, out timerBarImg, height: 20))
                .Width(TimerWidth))
            .Padded(Space.Huge, Space.Medium).Fill())
        .Height(Ui.TopBarHeight).FillWidth().At(Anchor.Top).Node;
}
