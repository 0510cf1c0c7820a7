using Quellix.UI;

namespace Quellix.Collection;

public partial class CardGridPanel<T>
{
    /// <summary>
    /// The width of a card of the grid: six a line still stand between the page buttons of a 16:9 screen, and a card's
    /// rules, on two lines, read at 12 pixels in a 1280 x 720 window.
    /// </summary>
    public const float FullCardWidth = 252;

    public const float CardGap = Space.Medium;

    // A card in the deck grows by a twentieth and wears a check a little over its corner: the grid leaves room for both.
    internal const float SelectionRoom = Space.Medium;

    private const float ButtonGap = Space.Medium;

    private Node cardsLayout = null!, cardsArea = null!, cardsLoader = null!, emptyNote = null!;
    private ScrollView cardsScrollRect = null!;
    private SlabButton previousBtn = null!, nextBtn = null!;

    protected override Node Build() =>
        Ui.Row(ButtonGap,
            Ui.Spacer(),
            Ui.IconButton("arrow-left", ShowPreviousPage).Named("previous page").As(out previousBtn),
            Ui.Stack(
                Picking.Area(
                    Ui.Scroll(Ui.Grid(CardCell, CardGap, itemsPerLine).Padded(SelectionRoom).As(out cardsLayout))
                        .Set(it => it.Scrolled += OnScroll).As(out cardsScrollRect)),
                Ui.EmptyNote("cards", "No card matches these filters").Hidden().As(out emptyNote),
                Ui.Loader().As(out cardsLoader))
            .Width(GridWidth).FillHeight().As(out cardsArea),
            Ui.IconButton("arrow-right", ShowNextPage).Named("next page").As(out nextBtn),
            Ui.Spacer());
}
