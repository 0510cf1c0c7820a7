/*
 * Stacks a cell's layers: the holder that SpawnCard puts the card in, then the shine and the boost
 * mark, both hidden at first.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class CollectionCardHandlerPrefab
{
    private Node holder = null!, boostIcon = null!, shine = null!;

    /// <summary>
    /// The height comes from CardStand.SizeFor, as the grid's cells do, so equal widths give
    /// matching sizes.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Stack().Fill().As(out holder),
            Ui.Solid(Color.White).Fill().Hidden().As(out shine),
            Ui.Picture(Shapes.Knob).Colored(Palette.Act).Sized(52).At(Anchor.TopLeft, -Space.Small, Space.Small)
                .Holding(Ui.Icon("bolt", 36).Colored(Palette.Ink)).Named("boost").Hidden().As(out boostIcon))
        .Sized(width, CardStand.SizeFor(width).Y);
}
