using System.Text.Json.Nodes;
using Quellix.Sandbox.Advent;
using Quellix.Sandbox.Community.Club;
using Quellix.Sandbox.Community.Follows;
using Quellix.Sandbox.Community.Messaging;
using Quellix.Sandbox.Community.Notices;
using Quellix.Sandbox.Community.Residents;
using Quellix.Sandbox.Shop;
using Quellix.Sandbox.Slots;
using Quellix.Sandbox.Teams;

namespace Quellix.Sandbox;

/// <summary>The whole game behind one lock: its saved state, its clock and the services that apply its rules.</summary>
public sealed class World
{
    private readonly Lock gate = new();
    private readonly Queue<Action> deferred = new();
    private readonly Queue<Action> afterSaving = new();
    private readonly Stack<Action> undoIfTakenBack = new();
    private readonly List<string> failures = [];
    private readonly SaveFolder saveFolder;
    private int depth;
    private bool closed;

    internal World(SandboxOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Catalogue = options.Catalogue ?? Catalogue.Default;
        saveFolder = new SaveFolder(options.DataFolder, Disk, ReportFailure);
        State = saveFolder.Load();
        IndexRebuild.Run(State, Now, saveFolder.IsIndexLost, saveFolder.AreCredentialsKept, ReportFailure);
        Tokens = new TokenService(this);
        Pushes = new PushHub(this);
        Accounts = new AccountService(this);
        Cards = new CollectionService(this);
        Formats = new FormatService(this);
        Decks = new DeckService(this);
        Rewards = new RewardService(this);
        Missions = new MissionService(this);
        Advent = new AdventService(this);
        Boosts = new BoostService(this);
        Market = new MarketService(this);
        Shop = new ShopService(this);
        OfferPartner = new OfferPartner(this);
        Cauldron = new Cauldron(this);
        Slots = new SlotMachine(this);
        Rooms = new RoomService(this);
        Rankings = new RankingService(this);
        Matchmaker = new Matchmaker(this);
        Challenges = new ChallengeService(this);
        Duels = new DuelService(this);
        Bots = new BotService(this);
        RiftRuns = new RunService(this);
        Teams = new TeamService(this);
        TeamBattles = new TeamBattleService(this);
        Mail = new MailService(this);
        Notices = new NoticeService(this);
        Follows = new FollowService(this);
        Club = new ClubChat(this);
        Toasts = new Toasts(this);
        Residents = new ResidentCircle(this);
    }

    /// <summary>Raised once, under the lock, when the port is open: the moment to restart timers of saved things.</summary>
    public event Action? Opened;

    public SandboxOptions Options { get; }
    public Random Random { get; }
    public Catalogue Catalogue { get; }
    public SavedState State { get; }
    public TokenService Tokens { get; }
    public PushHub Pushes { get; }
    public AccountService Accounts { get; }
    public CollectionService Cards { get; }
    public FormatService Formats { get; }
    public DeckService Decks { get; }
    public RewardService Rewards { get; }
    public MissionService Missions { get; }
    public AdventService Advent { get; }
    public BoostService Boosts { get; }
    public MarketService Market { get; }
    public ShopService Shop { get; }

    /// <summary>The advertising partner, whose videos pay credits.</summary>
    public OfferPartner OfferPartner { get; }
    public Cauldron Cauldron { get; }
    public SlotMachine Slots { get; }

    public RoomService Rooms { get; }

    public RankingService Rankings { get; }

    public Matchmaker Matchmaker { get; }

    public ChallengeService Challenges { get; }

    public DuelService Duels { get; }

    public BotService Bots { get; }

    public RunService RiftRuns { get; }

    public TeamService Teams { get; }

    public TeamBattleService TeamBattles { get; }

    public MailService Mail { get; }

    public NoticeService Notices { get; }

    public FollowService Follows { get; }

    public ClubChat Club { get; }

    public Toasts Toasts { get; }

    public ResidentCircle Residents { get; }

    public Phone Phone { get; } = new();

    /// <summary>Makes the data folder refuse writes, for tests.</summary>
    public DiskFaults Disk { get; } = new();

    /// <summary>Keys that replace or join those of "general.config", to stage an event: "poll", "collectorEvent".</summary>
    public JsonObject ConfigOverrides { get; } = [];

    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    public ClientConfig ClientConfig => new(Address, State.ConsumerKey, State.ConsumerSecret);

    /// <summary>The time in Unix seconds.</summary>
    public long Now => Options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>What went wrong inside the sandbox itself. A test expects none.</summary>
    public IReadOnlyList<string> Failures
    {
        get
        {
            lock (failures)
                return [.. failures];
        }
    }

    public string UrlOf(string path) => new Uri(Address, path).AbsoluteUri;

