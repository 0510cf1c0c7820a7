namespace Quellix.Collection;

// The grid shows a window of the filtered entries, from its top line, through a fixed set of reused holders.
public partial class CollectionView
{
    private const float ScrollLockSeconds = 0.1f;

    private CardGridWindow<CardInCollection> Grid => cardGrid.Window;

    /// <summary>The holders in grid order, those parked after the last entry included.</summary>
    public IReadOnlyList<CollectionCardHandlerPrefab> Holders => Grid.Holders;

    /// <summary>The entries that pass the filters, in their order; null before the first build.</summary>
    public IReadOnlyList<CardInCollection>? FilteredCards => Grid.Entries;

    /// <summary>1 for the first line of entries.</summary>
    public int TopLine => Grid.TopLine;

    public int DisplayedLines => Grid.DisplayedLines;

    public void ShowNextPage() => cardGrid.ShowNextPage();

    public void ShowPreviousPage() => cardGrid.ShowPreviousPage();

    private void ClearCards() => cardGrid.Clear();

    private void DeactivateHolders() => Grid.Deactivate();

    private void DestroyHolders() => Grid.DestroyHolders();

    // From the first index, as many entries as the grid holds, or as there are.
    private void SpawnFrom(IReadOnlyList<CardInCollection> entries, int first) => cardGrid.Show(entries, first);

    private void RefreshPageButtons() => cardGrid.RefreshPageButtons();
}
