using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Quellix.Desktop;

/// <summary>
/// Keeps a data folder to one running game, and carries links to it from later launches. The claim is an open file, which
/// the system lets go of however the process ends.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    private const string LockFileName = "running.lock";
    private const int LongestLink = 8192;
    private const PipeOptions PipeMode = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly FileStream claim;
    private readonly NamedPipeServerStream pipe;
    private readonly ConcurrentQueue<string> links = new();
    private readonly CancellationTokenSource closing = new();
    private readonly Task listening;

    private SingleInstance(FileStream claim, string pipeName)
    {
        this.claim = claim;
        pipe = new NamedPipeServerStream(pipeName, PipeDirection.In, 1, PipeTransmissionMode.Byte, PipeMode);
        listening = Task.Run(ListenAsync);
    }

    /// <summary>Claims the folder; or, when a game already runs there, hands it the link and gives null.</summary>
    /// <exception cref="UsageException">The folder cannot be written, or its game does not answer.</exception>
    public static SingleInstance? ClaimOrHandOver(string dataFolder, string? link)
    {
        var lockFile = Path.GetFullPath(Path.Combine(dataFolder, LockFileName));
        var pipeName = "quellix-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(lockFile)), 0, 8);
        try
        {
            if (TryLock(lockFile) is { } claim)
                return new SingleInstance(claim, pipeName);

            using var client = new NamedPipeClientStream(".", pipeName, PipeDirection.Out, PipeMode);
            client.Connect(Patience);
            client.Write(Encoding.UTF8.GetBytes(link ?? ""));
            return null;
        }
        catch (TimeoutException)
        {
            throw new UsageException($"Another copy of the game is using {dataFolder} and does not answer.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw DataFolders.Unusable(dataFolder, exception);
        }
    }

    /// <summary>Takes the link of the next later launch: empty if it had none and only wants the window in front.</summary>
    public bool TryReceive([NotNullWhen(true)] out string? link) => links.TryDequeue(out link);

    public void Dispose()
    {
        closing.Cancel();
        listening.Wait();
        pipe.Dispose();
        claim.Dispose();
    }

    private static FileStream? TryLock(string lockFile)
    {
        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            return null;
        }
    }

    private async Task ListenAsync()
    {
        while (!closing.IsCancellationRequested)
        {
            try
            {
                await pipe.WaitForConnectionAsync(closing.Token);
                await ReceiveAsync();
            }
            catch (Exception error) when (error is IOException or OperationCanceledException or UnauthorizedAccessException)
            {
                // A caller that stalls, hangs up or is another user must not keep out the next one.
            }
        }
    }

    private async Task ReceiveAsync()
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        deadline.CancelAfter(Patience);
        try
        {
            var buffer = new byte[LongestLink];
            var length = await pipe.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, deadline.Token);
            if (length < buffer.Length)
                links.Enqueue(Encoding.UTF8.GetString(buffer, 0, length));
        }
        finally
        {
            pipe.Disconnect();
        }
    }
}
