using System.Net;
using System.Net.NetworkInformation;

namespace Quellix.Net;

/// <summary>HTTP for <see cref="Background"/> jobs. Error texts never name the address, which may carry a token.</summary>
public static class Web
{
    public const string Unreadable = "Unreadable answer";

    private const int LargestBody = 256 * 1024 * 1024;

    // Only there so that a dead connection cannot hold a queue of downloads for ever.
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromMinutes(5);

    private static readonly HttpClient Remote = CreateClient(useProxy: true);
    private static readonly HttpClient Local = CreateClient(useProxy: false);

    /// <summary>Unencrypted traffic is for this machine only.</summary>
    public static bool IsSecure(Uri address, string secureScheme = "https") =>
        address.Scheme == secureScheme || (address.IsLoopback && address.Scheme + "s" == secureScheme);

    /// <summary>Whether a mobile modem is the machine's only way out.</summary>
    public static bool IsOnMobileData()
    {
        var links = NetworkInterface.GetAllNetworkInterfaces()
            .Where(link => link.OperationalStatus == OperationalStatus.Up)
            .Select(link => link.NetworkInterfaceType)
            .Where(type => type is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
            .ToList();
        return links.Count > 0 && links.TrueForAll(type => type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2);
    }

    /// <param name="url">Absolute, or relative to the game's website.</param>
    public static async Task<WebAnswer> Get(string url)
    {
        if (!Uri.TryCreate(new Uri(ServerConfig.WEBSITE_URL), url, out var address) || !IsSecure(address))
            return WebAnswer.Failed("Insecure or malformed address");

        return await Send(new HttpRequestMessage(HttpMethod.Get, address), DownloadTimeout);
    }

    /// <summary>Sends the request and disposes of it.</summary>
    public static async Task<WebAnswer> Send(HttpRequestMessage request, TimeSpan timeout)
    {
        using var sent = request;
        using var deadline = new CancellationTokenSource(timeout, Game.Platform.Clock);
        try
        {
            using var response = await (request.RequestUri!.IsLoopback ? Local : Remote).SendAsync(request, deadline.Token);
            var code = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebAnswer(code, await response.Content.ReadAsByteArrayAsync(deadline.Token))
                : WebAnswer.Failed($"HTTP {code} {response.StatusCode}", code);
        }
        catch (OperationCanceledException)
        {
            return WebAnswer.Failed("Request timeout");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidDataException)
        {
            return WebAnswer.Failed("Cannot connect to destination host");
        }
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody };
    }
}
