namespace Quellix.Net;

/// <summary>A token and its secret. Not a record, whose text form would put both in a log.</summary>
public sealed class Token(string key, string secret)
{
    public string Key => key;

    public string Secret => secret;

    /// <summary>Null unless both halves are there.</summary>
    public static Token? From(string? key, string? secret) =>
        string.IsNullOrEmpty(key) || string.IsNullOrEmpty(secret) ? null : new Token(key, secret);

    public static Token? From(Data answer) => From(answer.GetText("oauth_token"), answer.GetText("oauth_token_secret"));
}
