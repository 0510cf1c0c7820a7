namespace Quellix.Collection;

// The grid shows a window of the filtered entries, from its top line, through a fixed set of reused holders.
public partial class CollectionView
{
    private const float NearTop = 0.8f;
    private const float NearBottom = 0.2f;
    private const float ScrollLockSeconds = 0.1f;

    private readonly List<CollectionCardHandlerPrefab> collectionCardsPool = [];
    private List<CardInCollection>? filteredCards;
    private int currentTopCardLineIndex = 1;
    private float lastScrollVerticalNormalizedPosition = 1;
    private bool lockScroll;

    /// <summary>The holders in grid order, those parked after the last entry included.</summary>
    public IReadOnlyList<CollectionCardHandlerPrefab> Holders => collectionCardsPool;

    /// <summary>The entries that pass the filters, in their order; null before the first build.</summary>
    public IReadOnlyList<CardInCollection>? FilteredCards => filteredCards;

    /// <summary>1 for the first line of entries.</summary>
    public int TopLine => currentTopCardLineIndex;

    public int DisplayedLines => displayedLines;

    private int Capacity => displayedLines * ItemsPerLine;

    private int FirstIndexBelow => ItemsPerLine * (currentTopCardLineIndex + displayedLines - 1);

    public void ShowNextPage()
    {
        var (first, end) = (FirstIndexBelow, FirstIndexBelow + Capacity);
        Log.Info($"Jump collection page from {first} to {end}");
        var empty = SpawnRange(first, end);
        currentTopCardLineIndex += displayedLines;
        DisableFirstCards(empty);
        RefreshPageButtons();
    }

    public void ShowPreviousPage()
    {
        if (currentTopCardLineIndex == 1)
            return;

        currentTopCardLineIndex -= displayedLines;
        var first = ItemsPerLine * (currentTopCardLineIndex - 1);
        for (var index = first + Capacity - 1; index >= first; index--)
            SpawnCard(filteredCards![index], scrollUp: true);
        RefreshPageButtons();
    }

    private void ClearCards()
    {
        cardsLoader.SetActive(true);
        emptyNote.SetActive(false);
        DeactivateHolders();
        currentTopCardLineIndex = 1;
        lastScrollVerticalNormalizedPosition = 1;
        cardsScrollRect.ScrollTo(Vector2.Zero);
    }

    private void DeactivateHolders() => collectionCardsPool.ForEach(holder => holder.SetActive(false));

    private void DestroyHolders()
    {
        collectionCardsPool.ForEach(holder => holder.Node.Destroy());
        collectionCardsPool.Clear();
    }

    // From the first index, as many entries as the grid holds, or as there are.
    private void SpawnFrom(int first)
    {
        var count = Math.Min(filteredCards!.Count - first, Capacity);
        for (var index = first; index < first + count; index++)
            SpawnCard(filteredCards[index], scrollUp: false);
        emptyNote.SetActive(filteredCards.Count == 0);
    }

    // Answers how many cells stayed empty for want of entries.
    private int SpawnRange(int first, int end)
    {
        var empty = 0;
        for (var index = first; index < end; index++)
        {
            if (index < filteredCards!.Count)
                SpawnCard(filteredCards[index], scrollUp: false);
            else
                empty++;
        }

        return empty;
    }

    private void SpawnCard(CardInCollection entry, bool scrollUp)
    {
        CollectionCardHandlerPrefab holder;
        if (collectionCardsPool.Count < Capacity)
        {
            holder = cardsLayout.Add(new CollectionCardHandlerPrefab(CardWidth));
            collectionCardsPool.Add(holder);
        }
        else if (scrollUp)
        {
            holder = collectionCardsPool[^1];
            holder.SetActive(false);
            collectionCardsPool.RemoveAt(collectionCardsPool.Count - 1);
            collectionCardsPool.Insert(0, holder);
            holder.Node.Index = 0;
        }
        else
        {
            holder = ParkFirstAtEnd();
        }

        holder.SetCard(entry, teamBattleCard: false);
        holder.SetActive(true);
    }

    // The cells after the last entry: parked at the end, out of sight.
    private void DisableFirstCards(int count)
    {
        for (var parked = 0; parked < count; parked++)
            ParkFirstAtEnd();
    }

    private CollectionCardHandlerPrefab ParkFirstAtEnd()
    {
        var holder = collectionCardsPool[0];
        holder.SetActive(false);
        collectionCardsPool.RemoveAt(0);
        collectionCardsPool.Add(holder);
        holder.Node.Index = cardsLayout.Children.Count - 1;
        return holder;
    }

    private void RefreshPageButtons()
    {
        previousBtn.SetActive(!IsScrolling);
        nextBtn.SetActive(!IsScrolling);
        previousBtn.Interactable = filteredCards is not null && currentTopCardLineIndex > 1;
        nextBtn.Interactable = filteredCards is not null && FirstIndexBelow < filteredCards.Count;
    }

    // Near either end a line is moved from one end of the grid to the other, and the content shifted back by a line's
    // height, so that what the player sees stays put and the glide goes on.
    private void OnScroll(Vector2 position)
    {
        if (!IsScrolling || lockScroll || filteredCards is null)
            return;

        var (velocity, p, last) = (cardsScrollRect.Velocity, position.Y, lastScrollVerticalNormalizedPosition);
        if (p > last && p >= NearTop && ShowPreviousCardLine())
            ShiftContent(LineHeight);
        else if (p < last && p <= NearBottom && ShowNextCardLine())
            ShiftContent(-LineHeight);

        cardsScrollRect.Velocity = velocity;
        lastScrollVerticalNormalizedPosition = cardsScrollRect.VerticalPosition;
    }

    private void ShiftContent(float by)
    {
        var shift = new Vector2(0, by);
        cardsScrollRect.ScrollTo(cardsScrollRect.Content.AnchoredPosition + shift);
        if (cardsScrollRect.IsDragging)
            cardsScrollRect.DragOrigin += shift;
    }

    private bool ShowNextCardLine()
    {
        var first = FirstIndexBelow;
        if (first >= filteredCards!.Count)
            return false;

        var empty = SpawnRange(first, first + ItemsPerLine);
        currentTopCardLineIndex++;
        DisableFirstCards(empty);
        return true;
    }

    private bool ShowPreviousCardLine()
    {
        if (currentTopCardLineIndex == 1)
            return false;

        currentTopCardLineIndex--;
        var first = ItemsPerLine * (currentTopCardLineIndex - 1);
        for (var index = first + ItemsPerLine - 1; index >= first; index--)
            SpawnCard(filteredCards![index], scrollUp: true);
        return true;
    }
}
