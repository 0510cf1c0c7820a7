using System.Net.WebSockets;
using System.Text;

namespace Quellix.Sandbox.Tests;

/// <summary>The client's end of the push channel.</summary>
public sealed class TestSocket : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ClientWebSocket socket = new() { Options = { Proxy = null } };

    /// <summary>Connects and says nothing.</summary>
    public static async Task<TestSocket> Open(SandboxServer server)
    {
        var client = new TestSocket();
        await client.socket.ConnectAsync(new Uri(server.ClientConfig.SocketHost), default);
        return client;
    }

    /// <summary>What the sandbox told this socket when it greeted, which the signed call that proves it names.</summary>
    public string Proof { get; private set; } = "";

    /// <summary>Connects and names a player, without proving it.</summary>
    public static async Task<TestSocket> Greet(SandboxServer server, int playerId)
    {
        var client = await Open(server);
        await client.Send($"id_player:{playerId}");
        var ask = (await client.Receive()).Split(':', 2);
        Assert.Equal("19", ask[0]);
        client.Proof = ask[1];
        return client;
    }

    /// <summary>The parameters of the signed call that proves this socket.</summary>
    public object Login => new { socket = Proof };

    public Task Send(string text) => socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    public async Task<string> Receive()
    {
        var buffer = new byte[4096];
        var frame = await socket.ReceiveAsync(buffer, default).WaitAsync(Patience);
        return Encoding.UTF8.GetString(buffer, 0, frame.Count);
    }

    /// <summary>Everything pushed so far: a ping's answer comes after it all.</summary>
    public async Task<List<string>> Drain()
    {
        await Send("ping");
        var frames = new List<string>();
        for (var frame = await Receive(); frame != "pong"; frame = await Receive())
            frames.Add(frame);
        return frames;
    }

    public void Dispose() => socket.Dispose();
}
