/*
 * Starts a sandbox from the command line and keeps it running until SIGINT or SIGTERM. Main turns
 * the outcome into an exit code: 0 after a normal stop, 1 for a file or access error, 2 for bad
 * arguments. Other exceptions pass through.
 */
using System.Runtime.InteropServices;
using Quellix.Engine.Platform;

namespace Quellix.Sandbox;

/// <summary>Runs the sandbox on its own, so that several clients can meet on it.</summary>
internal static class Program
{
    private const string Usage = "Usage: Quellix.Sandbox --data-dir DIR [--port N]";

    private static async Task<int> Main(string[] args)
    {
        if (ParseOptions(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            await Serve(options);
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sandbox cannot start: {exception.Message}");
            return 1;
        }
    }

    private static async Task Serve(SandboxOptions options)
    {
        await using var server = await SandboxServer.StartAsync(options);
        var configPath = Path.GetFullPath(Path.Combine(options.DataFolder, ClientConfig.FileName));
        // Written only after the start, because with port 0 the address is not known before.
        AtomicFile.Write(configPath, server.ClientConfig.ToJson());
        Console.WriteLine($"Listening on {server.Address}");
        Console.WriteLine($"Start the game with --config {configPath}");

        // Continuations run asynchronously so that shutdown does not run inside the signal
        // handler.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await stopped.Task;

        void Stop(PosixSignalContext signal)
        {
            // Cancels the default termination, so that Serve can return and dispose the server,
            // which saves the world. A repeated signal is harmless to TrySetResult.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }

    private static SandboxOptions? ParseOptions(string[] args)
    {
        string? folder = null;
        ushort port = 0;
        // Arguments are taken in pairs; a lone last one matches neither pattern and gives null. A
        // repeated option overrides the earlier one, and ushort limits the port to 0 through
        // 65535.
        foreach (var pair in args.Chunk(2))
        {
            if (pair is ["--data-dir", var path])
                folder = path;
            else if (pair is not ["--port", var number] || !ushort.TryParse(number, out port))
                return null;
        }

        return folder is null ? null : new SandboxOptions { DataFolder = folder, Port = port, Report = Console.Error.WriteLine };
    }
}
