namespace Quellix.UI;

/// <summary>
/// The look of a list that the server hands out a page at a time: its lines, a loader while a page travels, a note
/// when it is empty, and either a pager or more lines as the player scrolls to its foot.
/// </summary>
public sealed partial class PagedList<T> : Component
{
    private const float NearFoot = 0.1f;

    private readonly Func<T, Element> makeLine;
    private readonly string emptyIcon;
    private readonly string emptyText;
    private readonly List<(T Item, Node Line)> shown = [];

    /// <param name="line">Builds the line of one record; the line may call <see cref="Remove"/> for its own record.</param>
    public PagedList(Func<T, Element> line, string emptyIcon, string emptyText, PagingMode mode = PagingMode.Replace)
    {
        makeLine = line;
        (this.emptyIcon, this.emptyText) = (emptyIcon, emptyText);
        Pages = new ServerPages<T>(mode);
        Pages.PageShown += ShowPage;
        Pages.Changed += ShowState;
    }

    public ServerPages<T> Pages { get; }

    public IEnumerable<Node> Lines => shown.Select(entry => entry.Line);

    /// <summary>Starts a new filling from page 0, as <see cref="ServerPages{T}.Start"/>.</summary>
    public void Load(ServerPages<T>.PageLoader loader) => Pages.Start(loader);

    /// <summary>Takes a record and its line out of the list.</summary>
    public void Remove(T item)
    {
        var index = shown.FindIndex(entry => EqualityComparer<T>.Default.Equals(entry.Item, item));
        if (index >= 0)
        {
            shown[index].Line.Destroy();
            shown.RemoveAt(index);
        }

        Pages.Remove(item);
    }

    /// <summary>Empties the list and drops any answer still on its way.</summary>
    public void Clear()
    {
        DestroyLines();
        Pages.Clear();
    }

    private void ShowPage(IReadOnlyList<T> records, bool replaces)
    {
        if (replaces)
        {
            DestroyLines();
            scroll.ScrollTo(Vector2.Zero);
        }

        foreach (var record in records)
            shown.Add((record, scroll.Content.Add(makeLine(record)).Node));
    }

    private void DestroyLines()
    {
        foreach (var entry in shown)
            entry.Line.Destroy();
        shown.Clear();
    }

    protected override void OnAttach() => ShowState();

    private void ShowState()
    {
        if (!IsAttached)
            return;

        loader.SetActive(Pages.IsLoading);
        emptyNote.SetActive(!Pages.IsLoading && Pages.Page >= 0 && Pages.Items.Count == 0);
        nextButton.Interactable = !Pages.IsLoading && Pages.HasNextPage;
        if (Pages.Mode == PagingMode.Append)
        {
            nextButton.SetActive(Pages.HasNextPage);
            return;
        }

        pageText.Text = $"{Math.Max(Pages.Page, 0) + 1}";
        previousButton.Interactable = !Pages.IsLoading && Pages.HasPreviousPage;
    }

    // Only a list taller than its view has a foot to reach; a shorter one asks for more by its own button.
    private void OnScrolled(Vector2 position)
    {
        if (Pages.Mode == PagingMode.Append && scroll.Travel.Y > 0 && position.Y < NearFoot)
            Pages.Next();
    }
}
