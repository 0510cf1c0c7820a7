using System.Diagnostics;
using System.Globalization;

namespace Quellix.Journeys;

/// <summary>
/// A player's action played over and over while the game, and the sandbox inside it, is killed at seeded random moments:
/// in its request, its answer or its animation. Each start checks what the sandbox holds against the notes of what the
/// killed runs asked and were answered, and against what the game shows. <c>QUELLIX_HARD_STOPS</c> sets the number of
/// kills and <c>QUELLIX_SEED</c> their moments.
/// </summary>
public abstract class KilledActionJourney : Journey
{
    protected const string Start = "start";
    protected const string Asked = "asked";
    protected const string Answered = "answered";

    /// <summary>What a run found in the sandbox when it checked, in the words of <see cref="Baseline"/>.</summary>
    protected const string Checked = "checked";

    private const int ShortRunKills = 3;

    // Never reached by a run that is killed.
    private const int MostActionsPerRun = 100;

    private string NotesFile => Path.Combine(Platform.DataFolder, "..", "notes");

    /// <summary>Roughly what one action takes, in real seconds: the kills are spread over a little more.</summary>
    protected abstract double ActionSeconds { get; }

    private static int Kills => NumberFromEnvironment("QUELLIX_HARD_STOPS", ShortRunKills);

    private bool IsLastRun => RunNumber > Kills;

    /// <summary>Plays the killed runs and the last one, which is left alone to check and to end as a player would.</summary>
    protected void KillDuring(string runName)
    {
        var seed = NumberFromEnvironment("QUELLIX_SEED", 1);
        var random = new Random((seed * 31) + runName.Sum(letter => letter));
        var killedAfter = new List<double>();
        for (var run = 1; run <= Kills + 1; run++)
        {
            var delay = run <= Kills ? TimeSpan.FromSeconds(random.NextDouble() * ActionSeconds * 2) : Timeout.InfiniteTimeSpan;
            var (exitCode, output, _) = PlayAndKill(runName, run, delay, fromKillClock: true);
            Assert.True(exitCode == 0 || exitCode == KilledExitCode, $"Run {run}, to be killed {delay.TotalSeconds:0.00} s into its actions:\n{output}");
            if (exitCode == KilledExitCode)
                killedAfter.Add(delay.TotalSeconds);
            else
                Console.Write(run <= Kills ? $"  Run {run} ended before its kill at {delay.TotalSeconds:0.00} s:\n{output}" : output);
        }

        Console.WriteLine($"  Seed {seed}: {killedAfter.Count} of {Kills} runs killed, at {string.Join(", ", killedAfter.Select(after => after.ToString("0.00", CultureInfo.InvariantCulture)))} s into their actions");
    }

    /// <summary>
    /// One run: reaches the action, checks what the runs before left, then acts until killed. The first run to get there
    /// notes the starting point, which the checks count from.
    /// </summary>
    /// <param name="reach">Prepares the account and brings the game to the action, given whether this is the first run to get there.</param>
    /// <param name="check">
    /// Compares the sandbox with the notes, and with the screen when told that the game has just started: a screen may
    /// leave what it does not show to be fetched when it is next opened.
    /// </param>
    /// <param name="act">One action, whose answer has been shown when it returns; it returns the note of what was shown.</param>
    protected void PlayKilledRun(Func<bool, Account> reach, Action<Account, StopNotes, bool> check, Func<Account, string> act)
    {
        var notes = StopNotes.Read(NotesFile);
        var isFirst = notes.Last(Start) is null;
        var account = reach(isFirst);
        if (isFirst)
            notes.Add($"{Start} {Baseline(account)}");
        check(account, notes, !isFirst);
        notes.Add($"{Checked} {Baseline(account)}");
        NoteClock();

        StartKillClock();
        var watch = Stopwatch.StartNew();
        var actions = IsLastRun ? 1 : MostActionsPerRun;
        for (var action = 0; action < actions; action++)
        {
            NoteClock();
            notes.Add(Asked);
            notes.Add($"{Answered} {act(account)}");
        }

        if (IsLastRun)
        {
            Console.WriteLine($"  An action took {watch.Elapsed.TotalSeconds:0.00} s");
            check(account, notes, false);
        }
    }

    /// <summary>What the checks count from, as words of the start note; each run notes it again once it has checked.</summary>
    protected abstract string Baseline(Account account);

    protected static long Number(string word) => long.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>The actions that the sandbox must have counted, fewest and most: an answered one must be, an asked one may.</summary>
    protected static (int Fewest, int Most) Counted(StopNotes notes) => (notes.Count(Answered), notes.Count(Asked));

    protected static void AssertCounted(int counted, StopNotes notes, string what)
    {
        var (fewest, most) = Counted(notes);
        Assert.True(counted >= fewest && counted <= most, $"The sandbox counted {counted} {what}, where {fewest} were answered and {most} asked.");
    }

}
