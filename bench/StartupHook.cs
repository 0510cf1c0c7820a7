using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quellix.Engine;

/// <summary>
/// Loaded into the real executable before its entry point: notes when its first frame has been shown, writes the
/// seconds since the process started to the file that the variable names, and ends the game.
/// </summary>
[SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "The runtime looks for this name.")]
internal static class StartupHook
{
    public const string FileVariable = "QUELLIX_BENCH_FIRST_FRAME";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } file)
            new Thread(() => Watch(file)) { IsBackground = true, Name = "first frame" }.Start();
    }

    // The second frame begins once the first has been drawn and shown.
    private static void Watch(string file)
    {
        while (Time.FrameCount < 2)
            Thread.Sleep(1);

        using var process = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        File.WriteAllText(file, seconds.ToString("R", CultureInfo.InvariantCulture));
        Background.Post(Game.Quit);
    }
}
