using System.Globalization;
using Quellix.App;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.Sandbox;
using Quellix.Sandbox.Slots;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>
/// The sandbox on its own, killed at seeded random moments while two clients spin its slot machine, and started again on
/// the same folder: it holds everything it had answered, and both clients go on and find it at their next start.
/// <c>QUELLIX_HARD_STOPS</c> sets the number of kills and <c>QUELLIX_SEED</c> their moments.
/// </summary>
public sealed class StandAloneSandboxHardStopJourneys : Journey
{
    private const int ShortRunKills = 3;
    private const int Clients = 2;
    private const double EarliestKillSeconds = 0.5;
    private const double KillSpanSeconds = 2.5;
    private const float ClientPatience = 240;
    private static readonly TimeSpan SettlePatience = TimeSpan.FromSeconds(10);
    private const string Asked = "asked";
    private const string Answered = "answered";
    private const string Failed = "failed";
    private const string Player = "player";

    private static SlotMachinePopupView? Machine => SlotMachinePopupView.Running;

    private string ClientFolder => Path.Combine(Platform.DataFolder, "..");

    [Journey]
    public void TheSandboxKilledUnderTwoClientsLosesNothingItAnswered()
    {
        var (kills, seed) = (NumberFromEnvironment("QUELLIX_HARD_STOPS", ShortRunKills), NumberFromEnvironment("QUELLIX_SEED", 1));
        var random = new Random(seed);
        var root = Directory.CreateTempSubdirectory("quellix-stand-alone-").FullName;
        try
        {
            var data = Path.Combine(root, "sandbox");
            var folders = Enumerable.Range(1, Clients).Select(client => Path.Combine(root, $"client{client}")).ToList();
            SignInBeforehand(data, folders);
            using (var sandbox = new StandAloneSandbox(data))
            {
                sandbox.Start();
                var clients = folders.Select(folder => Play(nameof(SpinningUntilStopped), folder, sandbox)).ToList();
                Assert.True(SpinWait.SpinUntil(() => folders.All(folder => File.Exists(Path.Combine(folder, "spinning"))) || clients.Any(client => client.IsCompleted),
                    TimeSpan.FromSeconds(ClientPatience)), "Both clients spinning");
                for (var kill = 0; kill < kills && !clients.Any(client => client.IsCompleted); kill++)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(EarliestKillSeconds + (random.NextDouble() * KillSpanSeconds)));
                    sandbox.Kill();
                    UntilSettled(folders, clients);
                    AssertHeldAsAnswered(data, folders);
                    sandbox.Start();
                }

                folders.ForEach(folder => File.WriteAllText(Path.Combine(folder, "stop"), ""));
                AssertEnded(clients);

                // The last stop is as hard as the others.
                sandbox.Kill();
                AssertHeldAsAnswered(data, folders);
                sandbox.Start();
                AssertEnded([.. folders.Select(folder => Play(nameof(StartingAgainShowsWhatItWasAnswered), folder, sandbox))]);
            }

