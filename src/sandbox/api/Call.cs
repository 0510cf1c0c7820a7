using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Api;

/// <summary>One call of a signed request, as its handler sees it.</summary>
public sealed class Call(string name, JsonObject values, Token? token, Account? account, string connection = "", string language = "")
    : Parameters(values)
{
    public string Name => name;

    /// <summary>The request's "Accept-Language" header, as the client sent it.</summary>
    public string Language => language;

    /// <summary>The request or access token that signed the call, if the sandbox knows it.</summary>
    public Token? Token => token;

    /// <summary>The connection that the call came on, which the calls paced by connection count by.</summary>
    public string Connection => connection;

    public bool IsSignedIn => account is not null;

    /// <summary>The caller. Without a session, reading it refuses the call and makes the client log out.</summary>
    public Account Account => account ?? throw SessionOver();

    internal static ApiException SessionOver() => new("Your session has ended. Please log in again.", ApiException.SessionOver);
}
