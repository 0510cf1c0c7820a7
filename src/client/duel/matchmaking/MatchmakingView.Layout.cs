/*
 * Lays out the queue's banner: one centred panel with a loader, the mode above the timer, a deck
 * button and a cancel button. Build stores the parts in fields through As, and the banner's other
 * methods write their texts and slide the panel.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class MatchmakingView
{
    private const float QueueWidth = 700;

    private Image matchmakingGroup = null!;
    private Label gamemodeTxt = null!, timerTxt = null!;
    private SlabButton deckBtn = null!;

    /// <summary>
    /// The page starts hidden, and ShowMatchmakingView activates it.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Panel(Palette.Raised,
                    Ui.Row(Space.Medium,
                        Ui.Loader(56),
                        Ui.Column(0,
                            Ui.Title(TypeSize.Label).OneLine().Aligned(Anchor.Left).FillWidth().As(out gamemodeTxt),
                            Ui.Text(TypeSize.Caption).OneLine().Aligned(Anchor.Left).FillWidth().As(out timerTxt)).FillWidth(),
                        Ui.IconButton("deck", OnDeckMatchmaking, size: 64).As(out deckBtn),
                        Ui.SmallButton("Cancel", OnCancelMatchmaking, icon: "close")))
                .Width(QueueWidth).At(Anchor.Center).Named("queue").As(out matchmakingGroup))
        .Hidden();
}
