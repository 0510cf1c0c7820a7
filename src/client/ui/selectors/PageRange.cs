namespace Quellix.UI;

/// <summary>
/// Which buttons a pager shows: up to nine numbered pages from four before the current one, widened towards later
/// pages only, with an arrow on either side that has somewhere to go.
/// </summary>
public readonly record struct PageRange(bool HasPrevious, int First, int End, bool HasNext)
{
    private const int Before = 4;
    private const int After = 4;
    private const int MostNumbers = 9;

    /// <summary>The index of the last page, -1 when there is nothing to page.</summary>
    public static int LastPage(int count, int perPage) => count <= 0 ? -1 : (count + perPage - 1) / perPage - 1;

    public static PageRange Of(int count, int perPage, int current)
    {
        var last = LastPage(count, perPage);
        var first = current > 0 ? Math.Max(0, current - Before) : 0;
        var end = current + Math.Min(last - current, After);
        end += Math.Min(Math.Max(0, MostNumbers - 1 - (end - first)), Math.Max(0, last - end));
        return new PageRange(current > 0, first, end, current < last);
    }
}
