namespace Quellix.UI;

/// <summary>
/// The numbered pager of a list paged on this side: an arrow back, the pages around the current one, an arrow on.
/// It is rebuilt whenever the list or its page changes, and tells which page the player asked for.
/// </summary>
public sealed class PageStrip : Component
{
    private Node buttons = null!;
    private Action<int> goTo = _ => { };
    private int currentPage;

    /// <summary>Shows the buttons for <paramref name="count"/> entries, <paramref name="perPage"/> a page.</summary>
    public void Show(int count, int perPage, int current, Action<int> onPage)
    {
        (goTo, currentPage) = (onPage, current);
        buttons.DestroyChildren();
        var range = PageRange.Of(count, perPage, current);
        if (range.HasPrevious)
            AddButton().SetButton(OnPreviousPage, null, isPrevious: true, isNext: false, page: 0, isCurrent: false);
        for (var page = range.First; page <= range.End; page++)
            AddButton().SetButton(null, goTo, isPrevious: false, isNext: false, page: page + 1, isCurrent: page == current);
        if (range.HasNext)
            AddButton().SetButton(OnNextPage, null, isPrevious: false, isNext: true, page: 0, isCurrent: false);
    }

    public void OnPreviousPage()
    {
        if (currentPage > 0)
            goTo(currentPage - 1);
    }

    public void OnNextPage() => goTo(currentPage + 1);

    private PageButton AddButton() => buttons.Add(new PageButton());

    protected override Node Build() => Ui.Row(Space.Small).As(out buttons);
}
