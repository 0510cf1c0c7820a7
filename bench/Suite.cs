/*
 * Runs the chosen scenarios as child processes and merges their figures for the report. Play
 * starts this same assembly with --scenario, while MeasureFirstFrame starts the game's executable
 * with StartupHook loaded into it. Both go through RunProcess and get their numbers back as files
 * in a temporary folder, which is read before it is deleted. The exit code is 1 as soon as one
 * scenario failed, though the report is still printed and saved.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quellix.Bench;

/// <summary>Plays the scenarios one after another, so that none disturbs another's timing, and gathers their figures.</summary>
internal static class Suite
{
    private const int FirstFrameRuns = 3;
    private const string FirstFrame = "first-frame";

    /// <summary>
    /// The limit for one child process, so a scenario of several legs gets it anew for each leg.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    public static async Task<int> Run(string[] filters)
    {
        var chosen = (string[])[Scenarios.Floor, .. Scenarios.Journeys.Keys, FirstFrame];
        // A filter matches any part of a name, with case: "leak" picks leak and rift-leak. A
        // choice without the floor leaves the frame goals without limits.
        chosen = [.. chosen.Where(name => filters.Length == 0 || filters.Any(name.Contains))];
        var all = new Figures();
        var failures = 0;
        var loadBefore = LoadAverage();
        foreach (var name in chosen)
        {
            var watch = Stopwatch.StartNew();
            var (passed, figures, output) = name == FirstFrame ? await MeasureFirstFrame() : await Play(name);
            Console.Write($"{(passed ? "ok  " : "FAIL")} {name} ({watch.Elapsed.TotalSeconds:0.0} s)\n{(passed ? "" : output)}");
            failures += passed ? 0 : 1;
            Merge(all, figures);
        }

        Report.Print(all);

        // Other work on the machine slows the frames of a run, and the floor less than the game: read the table with this.
        Console.WriteLine($"load average (1, 5, 15 min) before: {loadBefore}, after: {LoadAverage()}, on {Environment.ProcessorCount} cores");
        Report.Save(all, Path.Combine(Journey.RepositoryRoot(), "artifacts", "bench.json"));
        return failures > 0 ? 1 : 0;
    }

    // Peaks and worst frames keep the largest; the rest are each scenario's own.
    private static void Merge(Figures all, Figures figures)
    {
        // Only peak_mb, which several journeys write, is compared: 310 followed by 280 stays 310.
        // For any other key the later value replaces the earlier.
        foreach (var (key, value) in figures.Values)
            all[key] = key == "peak_mb" && all[key] is { } before ? Math.Max(before, value ?? 0) : value;
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static async Task<(bool, Figures, string)> Play(string name)
    {
        var folder = Directory.CreateTempSubdirectory("quellix-bench-");
        var bench = typeof(Suite).Assembly.Location;
        // Starting from WantsRestart makes the first leg run. The legs share one folder and the
        // figures are saved only when no more legs follow, so they are loaded after the loop.
        var (exitCode, output) = (Scenarios.WantsRestart, "");
        for (var leg = 0; exitCode == Scenarios.WantsRestart; leg++)
        {
            (exitCode, var printed) = await RunProcess(new ProcessStartInfo("dotnet", [bench, "--scenario", name, folder.FullName, $"{leg}"]));
            output += printed;
        }

        // A child that ended before saving yields empty figures here, not an exception.
        var figures = Figures.Load(Path.Combine(folder.FullName, Scenarios.FiguresFile));
        folder.Delete(recursive: true);
        return (exitCode == 0, figures, output);
    }

    /// <summary>Starts the real executable on an empty data folder, a few times, and keeps the median.</summary>
    private static async Task<(bool, Figures, string)> MeasureFirstFrame()
    {
        var desktop = Path.Combine(Journey.RepositoryRoot(), "src", "desktop", "bin", "Release", "net10.0", "Quellix.Desktop.dll");
        var seconds = new List<double>();
        var output = "";
        for (var run = 0; run < FirstFrameRuns; run++)
        {
            var folder = Directory.CreateTempSubdirectory("quellix-bench-start-");
            var file = Path.Combine(folder.FullName, "first-frame");
            var start = new ProcessStartInfo("dotnet", [desktop, "--data-dir", Path.Combine(folder.FullName, "data")]);
            // The runtime loads the assembly named here and calls StartupHook.Initialize before
            // the program's own entry point.
            start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(Suite).Assembly.Location;
            // Tells the hook where to write; without this variable it does nothing.
            start.Environment[StartupHook.FileVariable] = file;
            (_, var printed) = await RunProcess(start);
            output += printed;
            // The exit code is ignored: a start counts if the hook left its file.
            if (File.Exists(file))
                seconds.Add(double.Parse(File.ReadAllText(file), CultureInfo.InvariantCulture));
            folder.Delete(recursive: true);
        }

        // One missing start fails the whole measurement and leaves the figure null, so the median
        // is never taken over fewer starts.
        var passed = seconds.Count == FirstFrameRuns;
        return (passed, new Figures { ["first_frame_s"] = passed ? Statistics.Median(seconds) : null }, output);
    }

    private static async Task<(int ExitCode, string Output)> RunProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        // Killing the whole tree also closes the pipes that child processes may have inherited,
        // which lets the reads below finish.
        using var killer = patience.Token.Register(() => process.Kill(entireProcessTree: true));
        // Both streams are read at once, because a child blocks when the pipe nobody reads is
        // full. The result holds all of the standard output, then all of the errors.
        var printed = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(printed));
    }
}
