/*
 * Checks an HMAC-SHA1 signature in the style of OAuth 1.0 over a POST request. The header is split
 * once into named fields; IsValid rebuilds the signed text from them, the URL and the batch, then
 * compares its hash with the one sent. A missing field reads as empty instead of throwing.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quellix.Sandbox.Api;

/// <summary>The "Authorization" header of a request. Clients reuse their nonce and timestamp, so neither is judged.</summary>
public sealed partial class Signature(string header)
{
    /// <summary>
    /// Alphabetical, as the signed text needs; "requests" sorts after these names, so IsValid
    /// appends it last.
    /// </summary>
    private static readonly string[] SignedInOrder =
    [
        "oauth_consumer_key", "oauth_nonce", "oauth_signature_method", "oauth_timestamp", "oauth_token", "oauth_token_secret",
        "oauth_version",
    ];

    /// <summary>
    /// The first of a repeated name wins; without DistinctBy the dictionary would throw on the
    /// second.
    /// </summary>
    private readonly Dictionary<string, string> fields = Field().Matches(header)
        .DistinctBy(match => match.Groups[1].Value)
        .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);

    public string TokenKey => Value("oauth_token");

    public string TokenSecret => Value("oauth_token_secret");

    public bool IsValid(string url, string consumerKey, string consumerSecret, string batch)
    {
        var signed = SignedInOrder.Where(fields.ContainsKey).Select(key => $"{key}={fields[key]}");
        var parameters = $"{string.Join('&', signed)}&requests={Uri.EscapeDataString(batch)}";
        // Escaping the joined parameters escapes the batch a second time: its space is %20 above
        // and %2520 here.
        var text = $"POST&{Uri.EscapeDataString(url)}&{Uri.EscapeDataString(parameters)}";
        var key = $"{Uri.EscapeDataString(consumerSecret)}&{Uri.EscapeDataString(TokenSecret)}";
        var expected = Convert.ToBase64String(HMACSHA1.HashData(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(text)));
        return Value("oauth_consumer_key") == consumerKey && Matches(expected, Value("oauth_signature").Replace("%2B", "+"));
    }

    /// <summary>Compares secrets in a time that says nothing about them.</summary>
    public static bool Matches(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    private string Value(string key) => fields.GetValueOrDefault(key, "");

    [GeneratedRegex("(oauth_[a-z_]+)=\"([^\"]*)\"")]
    private static partial Regex Field();
}