    /// <summary>
    /// Runs one step of the game alone from outside it, then whatever it deferred, then saves it whole: the caller may
    /// change any record it holds.
    /// </summary>
    public T Run<T>(Func<T> step) => Step(() =>
    {
        try
        {
            return step();
        }
        finally
        {
            // Even when it throws: what it changed is then taken back, wherever it was.
            TouchAll();
        }
    });

    /// <inheritdoc cref="Run{T}"/>
    public void Run(Action step) => Run(() =>
    {
        step();
        return true;
    });

    /// <summary>Makes the current step save every record, as if it had reached them all.</summary>
    public void TouchAll() => Step(() =>
    {
        foreach (var shelf in State.Shelves)
            shelf.TouchAll();
        return true;
    });

    /// <summary>
    /// Runs one step of the game alone, then whatever it deferred, then saves what it reached and changed. A step that is
    /// refused, fails or cannot be saved is taken back whole, in memory and on disk, and nothing it announced leaves: it
    /// throws what stopped it, <see cref="StepNotSavedException"/> when it was the disk.
    /// </summary>
    internal T Step<T>(Func<T> step)
    {
        lock (gate)
        {
            var isWhole = ++depth == 1;
            try
            {
                var result = Attempt(step, isWhole);
                if (isWhole)
                    RunAfterSaving();
                return result;
            }
            finally
            {
                depth--;
            }
        }
    }

    /// <summary>Runs an action as soon as the current step is over, so that it never sees that step half done.</summary>
    public void Defer(Action action) => Step(() =>
    {
        deferred.Enqueue(action);
        return true;
    });

    /// <summary>
    /// Runs an action if the current step is taken back, to undo what it did outside the saved records, such as a file
    /// that it wrote. The latest runs first.
    /// </summary>
    internal void UndoIfTakenBack(Action undo) => Step(() =>
    {
        undoIfTakenBack.Push(undo);
        return true;
    });

    /// <summary>
    /// Runs an action once the current step is saved: what tells a player of the step must not leave before it is on disk,
    /// or a crash in between would take back what they were told.
    /// </summary>
    internal void AfterSaving(Action action) => Step(() =>
    {
        afterSaving.Enqueue(action);
        return true;
    });

    /// <summary>Runs an action under the lock after a delay, unless the result is disposed first.</summary>
    public IDisposable After(TimeSpan delay, Action action) => new Alarm(this, delay, action);

    public void ReportFailure(string description)
    {
        lock (failures)
            failures.Add(description);
        Options.Report?.Invoke($"[Sandbox] {description}");
    }

    internal void Open(Uri address) => Step(() =>
    {
        Address = address;
        Opened?.Invoke();
        return true;
    });

    /// <summary>Saves whatever a step changed without reaching it, and then nothing more.</summary>
    internal void Close() => Step(() =>
    {
        TouchAll();
        saveFolder.RewriteIndex();
        try
        {
            saveFolder.Save(State);
        }
        catch (StepNotSavedException)
        {
            // Already reported; what every earlier step changed is on disk, and the sandbox stops all the same.
        }

        closed = true;
        return true;
    });

    // Once saved, the step stands: what follows its saving is never taken back.
    private T Attempt<T>(Func<T> step, bool isWhole)
    {
        try
        {
            var result = step();
            if (isWhole)
                Settle();
            return result;
        }
        catch (Exception stopped) when (isWhole)
        {
            TakeBackStep(stopped);
            throw;
        }
    }

    private void Settle()
    {
        if (closed)
        {
            deferred.Clear();
            return;
        }

        // What a step deferred is part of it: a failure there takes back the whole. A refusal there is no answer to the
        // step's caller, but a fault.
        while (deferred.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (ApiException refusal)
            {
                throw new InvalidOperationException($"A deferred action was refused: {refusal.Message}", refusal);
            }
        }

        saveFolder.Save(State);
        if (Options.CheckSaves)
        {
            TouchAll();
            saveFolder.Save(State, reportLate: true);
        }
    }

    /// <summary>
    /// Puts back what the step changed in the records, from what their files hold, and lets go of what it left to do: its
    /// deferred actions, its pushes and its alarms. Whoever started the step tells of what stopped it.
    /// </summary>
    private void TakeBackStep(Exception stopped)
    {
        if (stopped is not StepNotSavedException)
            saveFolder.TakeBack(State);

        deferred.Clear();
        afterSaving.Clear();
        while (undoIfTakenBack.TryPop(out var undo))
        {
            try
            {
                undo();
            }
            catch (Exception exception)
            {
                ReportFailure($"What a step did outside the records could not be undone: {exception}");
            }
        }
    }

    private void RunAfterSaving()
    {
        undoIfTakenBack.Clear();
        while (afterSaving.TryDequeue(out var action))
            action();
    }
}
