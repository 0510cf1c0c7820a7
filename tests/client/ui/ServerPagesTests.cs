/*
 * Checks how ServerPages moves through pages that arrive later, with a loader whose answers the
 * test holds back. Start hands over the loader, further calls ask it for pages, and a page becomes
 * current only once its callback has run. PageShown counts the pages that really appeared.
 */
using Quellix.UI;

namespace Quellix.Tests;

public sealed class ServerPagesTests
{
    // A server of three pages whose answers the test releases by hand.
    private sealed class SlowServer
    {
        public List<(int Page, Action<List<string>, bool> Loaded, Action Failed)> Waiting { get; } = [];

        public void Load(int page, Action<List<string>, bool> onLoaded, Action onFailed) => Waiting.Add((page, onLoaded, onFailed));

        public void Answer(int index = 0)
        {
            var (page, loaded, _) = Waiting[index];
            Waiting.RemoveAt(index);
            // The flag tells whether more pages follow: true for 0 and 1, false for 2.
            loaded([$"{page}a", $"{page}b"], page < 2);
        }

        public void Fail()
        {
            var failed = Waiting[0].Failed;
            Waiting.RemoveAt(0);
            failed();
        }
    }

    [Fact]
    public void APageBecomesCurrentOnlyWhenShownSoPressesAndFailuresNeverSkipOne()
    {
        var server = new SlowServer();
        var pages = new ServerPages<string>();
        pages.Start(server.Load);
        // Page 0 is still loading, so this press must not send a second request.
        pages.Next();
        Assert.Single(server.Waiting);
        server.Answer();
        Assert.Equal((0, true), (pages.Page, pages.HasNextPage));

        // The first press asks for page 1 and the next two are ignored while it waits. After the
        // failure page 0 keeps its items and loading ends, so a later press can try again.
        pages.Next();
        pages.Next();
        pages.Previous();
        Assert.Single(server.Waiting);
        server.Fail();
        Assert.Equal(0, pages.Page);
        Assert.False(pages.IsLoading);
        Assert.Equal(["0a", "0b"], pages.Items);

        pages.Next();
        server.Answer();
        pages.Next();
        server.Answer();
        Assert.Equal((2, false, true), (pages.Page, pages.HasNextPage, pages.HasPreviousPage));
        pages.Next();
        Assert.Empty(server.Waiting);
        Assert.Equal(["2a", "2b"], pages.Items);
    }

    [Fact]
    public void AnAnswerOfASupersededFillingIsDropped()
    {
        var server = new SlowServer();
        var pages = new ServerPages<string>();
        var shown = 0;
        pages.PageShown += (_, _) => shown++;
        pages.Start(server.Load);
        // This loader answers at once, so the second filling is complete while the first still
        // waits. The late answer must neither replace "new" nor raise PageShown again.
        pages.Start((page, loaded, _) => loaded(["new"], false));
        server.Answer();
        Assert.Equal(["new"], pages.Items);
        Assert.Equal(1, shown);

        pages.Start(server.Load);
        // Clearing also supersedes a pending load, and a Page of -1 means that none is shown.
        pages.Clear();
        server.Answer();
        Assert.Empty(pages.Items);
        Assert.Equal(-1, pages.Page);
    }

    [Fact]
    public void AppendedPagesJoinTheShownOnesAndARemovedRecordLeaves()
    {
        var server = new SlowServer();
        var pages = new ServerPages<string>(PagingMode.Append);
        pages.Start(server.Load);
        server.Answer();
        pages.Next();
        server.Answer();
        Assert.Equal(["0a", "0b", "1a", "1b"], pages.Items);
        // Earlier pages are still in the list, so there is nothing to go back to.
        Assert.False(pages.HasPreviousPage);

        Assert.True(pages.Remove("1a"));
        Assert.False(pages.Remove("1a"));
        // Reloading starts again at page 0, so one answer leaves only its two records.
        pages.Reload();
        server.Answer();
        Assert.Equal(["0a", "0b"], pages.Items);
    }
}
