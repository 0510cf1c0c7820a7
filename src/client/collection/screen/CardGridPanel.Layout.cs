using Quellix.UI;

namespace Quellix.Collection;

public partial class CardGridPanel<T>
{
    // A card in the deck grows a little and wears a check over its corner: the grid leaves room for both.
    internal const float SelectionRoom = Space.Wide;

    private Node cardsLayout = null!, cardsArea = null!, cardsLoader = null!, emptyNote = null!;
    private ScrollView cardsScrollRect = null!;
    private SlabButton previousBtn = null!, nextBtn = null!;

    protected override Node Build() =>
        Ui.Row(Space.Wide,
            Ui.Spacer(),
            Ui.IconButton("arrow-left", ShowPreviousPage).Named("previous page").As(out previousBtn),
            Ui.Stack(
                Picking.Area(
                    Ui.Scroll(Ui.Grid(CardCell, cardGap, itemsPerLine).Padded(SelectionRoom).As(out cardsLayout))
                        .Set(it => it.Scrolled += OnScroll).As(out cardsScrollRect)),
                Ui.EmptyNote("cards", "No card matches these filters").Hidden().As(out emptyNote),
                Ui.Loader().As(out cardsLoader))
            .Width(GridWidth).FillHeight().As(out cardsArea),
            Ui.IconButton("arrow-right", ShowNextPage).Named("next page").As(out nextBtn),
            Ui.Spacer());
}
