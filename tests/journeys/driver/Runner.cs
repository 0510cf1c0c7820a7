/*
 * Finds the marked journey methods by reflection and plays each in child processes started from
 * this same assembly. Main is both parent and child: with --play it plays one leg here, otherwise
 * it runs the fault sweep or hands the chosen names to PlayApart in parallel. PlayApart gives a
 * journey one folder and starts RunSelf on it leg after leg, for as long as the exit code asks for
 * a restart. Verdicts travel between the processes as exit codes, beside the captured output.
 */
using System.Diagnostics;
using System.Reflection;

namespace Quellix.Journeys;

/// <summary>Plays the journeys side by side. Every start of the game gets a process, and so fresh statics.</summary>
internal static class Runner
{
    private const int Failed = 1;
    /// <summary>
    /// Must differ from 0 and Failed, since PlayApart goes on looping on this code alone.
    /// </summary>
    private const int WantsRestart = 75;

    /// <summary>
    /// Real time for one process, so a journey with several legs gets it afresh for each.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Keys look like "BattleMngJourneys.AForfeitIsSentAgainWhileTheServerIsBusy". GetMethods also
    /// gives inherited methods, so a class derived from one with marked methods would repeat their
    /// keys and make ToDictionary throw.
    /// </summary>
    internal static readonly Dictionary<string, MethodInfo> Journeys = typeof(Runner).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods())
        .Where(method => method.IsDefined(typeof(JourneyAttribute)))
        .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}");

    private static async Task<int> Main(string[] arguments)
    {
        var options = RunOptions.Parse(arguments);
        if (options.Play is { } play)
            return PlayHere(Journeys[play.Name], options);
        if (options.Faults is { } extent)
            return await FaultSweep.Run(extent, options);

        var chosen = Journeys.Keys.Where(name => IsChosen(name, options)).Order().ToList();
        var failures = 0;
        await Parallel.ForEachAsync(chosen, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, async (name, _) =>
        {
            var watch = Stopwatch.StartNew();
            var (passed, output) = await PlayApart(name, options);
            // One Write for the whole report, so that journeys ending together do not mix their
            // lines.
            Console.Write($"{(passed ? "ok  " : "FAIL")} {name} ({watch.Elapsed.TotalSeconds:0.0} s)\n{output}");
            Interlocked.Add(ref failures, passed ? 0 : 1);
        });
        Console.WriteLine($"{chosen.Count - failures} passed, {failures} failed");
        // A run that chose nothing fails too, so a mistyped filter does not pass for success.
        return failures > 0 || chosen.Count == 0 ? Failed : 0;
    }

    internal static JourneyAttribute MarkOf(string name) => Journeys[name].GetCustomAttribute<JourneyAttribute>()!;

    /// <summary>
    /// One matching filter is enough, in any case: "forfeit" and "battlemng" both choose the first
    /// journey of BattleMngJourneys.
    /// </summary>
    internal static bool IsChosen(string name, RunOptions options) =>
        (options.Window || !MarkOf(name).NeedsWindow)
        && !MarkOf(name).IsCompanion
        && !MarkOf(name).IsStartedByAnother
        && (options.Filters.Count == 0 || options.Filters.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase)));

    private static int PlayHere(MethodInfo method, RunOptions options)
    {
        var journey = (Journey)Activator.CreateInstance(method.DeclaringType!)!;
        // Has to be set before Play, which reads it while preparing.
        journey.IsCompanion = method.GetCustomAttribute<JourneyAttribute>()!.IsCompanion;
        var passed = journey.Play(method.Name, method.CreateDelegate<Action>(journey), options);
        // Failure is asked first: a leg can fail in Finish after Legs has already announced
        // another.
        return !passed ? Failed : journey.HasMoreLegs ? WantsRestart : 0;
    }

    /// <param name="extra">More arguments for each of its processes.</param>
    /// <param name="read">Looks into its folder before the folder goes.</param>
    internal static async Task<(bool Passed, string Output)> PlayApart(
        string name, RunOptions options, IEnumerable<string>? extra = null, Action<string>? read = null)
    {
        var folder = Directory.CreateTempSubdirectory("quellix-journey-");
        // Starting from WantsRestart lets leg 0 run. With two legs the codes go 75, 75, 0, and a
        // failure ends the loop at once.
        var (exitCode, output) = (WantsRestart, "");
        for (var leg = 0; exitCode == WantsRestart; leg++)
        {
            List<string> arguments = ["--play", name, folder.FullName, $"{leg}", "--size", MarkOf(name).Size ?? options.Size];
            arguments.AddRange(options.Locale is { } locale ? ["--locale", locale] : []);
            arguments.AddRange(options.Window ? ["--window"] : []);
            arguments.AddRange(options.Verbose ? ["--verbose"] : []);
            arguments.AddRange(extra ?? []);
            (exitCode, var printed) = await RunSelf(arguments);
            output += printed;
        }

        read?.Invoke(folder.FullName);
        folder.Delete(recursive: true);
        return (exitCode == 0, output);
    }

    /// <param name="kill">Ends the process and its children at once, as a crash or a power cut would.</param>
    internal static async Task<(int ExitCode, string Output)> RunSelf(List<string> arguments, CancellationToken kill = default)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Runner).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, kill);
        // Disposed before the process, as usings unwind in reverse, so a late cancellation cannot
        // reach a disposed process.
        using var killer = either.Token.Register(() => process.Kill(entireProcessTree: true));
        // Both pipes are drained together and before the wait for the exit, since a child blocks
        // once a pipe that nobody reads is full.
        var printed = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(printed));
    }
}
