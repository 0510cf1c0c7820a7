/*
 * Two ways of breaking what the game keeps on disk. In the first, one journey starts another again
 * and again and kills it after a random delay; the started one compares what it finds with a notes
 * file, then goes on issuing tokens and raising a counter until it is stopped. The notes are the
 * only record that does not depend on the game's own storage, so the order of writing and noting
 * carries the whole check. The second journey cuts chosen files short between launches and checks
 * what each loss costs.
 */
using System.Globalization;
using System.Text;
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Desktop;
using Quellix.Net;

namespace Quellix.Journeys;

/// <summary>
/// The game killed at random moments: registering, downloading, mid-duel, saving its tokens or its settings. Each start
/// finds what the killed one had saved. <c>QUELLIX_HARD_STOPS</c> sets the number of kills and <c>QUELLIX_SEED</c> their moments.
/// </summary>
public sealed class HardStopJourneys : OnlineJourney
{
    private const string Mark = "HARD_STOP_MARK";
    private const int ShortRunKills = 3;
    private const int ChangedCards = 150;
    private const int WorkSteps = 300;
    /// <summary>
    /// With the span below, a kill falls from 0.3 s up to, but not including, 2.8 s after the
    /// start.
    /// </summary>
    private const double EarliestKillSeconds = 0.3;
    private const double KillSpanSeconds = 2.5;

    /// <summary>
    /// Login has to stay first: StartScenes[1..] stands for the scenes that have a player.
    /// </summary>
    private static readonly string[] StartScenes = [ScenesConfig.SCENE_LOGIN, ScenesConfig.SCENE_HOME, ScenesConfig.SCENE_FIGHT];

    /// <summary>
    /// Kept outside the data folder, because the notes hold secrets in clear and
    /// AssertNoSecretInClear reads each file under that folder.
    /// </summary>
    private string NotesFile => Path.Combine(Platform.DataFolder, "..", "notes");

    [Journey]
    public void AGameKilledAtAnyMomentStartsAgainWithWhatItSaved()
    {
        var (kills, seed) = (NumberFromEnvironment("QUELLIX_HARD_STOPS", ShortRunKills), NumberFromEnvironment("QUELLIX_SEED", 1));
        // The same seed gives the same delays, so a failing series can be tried again, though
        // where the game stands at each kill may still vary.
        var random = new Random(seed);
        var killed = new List<double>();
        for (var run = 1; run <= kills + 1; run++)
        {
            // The last run is left alone: it checks what the others left, and ends as a player would.
            var delay = run <= kills ? TimeSpan.FromSeconds(EarliestKillSeconds + (random.NextDouble() * KillSpanSeconds)) : Timeout.InfiniteTimeSpan;
            var (exitCode, output, wasKilled) = PlayAndKill(nameof(KilledAtAnyMoment), run, delay);
            // A run may also end by itself before its delay is over, with exit code 0. The kill's
            // exit code is accepted only when the kill took place.
            Assert.True(exitCode == 0 || (wasKilled && exitCode == KilledExitCode), $"Run {run}, killed after {delay.TotalSeconds:0.00} s:\n{output}");
            if (wasKilled)
                killed.Add(delay.TotalSeconds);
        }

        if (killed.Count > 0)
            Console.WriteLine($"  Seed {seed}: killed {killed.Count} of {kills} runs, between {killed.Min():0.00} and {killed.Max():0.00} s");
    }

    [Journey(IsStartedByAnother = true)]
    public void KilledAtAnyMoment()
    {
        // Cards changed since the baseline, so that the first start fills the cache.
        var cards = Catalogue.Default.Cards.Select((card, index) =>
            index < ChangedCards ? card with { Name = $"Changed {index}", Released = Baseline.Date.AddDays(1) } : card);
        SandboxOptions = SandboxOptions with { Catalogue = new Catalogue(Catalogue.Default.Clans, [.. cards]) };
        using var log = new LogFile(Platform.DataFolder, TextWriter.Null);
        var notes = StopNotes.Read(NotesFile);
        // Read before the launch, so that it is what the killed run left and not what this start
        // writes.
        var stored = (Key: StoredAccessToken, Secret: Platform.SecureStorage.Get("ACCESS_TOKEN_SECRET"));
        // A kill can fall between storing a token and noting it, so the stored key may be the last
        // one noted or any issued after it. After "issued A, stored A, issued B", both A and B
        // pass, but an earlier key or none fails. Without a "stored" note there is nothing to
        // compare.
        if (notes.Last("stored") is [var saved])
            Assert.Contains(stored.Key, IssuedKeys(notes)[IssuedKeys(notes).IndexOf(saved)..]);

        LaunchPastIntro();
        Until(() => StartScenes.Contains(ScenesMng.Instance.CurrentScene) && !IsChangingScene, what: "a scene to start in");
        Assert.True(stored.Key is null || ScenesMng.Instance.CurrentScene != ScenesConfig.SCENE_LOGIN, $"The stored token does not sign in; its secret is {(stored.Secret is null ? "missing" : "there")}.");
        // The mark may be ahead of the notes, when the kill came between the flush and the note,
        // but must not be behind them.
        Assert.True(SaveHandler.GetValue<int>(Mark) >= LastMark(notes), "A saved setting was lost.");

        if (ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_LOGIN)
            Click("New player");
        // Waits for the requests too, since the changed cards counted next may still be on their
        // way.
        Until(() => StartScenes[1..].Contains(ScenesMng.Instance.CurrentScene) && !IsChangingScene && !API.IsProcessingRequests, what: "a player");
        Assert.Equal(ChangedCards, CardsDB.Instance.CollectionCards.Values.Count(card => card.Name.StartsWith("Changed ", StringComparison.Ordinal)));
        Work(notes, Sandbox.World.Run(() => Sandbox.World.Accounts.All.First(account => account.Id == PlayerMng.Instance.Player.ID)));
        // Reached only by a run that finishes its work, as the last one must; by then the notes
        // hold the tokens of the killed runs as well.
        AssertNoSecretInClear(notes, stored);
    }

