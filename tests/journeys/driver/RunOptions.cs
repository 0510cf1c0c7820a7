using System.Globalization;

namespace Quellix.Journeys;

/// <summary>
/// The runner's command line:
/// <c>[--window] [--size WxH] [--locale L] [--jobs N] [--verbose] [--faults | --all-faults] [part of a name]...</c>
/// </summary>
public sealed record RunOptions
{
    public bool Window { get; init; }

    public bool Verbose { get; init; }

    public const string DefaultSize = "1280x720";

    public string Size { get; init; } = DefaultSize;

    /// <summary>The system's locale, such as "ja-JP", for the journeys that do not choose one.</summary>
    public string? Locale { get; init; }

    public int Jobs { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    public IReadOnlyList<string> Filters { get; init; } = [];

    /// <summary>Plays the sweep of failing calls instead of the journeys: a chosen sample, or every call.</summary>
    public FaultSweep.Extent? Faults { get; init; }

    /// <summary>Set in a child process: the call that fails once, how, and in which of the journey's starts.</summary>
    public (string Call, string Way, int Leg)? Fault { get; init; }

    /// <summary>Set in a child process: it notes the calls it made in its folder.</summary>
    public bool LogsCalls { get; init; }

    /// <summary>Set in a child process: the one journey it plays, its folder, and which of its starts this is.</summary>
    public (string Name, string Folder, int Leg)? Play { get; init; }

    public static RunOptions Parse(string[] arguments)
    {
        var options = new RunOptions();
        var words = new Queue<string>(arguments);
        while (words.TryDequeue(out var word))
        {
            options = word switch
            {
                "--window" => options with { Window = true },
                "--verbose" => options with { Verbose = true },
                "--size" => options with { Size = words.Dequeue() },
                "--locale" => options with { Locale = words.Dequeue() },
                "--jobs" => options with { Jobs = Number() },
                "--play" => options with { Play = (words.Dequeue(), words.Dequeue(), Number()) },
                "--faults" => options with { Faults = FaultSweep.Extent.Sample },
                "--all-faults" => options with { Faults = FaultSweep.Extent.All },
                "--fault" => options with { Fault = (words.Dequeue(), words.Dequeue(), Number()) },
                "--log-calls" => options with { LogsCalls = true },
                _ => options with { Filters = [.. options.Filters, word] },
            };
        }

        return options;

        int Number() => int.Parse(words.Dequeue(), CultureInfo.InvariantCulture);
    }
}
