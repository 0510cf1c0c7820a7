namespace Quellix.Records;

/// <summary>Fetches, page by page, the cards or clans that changed since a given time.</summary>
internal sealed class CatalogueDownload(string call, string listKey, string failureText)
{
    /// <param name="isAwaited">Whether the game cannot go on without it, so that a failure asks to retry or quit.</param>
    public void Start(long since, bool isAwaited, Action<List<Data>> onDownloaded)
    {
        // TODO: request the pages of the call through API, and hand their lists to onDownloaded
        Log.Warning($"[DATA] {call} ({listKey}): {failureText}");
    }
}
