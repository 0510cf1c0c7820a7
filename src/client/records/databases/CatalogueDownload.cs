using Quellix.App;
using Quellix.Net;

namespace Quellix.Records;

/// <summary>Fetches, page by page, the cards or clans that changed since a given time.</summary>
internal sealed class CatalogueDownload(string call, string listKey, string failureText)
{
    private const int MostRetries = 2;

    private int pageDownloadRetries;

    /// <summary>A card fetched alone shows the server answers again, as a page does.</summary>
    public void OnArrived() => pageDownloadRetries = 0;

    /// <param name="isAwaited">Whether the game cannot go on without it, so that a failure asks to retry or quit.</param>
    public void Start(long since, bool isAwaited, Action<List<Data>> onDownloaded) =>
        RequestPage(new Walk(since, isAwaited, onDownloaded));

    private void RequestPage(Walk walk)
    {
        var parameters = new JsonMap { ["page"] = walk.Page, ["timestampLastUpdate"] = walk.Since };
        API.DoSingleApiCall(new APICall(call, parameters, OnAnswer, OnTransportFailure));

        void OnAnswer(Data answer, ErrorsData? errors)
        {
            if (errors.HasErrors())
                OnErrors(walk, errors);
            else
                OnPage(walk, answer);
        }

        // The API has shown its own pop-up, which is enough unless the game is waiting.
        void OnTransportFailure(string failure)
        {
            if (walk.IsAwaited)
                ServerMng.Instance.OnLoadFailed(failure);
        }
    }

    private void OnPage(Walk walk, Data answer)
    {
        OnArrived();
        walk.Received.AddRange(answer.GetRecords(listKey, entry => entry));
        if (answer.Get<bool?>("hasNextPage") == true)
            RequestPage(walk with { Page = walk.Page + 1 });
        else
            walk.OnDownloaded(walk.Received);
    }

    private void OnErrors(Walk walk, ErrorsData errors)
    {
        if (errors.EndedSession)
            errors.ShowIfAny();
        else if (pageDownloadRetries < MostRetries)
        {
            pageDownloadRetries++;
            RequestPage(walk);
        }
        else
        {
            GiveUp(walk);
        }
    }

    // The count stays: until something arrives, the next update tells of its first error at once.
    private void GiveUp(Walk walk)
    {
        if (walk.IsAwaited)
            StartupQuestion.RetryOrQuit(T._(failureText), () => RequestPage(walk));
        else
            ErrorsHandler.ShowError(T._(failureText));
    }

    // Several may be under way at once.
    private sealed record Walk(long Since, bool IsAwaited, Action<List<Data>> OnDownloaded, int Page = 0)
    {
        public List<Data> Received { get; } = [];
    }
}
