namespace Quellix.Sandbox.Rooms;

/// <summary>The quick-battle queue. Two humans meet at once; one who waits alone gets a bot.</summary>
public sealed class Matchmaker
{
    private const int TrainingWaitSeconds = 1;
    private const int BotWaitSeconds = 4;

    /// <summary>Longer while another human is in the room, so that the two have time to meet.</summary>
    private const int CompanyWaitSeconds = 20;

    /// <summary>How long a client has to create the battle that it was offered, before it is offered another.</summary>
    private const int OfferSeconds = 10;

    private sealed class Ticket(Account account, Room room, long since, int estimate)
    {
        public Account Account => account;

        public Room Room => room;

        public string Status => $"{(int)room.Mode}_{since}_{estimate}";

        public Account? Offered { get; set; }

        public IDisposable? Alarm { get; set; }
    }

    private readonly World world;
    private readonly Dictionary<int, Ticket> tickets = [];

    internal Matchmaker(World world)
    {
        this.world = world;
        world.Pushes.MatchmakingStateAsked += TellState;
    }

    /// <summary>Turned off, a player stays in the queue until a human comes.</summary>
    public bool BotsFillIn { get; set; } = true;

    public bool IsFree(Account account) => !tickets.ContainsKey(account.Id) && world.Duels.OngoingOf(account) is null;

    public void Enqueue(Account account)
    {
        var room = world.Rooms.RoomOf(account);
        ApiException.ThrowIf(room is null or { Mode: Mode.Tutorial }, "Enter a room first.");
        if (room.Mode == Mode.TeamDraft)
        {
            world.Teams.LookForMate(account);
            return;
        }

        ApiException.ThrowIfAny(world.Rooms.Obstacle(account, room));
        if (!world.Pushes.IsOnline(account.Id))
        {
            // Without a socket no offer would arrive, so the duel starts here and the client finds it by its status.
            ApiException.ThrowIf(room.Mode != Mode.Training, "You are not connected to the matchmaking server.");
            world.Duels.Start(room, account, world.Bots.OpponentIn(room));
            return;
        }

        Withdraw(account.Id);
        var wait = WaitFor(account, room);
        var ticket = tickets[account.Id] = new Ticket(account, room, world.Now, wait);
        world.Pushes.Send(account.Id, Push.QueueStatus, ticket.Status);
        Offer(ticket, WaitingHuman(ticket), wait);
    }

    public void Stop(Account account)
    {
        world.Teams.StopLooking(account);
        Withdraw(account.Id);
        world.Pushes.Send(account.Id, Push.LeftQueue);
    }

    /// <summary>Starts the duel that the account was offered, or refuses the call and ends its wait.</summary>
    public Duel Confirm(Account account, Account opponent)
    {
        var ticket = tickets.GetValueOrDefault(account.Id);
        var isStillWaiting = opponent.IsResident || tickets.GetValueOrDefault(opponent.Id)?.Room == ticket?.Room;
        var isAvailable = ticket?.Offered == opponent && isStillWaiting && world.Rooms.Obstacle(opponent, ticket.Room) is null;

        // The client leaves its queue on any answer to this call.
        Withdraw(account.Id);
        ApiException.ThrowIf(!isAvailable, "This opponent is no longer available.");
        ApiException.ThrowIfAny(world.Rooms.Obstacle(account, ticket!.Room));
        return world.Duels.Start(ticket.Room, account, opponent);
    }

    internal void Withdraw(int playerId)
    {
        if (tickets.Remove(playerId, out var ticket))
            ticket.Alarm?.Dispose();
    }

    private int WaitFor(Account account, Room room) => room.Mode == Mode.Training ? TrainingWaitSeconds
        : world.Rooms.HumansIn(room).Any(other => other != account) ? CompanyWaitSeconds
        : BotWaitSeconds;

    private Account? WaitingHuman(Ticket ticket) => tickets.Values
        .Where(other => other != ticket && other.Room == ticket.Room && other.Room.Mode != Mode.Training && !IsSpokenFor(other))
        .Select(other => other.Account)
        .FirstOrDefault(other => world.Pushes.IsOnline(other.Id));

    private bool IsSpokenFor(Ticket ticket) =>
        ticket.Offered is not null || tickets.Values.Any(other => other.Offered == ticket.Account);

    /// <summary>Only one of two humans is told, because the client that is told creates the battle.</summary>
    private void Offer(Ticket ticket, Account? opponent, int otherwiseWaitSeconds)
    {
        ticket.Offered = opponent;
        var wait = TimeSpan.FromSeconds(opponent is null ? otherwiseWaitSeconds : OfferSeconds);
        ticket.Alarm = world.After(wait, () => Retry(ticket));
        if (opponent is not null)
            world.Pushes.Send(ticket.Account.Id, Push.OpponentFound, opponent.Id);
    }

    private void Retry(Ticket ticket)
    {
        ticket.Offered = null;
        var canMeet = world.Pushes.IsOnline(ticket.Account.Id) && !IsSpokenFor(ticket);
        var opponent = canMeet ? WaitingHuman(ticket) ?? (BotsFillIn ? world.Bots.OpponentIn(ticket.Room) : null) : null;
        Offer(ticket, opponent, BotWaitSeconds);
    }

    private void TellState(Account account)
    {
        world.Pushes.Send(account.Id, Push.MatchmakingOnline);
        if (tickets.TryGetValue(account.Id, out var ticket))
            world.Pushes.Send(account.Id, Push.QueueStatus, ticket.Status);
    }
}
