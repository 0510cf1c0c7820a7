using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Quellix.App;
using Quellix.Desktop;
using Quellix.Net;
using Quellix.Sandbox;

namespace Quellix.Journeys;

/// <summary>
/// The whole client, played against the sandbox on a manual clock as a person would play it. This file starts and
/// ends a journey; the others beside it pass time, act, read the screen and make the standing checks.
/// </summary>
public abstract partial class Journey
{
    private static readonly DateTimeOffset FirstStart = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private string name = "";
    private string folder = "";
    private string look = "";
    private int leg;
    private bool logsCalls;
    private GameWindow? window;

    /// <summary>It starts when first touched.</summary>
    public SandboxServer Sandbox => field ??= StartSandbox();

    public SandboxOptions SandboxOptions { get; set; } = null!;

    public FakeTimeProvider Clock { get; private set; } = null!;

    public TestPlatform Platform { get; private set; } = null!;

    /// <summary>The names of the clips played so far.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The real window, when the run has one.</summary>
    protected GameWindow? Window => window;

    internal bool HasMoreLegs { get; private set; }

    private bool HasLaunched { get; set; }

    // A companion's sandbox is its host's, in another process: only the wire leads there.
    private bool SeesTheSandbox => HasLaunched && !IsCompanion;

    private string ClockFile => Path.Combine(folder, "clock");

    /// <summary>Starts the game as it is stored in the journey's data folder: at first, as a new installation.</summary>
    public void Launch()
    {
        ServerConfig.Load(IsCompanion ? File.ReadAllText(SharedConfigFile) : Sandbox.ClientConfig.ToJson());
        HasLaunched = true;
        StartScene.Launch(Platform);
        Step();
    }

    /// <summary>Stores an account's tokens, so that the next launch signs in with them.</summary>
    public Account SignIn(Account account)
    {
        var token = Sandbox.IssueAccessToken(account);
        StoreTokens(token.Key, token.Secret);
        return account;
    }

    private void StoreTokens(string key, string secret)
    {
        Platform.SecureStorage.Set("ACCESS_TOKEN", key);
        Platform.SecureStorage.Set("ACCESS_TOKEN_SECRET", secret);
    }

    /// <summary>For a journey with restarts: each leg is one run of the game, on what the one before left on disk.</summary>
    public void Legs(params Action[] legs)
    {
        legs[leg]();
        HasMoreLegs = leg + 1 < legs.Length;
    }

    internal bool Play(string journeyName, Action journey, RunOptions options)
    {
        (name, folder, leg) = (journeyName, options.Play!.Value.Folder, options.Play.Value.Leg);
        (plannedFault, logsCalls) = (options.Fault, options.LogsCalls);
        Prepare(options);
        try
        {
            if (IsAfterFault)
                CheckRestart();
            else if (IsFaultLeg)
                PlayThroughFault(journey);
            else
                journey();
            RunStandingChecks(settled: false);
            Finish();
            return true;
        }
        catch (Exception failure)
        {
            ReportFailure(failure);
            return false;
        }
    }

    private void Prepare(RunOptions options)
    {
        Clock = new FakeTimeProvider(leg == 0 ? FirstStart : DateTimeOffset.Parse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture));
        Platform = new TestPlatform(Directory.CreateDirectory(Path.Combine(folder, "client")).FullName, Clock);
        Platform.Locale = options.Locale ?? Platform.Locale;
        look = LookOf(options);
        SandboxOptions = new SandboxOptions
        {
            DataFolder = Path.Combine(folder, "sandbox"),
            Clock = Clock,
            Seed = 1,
            TinyPictures = !options.Window,
            EmptyBundles = options.Window,
            CheckSaves = true,
            Report = problem => Background.Post(() => Log.Error($"[Sandbox] {problem}")),
        };
        Dice.Seed(1);
        Mixer.ClipStarted += (_, clip) => Heard.Add(clip.Name);
        WatchForProblems(options.Verbose);
        if (options.Locale is not null)
            WatchForMissingTexts();
        if (IsCompanion)
            KeepToRealTime();

        var (width, height) = Options.Parse(["--size", options.Size]).Size;
        window = options.Window ? new GameWindow(width, height) : null;
        Screen.Resize(width, height);
        if (window is not null && leg == 0 && Directory.Exists(TourFolder))
            Directory.Delete(TourFolder, recursive: true);
    }

    // A run at another size or in another language keeps its pictures apart, as "Name-1024x768-ja-JP".
    private string LookOf(RunOptions options)
    {
        // Bench scenarios are played by this driver too, without a journey's mark.
        var mark = Runner.Journeys.ContainsKey(options.Play!.Value.Name) ? Runner.MarkOf(options.Play.Value.Name) : null;
        var ownSize = options.Size == (mark?.Size ?? RunOptions.DefaultSize);
        return (ownSize ? "" : $"-{options.Size}") + (options.Locale is null ? "" : $"-{options.Locale}");
    }

    private void Finish()
    {
        NoteCalls();
        Game.Quit();
        File.WriteAllText(ClockFile, Clock.GetUtcNow().AddMinutes(1).ToString("O"));
        if (HasMoreLegs)
            Sandbox.DisposeAsync().AsTask().Wait();
    }

    private void ReportFailure(Exception failure)
    {
        var trace = (failure.StackTrace ?? "").Split('\n').Where(line => !line.Contains("Journeys.Journey.") && !line.Contains("at Xunit."));
        Console.WriteLine($"  {failure.Message}\n{string.Join('\n', trace)}");
        problems.ForEach(problem => Console.WriteLine($"  Also: {problem}"));
        Console.WriteLine($"  On screen: {string.Join(" | ", VisibleTexts())}");
        if (SeesTheSandbox)
            Console.WriteLine($"  Last calls: {string.Join(", ", Sandbox.Calls.Names.TakeLast(12))}");
        SavePicture("failure");
    }

    private void NoteCalls()
    {
        if (logsCalls && SeesTheSandbox)
            FaultSweep.Note(folder, leg, Sandbox.Calls.Names, endsSignedIn: !HasMoreLegs && PlayerMng.Instance.IsConnected);
    }
}
