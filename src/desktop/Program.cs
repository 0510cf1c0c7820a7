/*
 * Takes the game from its arguments to an exit code. Main parses the options, then prints text or
 * calls Play, and turns a UsageException into one line on the error stream. Play claims the data
 * folder, opens log, window and sound, and runs the main loop until it returns. Without a config
 * file, the server settings come from a sandbox server that it starts and stops itself.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Sandbox;

namespace Quellix.Desktop;

/// <summary>The executable: reads the options, finds a server and runs the game in a window.</summary>
internal static class Program
{
    private const string SandboxFolder = "sandbox";

    private static int Main(string[] arguments)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.ShowHelp || options.ShowVersion)
                Console.WriteLine(options.ShowHelp ? Options.Help : Options.Version);
            else
                Play(options);
            return 0;
        }
        catch (UsageException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return UsageException.ExitCode;
        }
    }

    private static void Play(Options options)
    {
        if (options.ConfigFile is { } file)
            LoadConfig(file);
        var folder = DataFolders.Prepare(options.DataDir);
        using var instance = SingleInstance.ClaimOrHandOver(folder, options.DeepLink);
        // Null ends this process before it opens a log, a window or a server.
        if (instance is null)
            return;

        using var log = new LogFile(folder, Console.Error);
        // The server comes up on another thread while the window and sound open. Its result is
        // awaited below, because the settings are loaded before the first scene launches.
        var starting = options.ConfigFile is null ? Task.Run(() => StartSandbox(folder)) : null;
        using var window = new GameWindow(options.Size.Width, options.Size.Height);
        using var speakers = Speakers.Open();
        var platform = new DesktopPlatform(folder);
        var sandbox = starting?.GetAwaiter().GetResult();
        if (sandbox is not null)
            ServerConfig.Load(sandbox.ClientConfig.ToJson());

        window.TrackSize();
        StartScene.Launch(platform);
        MainLoop.Run(window, instance);
        sandbox?.DisposeAsync().AsTask().Wait();
    }

    /// <summary>
    /// A malformed or unreadable file becomes a usage error, which Main reports without a stack
    /// trace; other exceptions pass through.
    /// </summary>
    private static void LoadConfig(string file)
    {
        try
        {
            ServerConfig.Load(File.ReadAllText(file));
        }
        catch (Exception problem) when (problem is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"Cannot use the configuration {file}: {problem.Message}");
        }
    }

    private static Task<SandboxServer> StartSandbox(string dataFolder) => SandboxServer.StartAsync(new SandboxOptions
    {
        DataFolder = Path.Combine(dataFolder, SandboxFolder),
        Report = problem => Background.Post(() => Log.Error($"[Sandbox] {problem}")),
    });
}
