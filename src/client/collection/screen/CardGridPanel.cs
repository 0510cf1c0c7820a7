using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// A pooled grid of cards between its two page buttons, with its loader and its note for an empty list: the collection
/// and the team deck builder show their cards through it.
/// </summary>
/// <param name="bind">Binds a holder to an entry.</param>
/// <param name="isScrolling">Whether the grid scrolls instead of paging, as the settings say.</param>
public sealed partial class CardGridPanel<T>(
    int itemsPerLine, Func<CollectionCardHandlerPrefab> makeHolder, Action<CollectionCardHandlerPrefab, T> bind, Func<bool> isScrolling)
    : Component
{
    private CardGridWindow<T>? window;

    public CardGridWindow<T> Window => window ??= new(cardsLayout, cardsScrollRect, itemsPerLine, () => LineHeight, makeHolder, bind);

    /// <summary>The width of a card in the grid; holders made from now on are to be made this wide.</summary>
    public float CardWidth { get; private set; } = FullCardWidth;

    public Node CardsLayout => cardsLayout;

    public ScrollView CardsScroll => cardsScrollRect;

    public Node Loader => cardsLoader;

    public SlabButton PreviousBtn => previousBtn;

    public SlabButton NextBtn => nextBtn;

    private Vector2 CardCell => CardStand.SizeFor(CardWidth);

    private float LineHeight => CardCell.Y + CardGap;

    private float GridWidth => itemsPerLine * CardCell.X + (itemsPerLine - 1) * CardGap + 2 * SelectionRoom;

    /// <summary>Draws the cards at another width, before holders of that width are made.</summary>
    public void Resize(float width)
    {
        CardWidth = width;
        cardsLayout.Layout = (GridLayout)cardsLayout.Layout with { Cell = CardCell };
        cardsArea.Width(GridWidth);
    }

    /// <summary>Empties the grid and shows the loader until the next entries come.</summary>
    public void Clear()
    {
        cardsLoader.SetActive(true);
        emptyNote.SetActive(false);
        Window.Clear();
    }

    /// <summary>From the first index, as many entries as the grid holds, or as there are.</summary>
    public void Show(IReadOnlyList<T> entries, int first)
    {
        Window.Show(entries, first);
        emptyNote.SetActive(entries.Count == 0);
    }

    public void ShowEmptyNote(bool shown) => emptyNote.SetActive(shown);

    public void ShowNextPage()
    {
        Window.ShowNextPage();
        RefreshPageButtons();
    }

    public void ShowPreviousPage()
    {
        Window.ShowPreviousPage();
        RefreshPageButtons();
    }

    public void RefreshPageButtons()
    {
        var scrolls = isScrolling();
        previousBtn.SetActive(!scrolls);
        nextBtn.SetActive(!scrolls);
        previousBtn.Interactable = Window.HasPrevious;
        nextBtn.Interactable = Window.HasNext;
    }

    private void OnScroll(Vector2 position)
    {
        if (isScrolling())
            Window.OnScroll(position);
    }
}
