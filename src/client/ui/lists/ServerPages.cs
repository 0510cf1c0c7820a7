namespace Quellix.UI;

/// <summary>
/// A list that the server hands out a page at a time. A page becomes the current one only once its answer is shown,
/// so a failure or a second press while one travels never skips a page; an answer of a superseded filling is dropped.
/// </summary>
public sealed class ServerPages<T>(PagingMode mode = PagingMode.Replace)
{
    /// <summary>Asks for one page, from 0, and calls back with its records and whether another follows.</summary>
    public delegate void PageLoader(int page, Action<List<T>, bool> onLoaded, Action onFailed);

    private readonly List<T> items = [];
    private PageLoader? loader;
    private int filling;

    /// <summary>After a page was shown: its own records, and whether they replaced all that was shown.</summary>
    public event Action<IReadOnlyList<T>, bool>? PageShown;

    /// <summary>When a request starts or ends, and when a record leaves the list.</summary>
    public event Action? Changed;

    public PagingMode Mode => mode;

    /// <summary>The page last shown, -1 before the first.</summary>
    public int Page { get; private set; } = -1;

    public bool HasNextPage { get; private set; }

    public bool HasPreviousPage => mode == PagingMode.Replace && Page > 0;

    public bool IsLoading { get; private set; }

    /// <summary>What is shown: the current page, or every page so far when they append.</summary>
    public IReadOnlyList<T> Items => items;

    /// <summary>Starts a new filling from page 0. What is shown stays until its first page arrives.</summary>
    public void Start(PageLoader pageLoader)
    {
        loader = pageLoader;
        filling++;
        Request(0);
    }

    /// <summary>Asks the shown page again, or page 0 before any was shown.</summary>
    public void Reload()
    {
        if (loader is null)
            return;

        filling++;
        Request(mode == PagingMode.Append ? 0 : Math.Max(Page, 0));
    }

    public void Next()
    {
        if (!IsLoading && HasNextPage)
            Request(Page + 1);
    }

    public void Previous()
    {
        if (!IsLoading && HasPreviousPage)
            Request(Page - 1);
    }

    /// <summary>Takes a record out of what is shown, such as a sale that was just bought.</summary>
    public bool Remove(T item)
    {
        if (!items.Remove(item))
            return false;

        Changed?.Invoke();
        return true;
    }

    /// <summary>Forgets everything, and drops whatever answer is still on its way.</summary>
    public void Clear()
    {
        loader = null;
        filling++;
        items.Clear();
        (Page, HasNextPage, IsLoading) = (-1, false, false);
        Changed?.Invoke();
    }

    private void Request(int page)
    {
        var asked = filling;
        IsLoading = true;
        Changed?.Invoke();
        loader!(page, (records, hasNext) => OnLoaded(asked, page, records, hasNext), () => OnFailed(asked));
    }

    private void OnLoaded(int asked, int page, List<T> records, bool hasNext)
    {
        if (asked != filling)
            return;

        var replaces = mode == PagingMode.Replace || page == 0;
        if (replaces)
            items.Clear();
        items.AddRange(records);
        (Page, HasNextPage, IsLoading) = (page, hasNext, false);
        PageShown?.Invoke(records, replaces);
        Changed?.Invoke();
    }

    private void OnFailed(int asked)
    {
        if (asked != filling)
            return;

        IsLoading = false;
        Changed?.Invoke();
    }
}
