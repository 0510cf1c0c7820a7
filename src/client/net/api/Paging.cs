namespace Quellix.Net;

/// <summary>The lists that the server hands out a page at a time.</summary>
public static class Paging
{
    /// <param name="page">From 0.</param>
    public static JsonMap Of(int page, int perPage) => new() { ["page"] = page, ["nbPerPage"] = perPage };

    /// <param name="onLoaded">Takes the records under the list's key, and whether another page follows.</param>
    public static void Load<TRecord>(
        string call, JsonMap query, string listKey, Func<Data, TRecord> build, Action<List<TRecord>, bool>? onLoaded,
        Action? onFailed = null) =>
        API.Send(call, query, answer =>
            onLoaded?.Invoke(answer.GetRecords(listKey, build), answer.Get<bool?>("hasNextPage") ?? false), onFailed);
}
