using System.Globalization;

namespace Quellix.Journeys;

// Runs of the game in processes of their own, on one folder that outlives them, each killed at a chosen moment.
public abstract partial class Journey
{
    /// <summary>The exit code of a process killed by the system.</summary>
    public const int KilledExitCode = 137;

    private const double MinutesBetweenRuns = 10;

    /// <summary>Plays a journey of this class as the run-th start on the shared folder, and kills it after the delay if it is still playing.</summary>
    public (int ExitCode, string Output, bool Killed) PlayAndKill(string journeyName, int run, TimeSpan delay)
    {
        var shared = Directory.CreateDirectory(Path.Combine(folder, "stopped")).FullName;
        var start = Clock.GetUtcNow().AddMinutes(MinutesBetweenRuns * run);
        File.WriteAllText(Path.Combine(shared, "clock"), start.ToString("O", CultureInfo.InvariantCulture));
        using var kill = new CancellationTokenSource(delay);
        var (exitCode, output) = Runner.RunSelf(["--play", $"{GetType().Name}.{journeyName}", shared, $"{run}"], kill.Token)
            .GetAwaiter().GetResult();
        return (exitCode, output, kill.IsCancellationRequested);
    }
}