            Console.WriteLine($"  Seed {seed}: the sandbox killed {kills} times under {Clients} clients, which made {string.Join(" and ", folders.Select(folder => Notes(folder).Count(Answered)))} spins");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Journey(IsCompanion = true)]
    public void SpinningUntilStopped()
    {
        SignInAsTheHostAsked();
        Launch();
        Click("Skip");
        this.UntilHome();
        var notes = StopNotes.Read(NotesFile);
        notes.Add($"{Player} {PlayerMng.Instance.Player.ID} {PlayerMng.Instance.Player.Didevir}");
        File.WriteAllText(Path.Combine(ClientFolder, "spinning"), "");
        while (!File.Exists(Path.Combine(ClientFolder, "stop")))
            TrySpin(notes);

        // The sandbox is up again for good: the client goes on.
        Until(() => TrySpin(notes), ClientPatience, "a spin after the last restart");
    }

    [Journey(IsCompanion = true)]
    public void StartingAgainShowsWhatItWasAnswered()
    {
        Launch();
        Click("Skip");
        this.UntilHome();
        var notes = StopNotes.Read(NotesFile);
        Assert.Equal(notes.Last(Player)![0], $"{PlayerMng.Instance.Player.ID}");
        Assert.Equal(notes.Last(Answered)![0], $"{PlayerMng.Instance.Player.Didevir}");
    }

    // Players of their own, made on the folder before the sandbox starts there, since only the wire leads to it then.
    private static void SignInBeforehand(string data, List<string> folders)
    {
        PreparedAccount[] players = [PreparedAccount.Regular, PreparedAccount.Rookie];
        var server = SandboxServer.StartAsync(new SandboxOptions { DataFolder = data }).GetAwaiter().GetResult();
        try
        {
            foreach (var (folder, prepared) in folders.Zip(players))
            {
                var token = server.IssueAccessToken(server.Prepared(prepared));
                Directory.CreateDirectory(folder);
                File.WriteAllLines(Path.Combine(folder, "sign-in"), [token.Key, token.Secret]);
            }
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private string NotesFile => Path.Combine(ClientFolder, "notes");

    private static StopNotes Notes(string folder) => StopNotes.Read(Path.Combine(folder, "notes"));

    private Task<(int ExitCode, string Output)> Play(string journeyName, string folder, StandAloneSandbox sandbox)
    {
        Directory.CreateDirectory(folder);
        File.Copy(sandbox.ConfigFile, Path.Combine(folder, "client-config.json"), overwrite: true);
        return Runner.RunSelf(["--play", $"{GetType().Name}.{journeyName}", folder, "0"]);
    }

    private static void AssertEnded(List<Task<(int ExitCode, string Output)>> clients)
    {
        foreach (var (exitCode, output) in Task.WhenAll(clients).GetAwaiter().GetResult())
            Assert.True(exitCode == 0, $"A client failed:\n{output}");
    }

    // With the sandbox down, a spin in flight ends in its answer or in an error, which the client notes; one that has not
    // ended by then counts as in flight.
    private static void UntilSettled(List<string> folders, List<Task<(int ExitCode, string Output)>> clients) =>
        SpinWait.SpinUntil(
            () => clients.Any(client => client.IsCompleted) || folders.All(folder => Notes(folder).From(Asked, Answered, Failed) is not [[Asked]]),
            SettlePatience);

    /// <summary>
    /// Read as the sandbox reads it at a start: each client's last answered spin is there. A spin asked since, which failed
    /// or is still in flight, may have been counted before the sandbox died, once: it cost one bet, and may have won anything.
    /// </summary>
    private static void AssertHeldAsAnswered(string data, List<string> folders)
    {
        var server = SandboxServer.StartAsync(new SandboxOptions { DataFolder = data }).GetAwaiter().GetResult();
        try
        {
            foreach (var notes in folders.Select(Notes))
            {
                var id = int.Parse(notes.Last(Player)![0], CultureInfo.InvariantCulture);
                var held = server.World.Run(() => server.World.Accounts.Get(id).Didevir);
                var since = notes.From(Player, Answered);
                var known = long.Parse(since[0][^1], CultureInfo.InvariantCulture);
                var unanswered = since.Count(words => words[0] == Asked);
                Assert.True(held == known || (unanswered > 0 && held >= known - (unanswered * SlotMachine.Bets[0])),
                    $"Player {id}: the sandbox holds {held} Didevir, where the last answer said {known} and {unanswered} spins were asked since.");
            }

            Assert.Empty(server.World.Failures);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>One spin, noted when its answer has been shown; a failure is dismissed as a player would.</summary>
    private bool TrySpin(StopNotes notes)
    {
        if (DismissedError())
            return false;

        if (Machine is null)
        {
            // An error may come up at any moment, from any request: what is clicked is clicked at once, or not at all.
            if (Clickable("Slot machine") is not { } machine)
            {
                Pass(0.5f);
                return false;
            }

            ClickAt(machine);
            Until(() => (Machine is not null && CanClick("Spin") && !API.IsProcessingRequests) || IsErrorShown, ClientPatience, "the slot machine");
            while (Clickable("lower bet") is { } lower)
                ClickAt(lower);
            return false;
        }

        if (Clickable("Spin") is not { } spin)
        {
            Pass(0.5f);
            return false;
        }

        notes.Add(Asked);
        ClickAt(spin);
        Until(() => IsErrorShown || (!Machine!.IsBusy && !Machine.IsBonusMode && !API.IsProcessingRequests), ClientPatience, "the spin played back");
        if (DismissedError())
        {
            notes.Add(Failed);
            return false;
        }

        while (RewardsView.Instance.IsRunning)
        {
            ClickAt(Vector2.Zero);
            Pass(1);
        }

        notes.Add($"{Answered} {PlayerMng.Instance.Player.Didevir}");
        return true;
    }

    private static bool IsErrorShown => GenericPopupView.Instance is { IsShown: true };

    private bool DismissedError()
    {
        if (!IsErrorShown)
            return false;

        Click("OK", GenericPopupView.Instance);
        Until(() => !IsErrorShown || CanClick("OK", GenericPopupView.Instance), what: "the error dismissed");
        Pass(0.5f);
        return true;
    }

}
