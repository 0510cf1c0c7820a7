using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quellix.UI;

namespace Quellix.Net;

/// <summary>
/// Signs requests the way the server checks them, which is not quite OAuth 1.0: the parameters keep a fixed order, the whole
/// batch is one of them, and one nonce and timestamp serve for the signer's life.
/// </summary>
/// <param name="nonce">Random unless given.</param>
public sealed class OAuth(string consumerKey, string consumerSecret, string? nonce = null)
{
    private const string RealmKey = "oauth_realm";

    private readonly string oauthNonce = nonce ?? Guid.NewGuid().ToString("N");
    private readonly string oauthTimeStamp = TolvikUtils.Timestamp.ToString(CultureInfo.InvariantCulture);

    /// <summary>The request token during the web login, the access token afterwards.</summary>
    public string? OAuthToken { get; private set; }

    public string? OAuthTokenSecret { get; private set; }

    public void AddRequestToken(string token, string tokenSecret) => AddToken(StoredToken.Request, token, tokenSecret);

    public void AddAccessToken(string token, string tokenSecret) => AddToken(StoredToken.Access, token, tokenSecret);

    /// <summary>The value of the "Authorization" header. It holds the token's secret: never log it.</summary>
    public string BuildHeader(string batch)
    {
        var signatureBase = GenerateMorvaneSignatureBase(ServerConfig.API_URL, ServerConfig.REQUEST_POST, batch);
        return $"{BuildOAuthParams()}oauth_signature=\"{GenerateSignature(signatureBase)}\"";
    }

    public string BuildOAuthParams() => string.Concat(Parameters().Select(entry => $"{entry.Key}=\"{entry.Value}\","));

    public string GenerateMorvaneSignatureBase(string url, string method, string batch)
    {
        var signed = Parameters().Where(entry => entry.Key != RealmKey).Select(entry => $"{entry.Key}={entry.Value}");
        var parameters = string.Join('&', signed.Append("requests=" + Escape(batch)));
        return $"{method.ToUpperInvariant()}&{Escape(url)}&{Escape(parameters)}";
    }

    public string GenerateSignature(string signatureBase)
    {
        var key = $"{Escape(consumerSecret)}&{Escape(OAuthTokenSecret ?? "")}";
        var digest = HMACSHA1.HashData(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(signatureBase));
        return Convert.ToBase64String(digest).Replace("+", "%2B");
    }

    private static string Escape(string text) => Uri.EscapeDataString(text);

    private void AddToken(StoredToken place, string token, string tokenSecret)
    {
        (OAuthToken, OAuthTokenSecret) = (token, tokenSecret);
        place.Write(token, tokenSecret);
    }

    private IEnumerable<(string Key, string? Value)> Parameters()
    {
        yield return (RealmKey, ServerConfig.API_URL);
        yield return ("oauth_consumer_key", Escape(consumerKey));
        yield return ("oauth_nonce", oauthNonce);
        yield return ("oauth_signature_method", "HMAC-SHA1");
        yield return ("oauth_timestamp", oauthTimeStamp);
        if (OAuthToken is not null)
        {
            yield return ("oauth_token", OAuthToken);
            yield return ("oauth_token_secret", OAuthTokenSecret);
        }

        yield return ("oauth_version", "1.0");
    }
}
