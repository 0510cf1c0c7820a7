using System.Globalization;
using Quellix.Engine.Platform;

namespace Quellix.Journeys;

// Runs of the game in processes of their own, on one folder that outlives them, each killed at a chosen moment.
public abstract partial class Journey
{
    /// <summary>The exit code of a process killed by the system.</summary>
    public const int KilledExitCode = 137;

    private const double MinutesBetweenRuns = 10;
    private const string KillClockFileName = "kill-clock";
    private const int KillClockPollMilliseconds = 10;

    // What a killed game's restart takes on the game's clock, beyond what the killed run had passed since it last noted it.
    private static readonly TimeSpan RestartGap = TimeSpan.FromSeconds(5);

    private string SharedFolder => Directory.CreateDirectory(Path.Combine(folder, "stopped")).FullName;

    /// <summary>Plays a journey of this class as the run-th start on the shared folder, and kills it after the delay if it is still playing.</summary>
    /// <param name="fromKillClock">
    /// The delay counts from the moment the run calls <see cref="StartKillClock"/>, not from its start; and each run starts
    /// soon after the last moment that the one before noted with <see cref="NoteClock"/>, as a player starts again at once.
    /// </param>
    public (int ExitCode, string Output, bool Killed) PlayAndKill(string journeyName, int run, TimeSpan delay, bool fromKillClock = false)
    {
        var shared = SharedFolder;
        var noted = Path.Combine(shared, "clock");
        var start = fromKillClock && File.Exists(noted)
            ? DateTimeOffset.Parse(File.ReadAllText(noted), CultureInfo.InvariantCulture) + RestartGap
            : Clock.GetUtcNow().AddMinutes(MinutesBetweenRuns * run);
        File.WriteAllText(noted, start.ToString("O", CultureInfo.InvariantCulture));
        var clockFile = Path.Combine(shared, KillClockFileName);
        File.Delete(clockFile);
        using var kill = new CancellationTokenSource();
        using var played = new CancellationTokenSource();
        var armed = fromKillClock && delay != Timeout.InfiniteTimeSpan
            ? ArmWhenStarted(clockFile, kill, delay, played.Token)
            : Task.CompletedTask;
        if (!fromKillClock)
            kill.CancelAfter(delay);

        var (exitCode, output) = Runner.RunSelf(["--play", $"{GetType().Name}.{journeyName}", shared, $"{run}"], kill.Token)
            .GetAwaiter().GetResult();
        played.Cancel();
        armed.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        return (exitCode, output, kill.IsCancellationRequested);
    }

    /// <summary>In a run started by <see cref="PlayAndKill"/>: which start on the shared folder this is, from 1.</summary>
    public int RunNumber => leg;

    /// <summary>In a run started by <see cref="PlayAndKill"/>: the moment from which its killer counts.</summary>
    public void StartKillClock() => File.WriteAllText(Path.Combine(folder, KillClockFileName), "");

    /// <summary>In a run started by <see cref="PlayAndKill"/>: the game's time so far, from which the next run goes on.</summary>
    public void NoteClock() => AtomicFile.Write(ClockFile, Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));

    /// <summary>A number from the environment, such as <c>QUELLIX_HARD_STOPS</c> or <c>QUELLIX_SEED</c>, for a longer run.</summary>
    protected static int NumberFromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static async Task ArmWhenStarted(string clockFile, CancellationTokenSource kill, TimeSpan delay, CancellationToken played)
    {
        while (!File.Exists(clockFile))
            await Task.Delay(KillClockPollMilliseconds, played);
        kill.CancelAfter(delay);
    }
}
