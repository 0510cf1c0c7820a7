using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// Shows a window of a list of entries, from its top line, through a fixed set of reused card holders: paging and
/// scrolling rebind holders instead of making new ones, so only the cards on show are drawn.
/// </summary>
/// <param name="layout">The grid container the holders live in.</param>
/// <param name="lineHeight">The height of a line of cards and its gap, as the cards are drawn now.</param>
/// <param name="bind">Binds a holder to an entry.</param>
public sealed class CardGridWindow<T>(
    Node layout, ScrollView scroll, int itemsPerLine, Func<float> lineHeight, Func<CollectionCardHandlerPrefab> makeHolder,
    Action<CollectionCardHandlerPrefab, T> bind)
{
    private const float NearTop = 0.8f;
    private const float NearBottom = 0.2f;

    private readonly List<CollectionCardHandlerPrefab> pool = [];
    private float lastScrollVerticalNormalizedPosition = 1;

    /// <summary>The holders in grid order, those parked after the last entry included.</summary>
    public IReadOnlyList<CollectionCardHandlerPrefab> Holders => pool;

    /// <summary>The entries laid out; null before the first.</summary>
    public IReadOnlyList<T>? Entries { get; private set; }

    /// <summary>1 for the first line of entries.</summary>
    public int TopLine { get; private set; } = 1;

    public int DisplayedLines { get; set; } = 1;

    /// <summary>Whether an entry lies above the window.</summary>
    public bool HasPrevious => !IsHeld && Entries is not null && TopLine > 1;

    /// <summary>Whether an entry lies below the window.</summary>
    public bool HasNext => !IsHeld && Entries is not null && FirstIndexBelow < Entries.Count;

    /// <summary>Set from a rebuild's start until its holders are all placed: the window neither pages nor scrolls.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Set while a rebuild must not be disturbed by the scroll it causes.</summary>
    public bool LockScroll { get; set; }

    private int Capacity => DisplayedLines * itemsPerLine;

    private int FirstIndexBelow => itemsPerLine * (TopLine + DisplayedLines - 1);

    /// <summary>Hides every holder and goes back to the top.</summary>
    public void Clear()
    {
        Deactivate();
        TopLine = 1;
        lastScrollVerticalNormalizedPosition = 1;
        scroll.ScrollTo(Vector2.Zero);
    }

    /// <summary>Hides every holder, leaving the window where it stands.</summary>
    public void Deactivate() => pool.ForEach(holder => holder.SetActive(false));

    public void Forget() => Entries = null;

    public void DestroyHolders()
    {
        pool.ForEach(holder => holder.Node.Destroy());
        pool.Clear();
    }

    /// <summary>From the first index, as many entries as the grid holds, or as there are.</summary>
    public void Show(IReadOnlyList<T> entries, int first)
    {
        Entries = entries;
        var count = Math.Min(entries.Count - first, Capacity);
        for (var index = first; index < first + count; index++)
            Spawn(entries[index], scrollUp: false);
    }

    /// <summary>Holds the window still until the next <see cref="ShowGradually"/> has placed its holders.</summary>
    public void Hold() => IsHeld = true;

    /// <summary>
    /// Like <see cref="Show"/>, a few holders a frame within the budget, so that making them and the first drawing of
    /// their pictures are spread. The entries are current once all are placed.
    /// </summary>
    public Routine ShowGradually(IReadOnlyList<T> entries, int first, FrameBudget budget)
    {
        IsHeld = true;
        var end = first + Math.Min(entries.Count - first, Capacity);
        budget.Restart();
        for (var index = first; index < end; index++)
        {
            Spawn(entries[index], scrollUp: false);
            if (budget.Spend() && index < end - 1)
            {
                yield return Wait.Frame;
                budget.Restart();
            }
        }

        (Entries, IsHeld) = (entries, false);
    }

    public void ShowNextPage()
    {
        if (IsHeld)
            return;

        var (first, end) = (FirstIndexBelow, FirstIndexBelow + Capacity);
        Log.Info($"Jump collection page from {first} to {end}");
        var empty = SpawnRange(first, end);
        TopLine += DisplayedLines;
        ParkFirst(empty);
    }

    public void ShowPreviousPage()
    {
        if (IsHeld || TopLine == 1)
            return;

        TopLine = Math.Max(1, TopLine - DisplayedLines);
        var first = itemsPerLine * (TopLine - 1);
        for (var index = first + Capacity - 1; index >= first; index--)
        {
            if (index < Entries!.Count)
                Spawn(Entries[index], scrollUp: true);
        }
    }

    // Near either end a line is moved from one end of the grid to the other, and the content shifted back by a line's
    // height, so that what the player sees stays put and the glide goes on.
    public void OnScroll(Vector2 position)
    {
        if (LockScroll || IsHeld || Entries is null)
            return;

        var (velocity, p, last) = (scroll.Velocity, position.Y, lastScrollVerticalNormalizedPosition);
        if (p > last && p >= NearTop && ShowPreviousLine())
            ShiftContent(lineHeight());
        else if (p < last && p <= NearBottom && ShowNextLine())
            ShiftContent(-lineHeight());

        scroll.Velocity = velocity;
        lastScrollVerticalNormalizedPosition = scroll.VerticalPosition;
    }

    public bool ShowNextLine()
    {
        var first = FirstIndexBelow;
        if (Entries is null || first >= Entries.Count)
            return false;

        var empty = SpawnRange(first, first + itemsPerLine);
        TopLine++;
        ParkFirst(empty);
        return true;
    }

    public bool ShowPreviousLine()
    {
        if (TopLine == 1)
            return false;

        TopLine--;
        var first = itemsPerLine * (TopLine - 1);
        for (var index = first + itemsPerLine - 1; index >= first; index--)
            Spawn(Entries![index], scrollUp: true);
        return true;
    }

    private void ShiftContent(float by)
    {
        var shift = new Vector2(0, by);
        scroll.ScrollTo(scroll.Content.AnchoredPosition + shift);
        if (scroll.IsDragging)
            scroll.DragOrigin += shift;
    }

    // Answers how many cells stayed empty for want of entries.
    private int SpawnRange(int first, int end)
    {
        var empty = 0;
        for (var index = first; index < end; index++)
        {
            if (index < Entries!.Count)
                Spawn(Entries[index], scrollUp: false);
            else
                empty++;
        }

        return empty;
    }

    private void Spawn(T entry, bool scrollUp)
    {
        CollectionCardHandlerPrefab holder;
        if (pool.Count < Capacity)
        {
            holder = layout.Add(makeHolder());
            pool.Add(holder);
        }
        else if (scrollUp)
        {
            holder = pool[^1];
            holder.SetActive(false);
            pool.RemoveAt(pool.Count - 1);
            pool.Insert(0, holder);
            holder.Node.Index = 0;
        }
        else
        {
            holder = ParkFirstAtEnd();
        }

        bind(holder, entry);
        holder.SetActive(true);
    }

    // The cells after the last entry: parked at the end, out of sight.
    private void ParkFirst(int count)
    {
        for (var parked = 0; parked < count; parked++)
            ParkFirstAtEnd();
    }

    private CollectionCardHandlerPrefab ParkFirstAtEnd()
    {
        var holder = pool[0];
        holder.SetActive(false);
        pool.RemoveAt(0);
        pool.Add(holder);
        holder.Node.Index = layout.Children.Count - 1;
        return holder;
    }
}
