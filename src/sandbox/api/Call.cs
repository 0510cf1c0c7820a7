using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Api;

/// <summary>One call of a signed request, as its handler sees it.</summary>
public sealed class Call(string name, JsonObject values, Token? token, Account? account, string address = "", string language = "")
    : Parameters(values)
{
    public string Name => name;

    /// <summary>The request's "Accept-Language" header, as the client sent it.</summary>
    public string Language => language;

    /// <summary>The request or access token that signed the call, if the sandbox knows it.</summary>
    public Token? Token => token;

    /// <summary>
    /// The address that the call came from, which the calls paced by address count by: a caller keeps it across new
    /// connections, which a count by connection would start afresh.
    /// </summary>
    public string Address => address;

    public bool IsSignedIn => account is not null;

    /// <summary>The caller. Without a session, reading it refuses the call and makes the client log out.</summary>
    public Account Account => account ?? throw SessionOver();

    internal static ApiException SessionOver() => new("Your session has ended. Please log in again.", ApiException.SessionOver);
}
