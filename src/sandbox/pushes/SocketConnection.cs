using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;

namespace Quellix.Sandbox.Pushes;

/// <summary>One client's socket. Its counters start at zero and may be read from any thread.</summary>
public sealed class SocketConnection
{
    private const int MaxFrameBytes = 4096;
    private const int RememberedFrames = 1000;

    // What the client sent is kept for tests to read, and anybody may open a socket and send: a few frames' worth.
    private const int RememberedChars = 64 << 10;
    private const int ProofLength = 32;

    /// <summary>
    /// What may wait to be sent, as characters: a client that reads keeps far below it. One that stops reading falls behind
    /// and is closed, so that another player's chat cannot pile up in its queue.
    /// </summary>
    public const int MaxQueued = 1 << 20;

    private readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource dropped = new();
    private readonly Queue<string> received = new();
    private int receivedChars;
    private int framesSent;
    private int framesHandled;
    private long queued;

    /// <summary>The player the greeting named. It proves nothing until that player's signed call confirms it.</summary>
    public int? PlayerId { get; internal set; }

    /// <summary>Sent to this socket alone when it greets: the signed call that names it proves the greeting the player's.</summary>
    internal string Proof { get; } = RandomNumberGenerator.GetHexString(ProofLength, lowercase: true);

    /// <summary>The key of the access token whose signed call proved this socket.</summary>
    internal string? Session { get; set; }

    public bool IsValidated { get; internal set; }

    public bool IsOpen => !dropped.IsCancellationRequested;

    /// <summary>How many frames the sandbox has sent, or has queued to send.</summary>
    public int FramesSent => Volatile.Read(ref framesSent);

    /// <summary>How many of the client's frames are done with; what they caused is already counted as sent.</summary>
    public int FramesHandled => Volatile.Read(ref framesHandled);

    /// <summary>The client's latest frames, oldest first.</summary>
    public IReadOnlyList<string> Received
    {
        get
        {
            lock (received)
                return [.. received];
        }
    }

    /// <summary>Cuts the connection without a closing handshake, as a lost network does.</summary>
    public void Drop() => _ = dropped.CancelAsync();

    internal void Send(string text)
    {
        Interlocked.Increment(ref framesSent);
        if (Interlocked.Add(ref queued, text.Length) > MaxQueued)
            Drop();
        else
            outbox.Writer.TryWrite(text);
    }

    /// <summary>Reads and writes until either side ends the connection.</summary>
    internal async Task Pump(WebSocket socket, Action<string> handle)
    {
        var writing = UntilClosed(Write(socket));
        await UntilClosed(Read(socket, handle));
        await writing;
    }

    private async Task Read(WebSocket socket, Action<string> handle)
    {
        var buffer = new byte[MaxFrameBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), dropped.Token);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, dropped.Token);
                return;
            }

            length += part.Count;
            if (!part.EndOfMessage)
                continue;

            var text = Encoding.UTF8.GetString(buffer, 0, length);
            length = 0;
            Remember(text);
            handle(text);
            Interlocked.Increment(ref framesHandled);
        }
    }

    private async Task Write(WebSocket socket)
    {
        await foreach (var text in outbox.Reader.ReadAllAsync(dropped.Token))
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, dropped.Token);
            Interlocked.Add(ref queued, -text.Length);
        }
    }

    private async Task UntilClosed(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
        {
            // These are the ordinary ways for a connection to end.
        }
        finally
        {
            Drop();
        }
    }

    private void Remember(string text)
    {
        lock (received)
        {
            received.Enqueue(text);
            receivedChars += text.Length;
            while (received.Count > RememberedFrames || receivedChars > RememberedChars)
                receivedChars -= received.Dequeue().Length;
        }
    }
}
