/*
 * Builds the settings file that points a client at the running sandbox, and reads the credentials
 * back out of such a file. The public properties are the file's content: ToJson serializes this
 * object, so adding one adds a setting. Addresses are derived from the one base address on each
 * read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellix.Sandbox;

/// <summary>The addresses and credentials a client needs to reach this sandbox, under the client's own setting names.</summary>
public sealed class ClientConfig(Uri address, string consumerKey, string consumerSecret)
{
    /// <summary>Where the stand-alone sandbox writes it, in its data folder.</summary>
    public const string FileName = "client-config.json";

    /// <summary>
    /// Shared by the serialized properties and CredentialsIn, so that writing and reading agree on
    /// the names.
    /// </summary>
    private const string KeySetting = "CONSUMER_KEY";
    private const string SecretSetting = "CONSUMER_SECRET";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    [JsonPropertyName("API_URL")]
    public string ApiUrl => At(SitePaths.Api);

    [JsonPropertyName("WEBSITE_URL")]
    public string WebsiteUrl => At("/");

    [JsonPropertyName("CLASSIC_API_URL")]
    public string ClassicApiUrl => At(SitePaths.ClassicApi);

    /// <summary>
    /// Authority is host and port together, so a port the system chose is kept.
    /// </summary>
    [JsonPropertyName("SOCKET_HOST")]
    public string SocketHost => $"ws://{address.Authority}{SitePaths.Socket}";

    [JsonPropertyName("BUNDLE_HOST")]
    public string BundleHost => At("/");

    [JsonPropertyName("WEB_LOGIN_URL")]
    public string WebLoginUrl => At(SitePaths.WebLogin);

    [JsonPropertyName("STORE_URL")]
    public string StoreUrl => At(SitePaths.Store);

    [JsonPropertyName("OFFER_WALL_URL")]
    public string OfferWallUrl => At(SitePaths.OfferPartner);

    [JsonPropertyName(KeySetting)]
    public string ConsumerKey => consumerKey;

    [JsonPropertyName(SecretSetting)]
    public string ConsumerSecret => consumerSecret;

    public string ToJson() => JsonSerializer.Serialize(this, Indented);

    /// <summary>The credentials that a file of these settings holds, if it can be read and holds both.</summary>
    public static (string Key, string Secret)? CredentialsIn(string path)
    {
        try
        {
            // A root that is not an object, or a value that is neither text nor null, throws
            // InvalidOperationException below, which is why that is caught along with file and
            // syntax errors.
            using var settings = JsonDocument.Parse(File.ReadAllBytes(path));
            // A missing, null or empty value for either setting gives null for the pair, never
            // half of it.
            return settings.RootElement.TryGetProperty(KeySetting, out var key) && key.GetString() is { Length: > 0 } keyText
                && settings.RootElement.TryGetProperty(SecretSetting, out var secret) && secret.GetString() is { Length: > 0 } secretText
                ? (keyText, secretText)
                : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// A path with a leading slash replaces the base address's own path; "/" gives the root.
    /// </summary>
    private string At(string path) => new Uri(address, path).AbsoluteUri;
}
