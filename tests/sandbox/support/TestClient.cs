/*
 * Builds signed API requests by hand and unpacks the answers. A call's name and parameters become
 * a JSON batch, Signed puts it in a form with an Authorization header computed over the same text,
 * and Member picks the call's own part from the answer. Call and Refused then insist on no error
 * or exactly one. Token and ConsumerSecret are read when a request is built, so changing them
 * affects only later requests.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quellix.Sandbox.Tests;

/// <summary>A client of the API that shares no code with the game or with the sandbox.</summary>
public sealed class TestClient(SandboxServer server, Account? account = null)
{
    /// <summary>
    /// Shared by all clients, so what differs between them is set on the request and not here.
    /// </summary>
    public static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public Account Account => account ?? throw new InvalidOperationException("This client was made without an account.");

    public (string Key, string Secret)? Token { get; set; }

    public string ConsumerSecret { get; set; } = server.ClientConfig.ConsumerSecret;

    /// <summary>The "Accept-Language" header, if any.</summary>
    public string? Language { get; set; }

    /// <summary>The data of a call that must succeed.</summary>
    public async Task<JsonNode> Call(string name, object? parameters = null)
    {
        var member = await Member(name, parameters);
        Assert.True(member["errors"]!.AsArray().Count == 0, $"{name}: {member["errors"]}");
        return member["data"]!;
    }

    /// <summary>The error of a call that must be refused.</summary>
    public async Task<(int Id, string Message)> Refused(string name, object? parameters = null)
    {
        var error = Assert.Single((await Member(name, parameters))["errors"]!.AsArray())!;
        return ((int)error["id"]!, (string)error["message"]!);
    }

    /// <summary>
    /// A refused call still comes with a successful status and carries its error in the body, so a
    /// failing status throws here.
    /// </summary>
    public async Task<JsonNode> Member(string name, object? parameters = null)
    {
        using var response = await Send(name, parameters);
        return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())![name]!;
    }

    public async Task<HttpResponseMessage> Send(string name, object? parameters = null)
    {
        using var request = Request(name, parameters);
        return await Http.SendAsync(request);
    }

    public async Task<HttpResponseMessage> Post(string batch)
    {
        using var request = Signed(batch);
        return await Http.SendAsync(request);
    }

    /// <summary>A signed request of one call, to send on a connection of one's own.</summary>
    public HttpRequestMessage Request(string name, object? parameters = null) =>
        Signed(JsonSerializer.Serialize(new[] { new { call = name, @params = parameters ?? new { } } }));

    private HttpRequestMessage Signed(string batch)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, server.ClientConfig.ApiUrl);
        request.Content = new FormUrlEncodedContent([new("requests", batch)]);
        request.Headers.TryAddWithoutValidation("Authorization", Authorization(batch));
        if (Language is not null)
            request.Headers.TryAddWithoutValidation("Accept-Language", Language);
        return request;
    }

    /// <summary>Calls for a token and signs with it from then on.</summary>
    public async Task TakeToken(string call)
    {
        var data = await Call(call);
        Token = ((string)data["oauth_token"]!, (string)data["oauth_token_secret"]!);
    }

    /// <summary>Opens a socket and goes through its handshake.</summary>
    public async Task<TestSocket> Connect()
    {
        // The greeting has to come first, because the signed call sends back the proof received
        // there; 20 and 21 then arrive on the socket in that order.
        var socket = await TestSocket.Greet(server, Account.Id);
        await Call("general.loginToSocketServer", socket.Login);
        Assert.Equal("20", await socket.Receive());
        Assert.Equal("21", await socket.Receive());
        return socket;
    }

    private string Authorization(string batch)
    {
        var config = server.ClientConfig;
        // The pattern matches only a token that is set, so without one both token fields are left
        // out.
        var token = Token is var (key, secret) ? $"oauth_token={key}&oauth_token_secret={secret}&" : "";
        var fields = $"oauth_consumer_key={config.ConsumerKey}&oauth_nonce=0123abcd&oauth_signature_method=HMAC-SHA1"
            + $"&oauth_timestamp=1700000000&{token}oauth_version=1.0";
        // The batch is escaped here and once more with the whole string below, so a quotation mark
        // ends up as %2522.
        var signed = $"{fields}&requests={Uri.EscapeDataString(batch)}";
        var text = Encoding.ASCII.GetBytes($"POST&{Uri.EscapeDataString(config.ApiUrl)}&{Uri.EscapeDataString(signed)}");
        // Without a token the key still ends in its ampersand.
        var digest = HMACSHA1.HashData(Encoding.ASCII.GetBytes($"{ConsumerSecret}&{Token?.Secret}"), text);
        var signature = Convert.ToBase64String(digest).Replace("+", "%2B");
        // Turns a=1&b=2 into a="1",b="2 and leaves the last quotation mark to the line below.
        var quoted = fields.Replace("=", "=\"").Replace("&", "\",");
        return $"oauth_realm=\"{config.ApiUrl}\",{quoted}\",oauth_signature=\"{signature}\"";
    }
}
