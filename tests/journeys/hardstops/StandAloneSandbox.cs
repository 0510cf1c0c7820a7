using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quellix.Journeys;

/// <summary>
/// The sandbox in a process of its own, as a player starts it to let clients meet: killed as a crash would, and started
/// again on the same folder and port, so that its clients find it where they left it.
/// </summary>
public sealed partial class StandAloneSandbox(string dataFolder) : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private Process? process;

    public int Port { get; private set; }

    /// <summary>The settings that a client reads to find it.</summary>
    public string ConfigFile => Path.Combine(dataFolder, "client-config.json");

    /// <summary>Starts it and waits until it listens: on a free port the first time, then on the same one.</summary>
    public void Start()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Quellix.Sandbox.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder, "--port", $"{Port}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        var listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var errors = new List<string>();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && Listening().Match(text) is { Success: true } match)
                listening.TrySetResult(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.Add(line.Data ?? "");
        };
        process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException($"The sandbox ended: {string.Join('\n', errors)}"));
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Port = listening.Task.WaitAsync(StartPatience).GetAwaiter().GetResult();
    }

    /// <summary>Ends it at once, without letting it save or close anything.</summary>
    public void Kill()
    {
        if (process is null)
            return;

        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        process = null;
    }

    public void Dispose() => Kill();

    [GeneratedRegex(@"^Listening on http://127\.0\.0\.1:(\d+)/?$")]
    private static partial Regex Listening();
}
