using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellix.Sandbox;

/// <summary>The addresses and credentials a client needs to reach this sandbox, under the client's own setting names.</summary>
public sealed class ClientConfig(Uri address, string consumerKey, string consumerSecret)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    [JsonPropertyName("API_URL")]
    public string ApiUrl => At(SitePaths.Api);

    [JsonPropertyName("WEBSITE_URL")]
    public string WebsiteUrl => At("/");

    [JsonPropertyName("CLASSIC_API_URL")]
    public string ClassicApiUrl => At(SitePaths.ClassicApi);

    [JsonPropertyName("SOCKET_HOST")]
    public string SocketHost => $"ws://{address.Authority}{SitePaths.Socket}";

    [JsonPropertyName("BUNDLE_HOST")]
    public string BundleHost => At("/");

    [JsonPropertyName("WEB_LOGIN_URL")]
    public string WebLoginUrl => At(SitePaths.WebLogin);

    [JsonPropertyName("STORE_URL")]
    public string StoreUrl => At(SitePaths.Store);

    [JsonPropertyName("CONSUMER_KEY")]
    public string ConsumerKey => consumerKey;

    [JsonPropertyName("CONSUMER_SECRET")]
    public string ConsumerSecret => consumerSecret;

    public string ToJson() => JsonSerializer.Serialize(this, Indented);

    private string At(string path) => new Uri(address, path).AbsoluteUri;
}
