/*
 * Turns the command line into an immutable record. Parse flattens the arguments into a queue of
 * words, and each pass takes one word and, for an option with a value, the word after it. An
 * accepted option yields a changed copy of the record, so a repeated one keeps its last value.
 * Anything else ends in a UsageException whose message is written for the user.
 */
using System.Globalization;

namespace Quellix.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    public const string Help = """
        Usage: quellix [options] [link]

          --data-dir DIR   keep saves, caches and the log in DIR
          --config FILE    read the server settings from FILE
          --size WxH       open the window at this size (default 1280x720)
          --help           show this text
          --version        show the version

        A link is handed to the game if it is already running.
        """;

    private const int SmallestSide = 240;
    private const int LargestSide = 16384;

    public static string Version => $"Morvane Quellix {typeof(Options).Assembly.GetName().Version!.ToString(3)}";

    public string? DataDir { get; init; }

    public string? ConfigFile { get; init; }

    public (int Width, int Height) Size { get; init; } = (1280, 720);

    public string? DeepLink { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <exception cref="UsageException">An argument is unknown, incomplete or out of range.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        // Splitting first lets --size=800x600 and --size 800x600 take the same path. Only the
        // first equals sign splits, so a value may contain more.
        var rest = new Queue<string>(arguments.SelectMany(SplitAtEquals));
        while (rest.TryDequeue(out var argument))
        {
            // A second link fails the guard and ends in the last case as unexpected, unlike a
            // repeated option.
            options = argument switch
            {
                "--data-dir" => options with { DataDir = TakeValue(argument, rest) },
                "--config" => options with { ConfigFile = TakeValue(argument, rest) },
                "--size" => options with { Size = ParseSize(TakeValue(argument, rest)) },
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                ['-', ..] => throw new UsageException($"Unknown option {argument}. Try --help."),
                _ when options.DeepLink is null && IsLink(argument) => options with { DeepLink = argument },
                _ => throw new UsageException($"Unexpected argument \"{argument}\". Try --help."),
            };
        }

        return options;
    }

    private static string[] SplitAtEquals(string argument) => argument is ['-', '-', ..] ? argument.Split('=', 2) : [argument];

    private static bool IsLink(string argument) => argument.Contains("://", StringComparison.Ordinal);

    /// <summary>
    /// A following option is not swallowed as a value: --config --help fails rather than reading a
    /// file named --help. A single leading dash is allowed.
    /// </summary>
    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..])
            ? value
            : throw new UsageException($"{option} needs a value. Try --help.");

    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var across, var down] && ParseSide(across) is { } width && ParseSide(down) is { } height
            ? (width, height)
            : throw new UsageException($"--size takes WxH, each from {SmallestSide} to {LargestSide}, not \"{text}\".");

    /// <summary>
    /// NumberStyles.None refuses signs and spaces, and a number too large for int gives null as
    /// well.
    /// </summary>
    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
        && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
