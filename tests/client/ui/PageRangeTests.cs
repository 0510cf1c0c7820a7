/*
 * Checks PageRange.Of by writing the pager that it describes as a line of text. Page indexes count
 * from 0 and End is included, while labels are one higher.
 */
using Quellix.UI;

namespace Quellix.Tests;

public sealed class PageRangeTests
{
    // Pages are shown from 1: "<" and ">" are the arrows, "[n]" the current page.
    [Theory]
    [InlineData(0, 10, 0, "")]
    [InlineData(10, 10, 0, "[1]")]
    [InlineData(11, 10, 0, "[1] 2 >")]
    [InlineData(11, 10, 1, "< 1 [2]")]
    [InlineData(210, 10, 0, "[1] 2 3 4 5 6 7 8 9 >")]
    [InlineData(210, 10, 5, "< 2 3 4 5 [6] 7 8 9 10 >")]
    [InlineData(210, 10, 18, "< 15 16 17 18 [19] 20 21 >")]
    [InlineData(210, 10, 20, "< 17 18 19 20 [21]")]
    [InlineData(250, 100, 1, "< 1 [2] 3 >")]
    public void APagerShowsNinePagesAtMostWidenedTowardsLaterOnes(int count, int perPage, int current, string expected)
    {
        // 210 records at 10 a page make 21 pages. Index 18 keeps four pages before it and only two
        // after, so seven show.
        var range = PageRange.Of(count, perPage, current);

        var buttons = new List<string>();
        if (range.HasPrevious)
            buttons.Add("<");
        for (var page = range.First; page <= range.End; page++)
            buttons.Add(page == current ? $"[{page + 1}]" : $"{page + 1}");
        if (range.HasNext)
            buttons.Add(">");
        Assert.Equal(expected, string.Join(' ', buttons));
    }
}
