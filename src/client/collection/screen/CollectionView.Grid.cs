namespace Quellix.Collection;

// The grid shows a window of the filtered entries, from its top line, through a fixed set of reused holders.
public partial class CollectionView
{
    private const float ScrollLockSeconds = 0.1f;

    private CardGridWindow<CardInCollection> grid = null!;

    /// <summary>The holders in grid order, those parked after the last entry included.</summary>
    public IReadOnlyList<CollectionCardHandlerPrefab> Holders => grid.Holders;

    /// <summary>The entries that pass the filters, in their order; null before the first build.</summary>
    public IReadOnlyList<CardInCollection>? FilteredCards => grid.Entries;

    /// <summary>1 for the first line of entries.</summary>
    public int TopLine => grid.TopLine;

    public int DisplayedLines => grid.DisplayedLines;

    public void ShowNextPage()
    {
        grid.ShowNextPage();
        RefreshPageButtons();
    }

    public void ShowPreviousPage()
    {
        grid.ShowPreviousPage();
        RefreshPageButtons();
    }

    private CardGridWindow<CardInCollection> MakeGrid() =>
        new(cardsLayout, cardsScrollRect, ItemsPerLine, LineHeight, () => new CollectionCardHandlerPrefab(CardWidth),
            (holder, entry) => holder.SetCard(entry, teamBattleCard: false))
        { DisplayedLines = ScrollingLines };

    private void ClearCards()
    {
        cardsLoader.SetActive(true);
        emptyNote.SetActive(false);
        grid.Clear();
    }

    private void DeactivateHolders() => grid.Deactivate();

    private void DestroyHolders() => grid.DestroyHolders();

    // From the first index, as many entries as the grid holds, or as there are.
    private void SpawnFrom(IReadOnlyList<CardInCollection> entries, int first)
    {
        grid.Show(entries, first);
        emptyNote.SetActive(entries.Count == 0);
    }

    private void RefreshPageButtons()
    {
        previousBtn.SetActive(!IsScrolling);
        nextBtn.SetActive(!IsScrolling);
        previousBtn.Interactable = grid.HasPrevious;
        nextBtn.Interactable = grid.HasNext;
    }

    private void OnScroll(Vector2 position)
    {
        if (IsScrolling)
            grid.OnScroll(position);
    }
}
