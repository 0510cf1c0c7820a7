namespace Quellix.Sandbox.Duels;

/// <summary>Runs the duels: starts them, takes moves, keeps the turn clocks and tells the players.</summary>
public sealed class DuelService
{
    /// <summary>The longest that a turn clock waits for a client to finish its playback and ask for the new round.</summary>
    public const int PlaybackSeconds = 30;

    private readonly World world;
    private readonly Dictionary<int, IDisposable> clocks = [];
    private readonly Dictionary<int, DuelPlan> plans = [];
    private readonly List<Func<Duel, int, int?>> watchRules = [];
    private readonly List<Func<Duel, bool>> keepRules = [];

    internal DuelService(World world)
    {
        this.world = world;
        world.Opened += Resume;
        world.Pushes.AllowRelay((sender, target, _) =>
            sender != target && LatestOf(sender) is { IsFinished: false } duel && duel.IsPlayedBy(target));
    }

    /// <summary>A duel has ended, before its players are told.</summary>
    public event Action<Duel>? Finished;

    /// <summary>A duel's players have been told that it changed.</summary>
    public event Action<Duel>? Changed;

    // Every change to a duel touches it, so walks here need not reach.
    public IEnumerable<Duel> Ongoing => All.ToRead.Where(duel => !duel.IsFinished);

    private Shelf<Duel> All => world.State.Duels;

    public Duel? OngoingOf(Account account) => Ongoing.LastOrDefault(duel => duel.IsPlayedBy(account.Id));

    public Duel? LatestOf(int playerId) => All.FindLast(duel => duel.IsPlayedBy(playerId));

    /// <summary>The account's duel with this id, or the refusal that sends a client home.</summary>
    public Duel Get(Account account, long id) =>
        All.Find(duel => duel.Id == id && duel.IsPlayedBy(account.Id)) ?? throw new ApiException("Unknown battle");

    /// <summary>The duel with this id that the account plays or may watch, or the refusal that sends a client home.</summary>
    public Duel Watched(Account account, long id) =>
        All.Find(duel => duel.Id == id && SeatFor(duel, account) is not null) ?? throw new ApiException("Unknown battle");

    /// <summary>The seat that the account plays, or whose side it watches from; null when it may not look.</summary>
    public int? SeatFor(Duel duel, Account account) =>
        duel.IsPlayedBy(account.Id) ? duel.SeatOf(account)
        : watchRules.Select(rule => rule(duel, account.Id)).FirstOrDefault(seat => seat is not null);

    /// <summary>Adds a rule (duel, player) that gives the seat from which a player who does not play it may watch.</summary>
    public void AllowWatching(Func<Duel, int, int?> seatFor) => watchRules.Add(seatFor);

    /// <summary>Adds a rule under which a finished duel stays answerable after its players have begun another.</summary>
    public void Keep(Func<Duel, bool> rule) => keepRules.Add(rule);

    public DuelState StateOf(Duel duel, int throughRound = int.MaxValue) =>
        DuelState.Replay(world.Catalogue, duel.Terms, duel.Moves, throughRound);

    /// <summary>Arranges the account's next duel, however it comes about.</summary>
    public void Plan(Account account, DuelPlan plan) => plans[account.Id] = plan;

    public Duel Start(Room room, Account player, Account opponent, Lesson? lesson = null)
    {
        if (!plans.ContainsKey(player.Id) && plans.ContainsKey(opponent.Id))
            (player, opponent) = (opponent, player);

        var plan = plans.Remove(player.Id, out var planned) ? planned : lesson?.Plan;
        var duel = new DuelMaker(world).Make(room, player, opponent, plan, lesson?.Number);
        All.Add(duel);
        foreach (var old in All.ToRead.Where(IsForgotten).ToList())
            All.Remove(old);
        StartTurn(duel, PlaybackSeconds);
        foreach (var seat in duel.Seats)
        {
            world.Matchmaker.Withdraw(seat.PlayerId);
            world.Pushes.Send(seat.PlayerId, Push.BattleCreated, duel.Id);
        }

        return duel;
    }

    /// <summary>A client shows this round. If the round waited for that, its clock starts.</summary>
    public void Watch(Duel duel, int seat, int round)
    {
        if (duel.IsFinished || duel.TurnStartsAt <= world.Now)
            return;

        var state = StateOf(duel);
        var mover = duel.Seats[state.SeatToMove];
        if (round != state.Round || (seat != state.SeatToMove && mover.Bot is null))
            return;

        StartTurn(duel, 0);
        if (mover.Bot is not null)
            Tell(duel, state.SeatToMove);
    }

    /// <summary>Makes a move, or refuses the call.</summary>
    public void Play(Duel duel, int seat, Move move)
    {
        ApiException.ThrowIf(duel.IsFinished, "This battle is over.");
        ApiException.ThrowIfAny(StateOf(duel).Objection(seat, move));

        All.Touch(duel);
        duel.Moves.Add(move);
        var state = StateOf(duel);
        if (state.IsOver)
            Finish(duel, DuelStatus.Done, state.Leader);
        else
            StartTurn(duel, state.Pending is null ? PlaybackSeconds : 0);

        // The mover's client asks for the status by itself; a bot has to be told that it is to move again.
        Tell(duel, 1 - seat);
        if (duel.Seats[seat].Bot is not null)
            Tell(duel, seat);
        Changed?.Invoke(duel);
    }

    public void Quit(Duel duel, int seat)
    {
        ApiException.ThrowIf(duel.IsFinished, "This battle is over.");
        Finish(duel, DuelStatus.Left, 1 - seat);
        Tell(duel, 1 - seat);
        Changed?.Invoke(duel);
    }

    /// <summary>No time passes for a duel while the sandbox is off. One whose cards no longer exist is dropped.</summary>
    private void Resume()
    {
        bool Exists(CardCopy copy) => world.Catalogue.FindCard(copy.Id)?.HasLevel(copy.Level) == true;
        All.RemoveAll(duel => !duel.Terms.Sides.SelectMany(side => side.Cards).All(Exists));
        foreach (var duel in Ongoing)
            StartTurn(duel, PlaybackSeconds);
    }

    /// <summary>A finished duel stays answerable until each of its humans has begun another.</summary>
    private bool IsForgotten(Duel duel) =>
        duel.IsFinished && duel.Seats.All(seat => seat.Bot is not null || LatestOf(seat.PlayerId) != duel)
        && !keepRules.Exists(keeps => keeps(duel));

    private void StartTurn(Duel duel, int delaySeconds)
    {
        StopClock(duel);
        All.Touch(duel);
        duel.TurnStartsAt = world.Now + delaySeconds;
        clocks[duel.Id] = world.After(TimeSpan.FromSeconds(delaySeconds + duel.TurnSeconds), () => TimeOut(duel));
    }

    private void StopClock(Duel duel)
    {
        if (clocks.Remove(duel.Id, out var clock))
            clock.Dispose();
    }

    private void TimeOut(Duel duel)
    {
        Finish(duel, DuelStatus.Timeout, 1 - StateOf(duel).SeatToMove);
        Tell(duel, 0);
        Tell(duel, 1);
        Changed?.Invoke(duel);
    }

    private void Finish(Duel duel, DuelStatus status, int? winner)
    {
        StopClock(duel);
        All.Touch(duel);
        (duel.Status, duel.Winner) = (status, winner);
        new Payout(world, duel, StateOf(duel)).Settle();
        Finished?.Invoke(duel);
    }

    private void Tell(Duel duel, int seat) => world.Pushes.Send(duel.Seats[seat].PlayerId, Push.BattleChanged);
}
