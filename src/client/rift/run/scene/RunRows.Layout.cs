/*
 * Builds the fixed places that the rest of RunRows fills with tiles, keeping each one in a field.
 * The hand has two homes, a row and a smaller circle.
 */
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class RunRows
{
    private const float CircleRadius = 330;
    private const float CircleScale = 0.72f;

    private Node playerCardsLayout = null!, playerCardsCircleLayout = null!, opponentCardsLayout = null!;
    private Node pickCardsLayout = null!, pickPerksLayout = null!, opponentPerkFeedbackLayout = null!;

    /// <summary>
    /// Both offers share one height, which is why one has to leave before the other shows. The
    /// opponent's perk sits just beyond the row's right end: half a row plus half a perk from the
    /// centre.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Row().Offset(0, RunTable.OpponentRowY).Hidden().As(out opponentCardsLayout),
            Row().Offset(0, RunTable.OfferRowY).Hidden().As(out pickCardsLayout),
            Row().Offset(0, RunTable.OfferRowY).Hidden().As(out pickPerksLayout),
            Ui.Stack().Offset(RunTable.RowWidth / 2 + RiftPerkPrefab.Width / 2, RunTable.OpponentRowY)
                .As(out opponentPerkFeedbackLayout),
            Ui.Stack().Offset(0, RunTable.MiddleY).Scaled(CircleScale).As(out playerCardsCircleLayout),
            Row().Offset(0, RunTable.PlayerRowY).As(out playerCardsLayout))
        .Sized(RunTable.RowWidth, 2 * RunTable.OpponentRowY + RiftCardPrefab.Height);

    private static Node Row() => Ui.Row(RunTable.Pitch - RiftCardPrefab.Width);
}
