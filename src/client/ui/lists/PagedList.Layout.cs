/*
 * Builds the nodes of the list and fills the fields through which the rest of the class drives
 * them. ShowPage adds lines to the scroll view, and ShowState sets the loader, note and buttons
 * from Pages.
 */
namespace Quellix.UI;

public partial class PagedList<T>
{
    private const float PagerButtonSize = 64;

    private ScrollView scroll = null!;
    private Node loader = null!, emptyNote = null!;
    /// <summary>
    /// Stays null in Append mode, as does previousButton, since Pager is not built then; ShowState
    /// returns before it reaches them.
    /// </summary>
    private Label pageText = null!;
    private SlabButton previousButton = null!, nextButton = null!;

    protected override Node Build()
    {
        var body = Ui.Stack(
            Ui.List().As(out scroll).Fill(),
            Ui.EmptyNote(emptyIcon, emptyText).Hidden().As(out emptyNote),
            Ui.Loader().Hidden().As(out loader)).Fill();
        scroll.Scrolled += OnScrolled;
        // Both modes set nextButton, here as the More button and below as the pager's arrow, so
        // ShowState can use it in either.
        if (Pages.Mode == PagingMode.Append)
            return Ui.Column(Space.Small, body, MoreButton()).Fill();

        return Ui.Column(Space.Small, body, Pager()).Fill();
    }

    private Node Pager() =>
        Ui.Row(Space.Medium,
            Ui.Spacer(),
            Ui.IconButton("arrow-left", Pages.Previous, size: PagerButtonSize).Named("previous page").Disabled().As(out previousButton),
            Ui.Title().Named("page").As(out pageText),
            Ui.IconButton("arrow-right", Pages.Next, size: PagerButtonSize).Named("next page").Disabled().As(out nextButton),
            Ui.Spacer())
        .FillWidth();

    // Stands in for the foot of a list too short to scroll.
    private Node MoreButton() =>
        Ui.Row(Space.Medium,
            Ui.Spacer(),
            Ui.SmallButton("More", Pages.Next).Named("more").Hidden().As(out nextButton),
            Ui.Spacer())
        .FillWidth();
}
