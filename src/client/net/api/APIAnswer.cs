namespace Quellix.Net;

/// <summary>The answer to a request: one member for each call, or the text of a transport failure.</summary>
internal sealed record APIAnswer(int Code, JsonMap Members, string? Error)
{
    private const string ErrorsKey = "errors";

    /// <summary>A body that cannot be read is a transport failure, so that whoever waits hears of it.</summary>
    public static APIAnswer Read(WebAnswer web, List<APICall> calls)
    {
        if (web.Error is not null)
            return new APIAnswer(web.Code, [], web.Error);

        var members = Parse(web);
        var isReadable = members is not null && calls.TrueForAll(call => HasSoundErrors(MemberOf(members, call)));
        return new APIAnswer(web.Code, members ?? [], isReadable ? null : Web.Unreadable);
    }

    public Data DataOf(APICall call) => new(MemberOf(Members, call).GetValueOrDefault("data"));

    public ErrorsData? ErrorsOf(APICall call) =>
        MemberOf(Members, call).GetValueOrDefault(ErrorsKey) is JsonList errors ? new ErrorsData(errors) : null;

    private static JsonMap MemberOf(JsonMap members, APICall call) =>
        members.TryGetValue(call.ApiURLRaw, out var member) ? member as JsonMap ?? [] : members;

    private static bool HasSoundErrors(JsonMap member) => !member.TryGetValue(ErrorsKey, out var errors) || errors is JsonList;

    // Read straight from the bytes: a large answer would otherwise be held twice more, as text and as its bytes again.
    private static JsonMap? Parse(WebAnswer web) =>
        web.Body is [(byte)'{' or (byte)'[', ..] ? Json.Deserialize(web.Body) as JsonMap : ParseQuery(web.Text);

    private static JsonMap? ParseQuery(string body)
    {
        var pairs = new JsonMap();
        foreach (var piece in body.Split('&'))
        {
            if (piece.Split('=') is not [var key, var value, ..] || !pairs.TryAdd(key, value))
                return null;
        }

        return pairs;
    }
}
