/*
 * Carries text messages over a WebSocket with two background loops. Connect opens the socket and
 * starts Pump, which runs Write and Read side by side: Write drains the outbox that Send fills,
 * Read fills the inbox that TryTake empties. When Read ends, Pump records the reason in Error.
 * Close cancels the token that connecting, reading and writing share, so an instance cannot be
 * used again after it.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Quellix.Net;

/// <summary>One WebSocket connection. It reads and writes on other threads; the game meets it only through queues.</summary>
public sealed class SocketClient
{
    private const int LargestMessage = 1024 * 1024;

    private readonly ConcurrentQueue<string> inbox = new();
    private readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource closed = new();
    private volatile string? error;
    private int framesArrived;

    /// <summary>Why the connection ended by itself. Set only after every message before that is in the queue.</summary>
    public string? Error => error;

    public bool IsClosed => closed.IsCancellationRequested;

    /// <summary>
    /// Counts texts accepted into the outbox, whether or not they have been sent yet.
    /// </summary>
    public int FramesSent { get; private set; }

    public int FramesArrived => Volatile.Read(ref framesArrived);

    /// <summary>The job ends with an error when the connection could not be opened.</summary>
    public Job<bool> Connect(Uri address) => Background.Run(async () =>
    {
        var socket = new ClientWebSocket();
        if (address.IsLoopback)
            socket.Options.Proxy = null;

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(ServerConfig.TIMEOUT_SECONDS), Game.Platform.Clock);
        // Either the timeout or Close ends a pending attempt; once connected, only the closed
        // token governs the loops.
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, closed.Token);
        await socket.ConnectAsync(address, either.Token);
        _ = Pump(socket);
        return true;
    });

    public void Send(string text)
    {
        if (outbox.Writer.TryWrite(text))
            FramesSent++;
    }

    public bool TryTake([NotNullWhen(true)] out string? message) => inbox.TryDequeue(out message);

    /// <summary>
    /// Needed even after Error is set: an idle Write waits on the outbox until then, and Pump
    /// disposes the socket only when Write ends. Texts still queued may go unsent.
    /// </summary>
    public void Close()
    {
        outbox.Writer.TryComplete();
        closed.Cancel();
    }

    private async Task Pump(ClientWebSocket socket)
    {
        using (socket)
        {
            var writing = Write(socket);
            try
            {
                await Read(socket);
                error = "The server closed the connection";
            }
            catch (Exception exception) when (exception is WebSocketException or IOException or OperationCanceledException)
            {
                error = exception.Message;
            }

            // A failed write breaks the connection, which the reader has reported.
            await writing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task Read(ClientWebSocket socket)
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(buffer, closed.Token) is { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Write(buffer, 0, part.Count);
            // Checked over all parts so far: 1,048,576 bytes pass, one more throws, and Pump turns
            // that into Error.
            if (message.Length > LargestMessage)
                throw new IOException("The message is too long");
            if (!part.EndOfMessage)
                continue;

            // Decoded only when whole, since a character's bytes may be split between parts. The
            // buffer can be longer than the message, hence the explicit length.
            inbox.Enqueue(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
            Interlocked.Increment(ref framesArrived);
            message.SetLength(0);
        }
    }

    private async Task Write(ClientWebSocket socket)
    {
        await foreach (var text in outbox.Reader.ReadAllAsync(closed.Token))
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, closed.Token);
    }
}
