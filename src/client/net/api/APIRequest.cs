namespace Quellix.Net;

/// <summary>The calls that travel in one HTTP request.</summary>
internal sealed record APIRequest(List<APICall> ApiCalls, Action? CompletedCallback = null)
{
    public string WriteBatch() =>
        Json.Serialize(ApiCalls.ConvertAll(call => new JsonMap { ["call"] = call.ApiURLRaw, ["params"] = call.Parameters }));
}