    [Journey]
    public void ATruncatedFileCostsOnlyWhatItHeld()
    {
        // Changing this card makes the game cache a file for it, which the last leg cuts in half.
        var renamed = Catalogue.Default.Cards[0] with { Name = "Renamed", Released = Baseline.Date.AddDays(1) };
        SandboxOptions = SandboxOptions with { Catalogue = new Catalogue(Catalogue.Default.Clans, [renamed, .. Catalogue.Default.Cards.Skip(1)]) };
        var cached = Path.Combine(CardsDB.GetCardsFolder(), $"{renamed.Id}.json");
        Legs(
        () =>
        {
            LaunchToHome();
            SaveHandler.SetValue(Mark, 7);
        },
        () =>
        {
            // The store goes, with what it held; the tokens stay, and so does the player.
            Cut("save.mq", half: true);
            UntilStartedAt(ScenesConfig.SCENE_HOME);
            Assert.False(SaveHandler.HasValue(Mark));
            SaveHandler.SetValue(Mark, 8);
        },
        () =>
        {
            // Now the tokens are lost and the settings stay: the game starts at login, with the
            // mark of 8 from the leg before. Signing in at the end gives the next leg its player.
            Cut(ProtectedStorage.FileName, half: true);
            UntilStartedAt(ScenesConfig.SCENE_LOGIN);
            Assert.Equal(8, SaveHandler.GetValue<int>(Mark));
            SignInRegular();
        },
        () =>
        {
            // Empty files, as a full disk leaves them.
            var bundles = Directory.GetFiles(Path.Combine(Platform.DataFolder, "Bundles"));
            Cut(bundles[0], half: false);
            Cut("save.mq", half: false);
            Cut(cached, half: true);
            UntilStartedAt(ScenesConfig.SCENE_HOME);
            // The emptied bundle must be filled again under its own name: as many files as before,
            // and the first no longer empty.
            Assert.Equal(bundles.Length, Directory.GetFiles(Path.Combine(Platform.DataFolder, "Bundles")).Length);
            Assert.NotEqual(0, new FileInfo(bundles[0]).Length);
            Assert.Equal("Renamed", CardsDB.Instance.FindCardData(renamed.Id)?.Name);
        });
    }

    /// <summary>
    /// Half rounds down, so 101 bytes leave 50. The file must exist, and is cut before the launch
    /// so that the game meets the damage as it starts.
    /// </summary>
    private void Cut(string file, bool half)
    {
        var path = Path.Combine(Platform.DataFolder, file);
        var content = File.ReadAllBytes(path);
        File.WriteAllBytes(path, half ? content[..(content.Length / 2)] : []);
    }

    private void UntilStartedAt(string scene)
    {
        LaunchPastIntro();
        // Waits for any starting scene and not just the expected one, so that a wrong start fails
        // by naming the scene it reached and not as a timeout.
        Until(() => StartScenes.Contains(ScenesMng.Instance.CurrentScene) && !IsChangingScene, what: "a scene to start in");
        Assert.Equal(scene, ScenesMng.Instance.CurrentScene);
        Pass(1);
    }


    // Each note is written once what it tells of is on disk.
    private void Work(StopNotes notes, Account account)
    {
        // Goes on from the saved value, so the mark rises from run to run and the last one noted
        // is also the highest.
        var mark = SaveHandler.GetValue<int>(Mark);
        for (var step = 0; step < WorkSteps; step++)
        {
            if (step % 2 == 0)
            {
                var token = Sandbox.IssueAccessToken(account);
                // Noted before the token is stored; otherwise a kill in between would leave a
                // stored key that the notes do not know.
                notes.Add($"issued {token.Key} {token.Secret}");
                StoredToken.Access.Write(token.Key, token.Secret);
                notes.Add($"stored {token.Key}");
            }
            else
            {
                SaveHandler.SetValue(Mark, ++mark);
                SaveHandler.Flush();
                notes.Add($"mark {mark}");
            }

            Pass(0.1f);
        }
    }

    private void AssertNoSecretInClear(StopNotes notes, (string? Key, string? Secret) stored)
    {
        // OfType drops the key and secret that are null before anything has been stored.
        string[] secrets = [.. Secrets(notes), .. new[] { stored.Key, stored.Secret }.OfType<string>(), ServerConfig.CONSUMER_SECRET];
        foreach (var file in Directory.EnumerateFiles(Platform.DataFolder, "*", SearchOption.AllDirectories))
        {
            // Binary files are searched as well: bytes that are not UTF-8 turn into replacement
            // characters, and ASCII text among them stays readable.
            var content = Encoding.UTF8.GetString(File.ReadAllBytes(file));
            Assert.DoesNotContain(secrets, secret => content.Contains(secret, StringComparison.Ordinal));
        }

        Assert.DoesNotContain(Logged, line => secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)));
    }

    /// <summary>
    /// In order of issue, which the check of the stored key relies on when it takes all from one
    /// key onwards.
    /// </summary>
    private static List<string> IssuedKeys(StopNotes notes) => [.. notes.Words("issued").Select(words => words[0])];

    private static IEnumerable<string> Secrets(StopNotes notes) => notes.Words("issued").SelectMany(words => words);

    /// <summary>
    /// Before the first note this is 0, which a mark counted up from 0 satisfies.
    /// </summary>
    private static int LastMark(StopNotes notes) => notes.Last("mark") is [var mark] ? int.Parse(mark, CultureInfo.InvariantCulture) : 0;
}
