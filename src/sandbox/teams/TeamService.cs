namespace Quellix.Sandbox.Teams;

/// <summary>Forms teams, by invitation or at random, and queues them for an opponent team.</summary>
public sealed class TeamService
{
    /// <summary>The client's invitation pop-up lasts ten seconds; the rest covers the way back.</summary>
    public const int InvitationSeconds = 15;

    /// <summary>How long a team or a lone player waits for humans before bots fill in.</summary>
    public const int BotWaitSeconds = 4;

    private const int BotAnswerSeconds = 2;

    private readonly World world;
    private readonly Dictionary<int, IDisposable> waits = [];

    /// <summary>Players who asked for a random mate, and since when. A restart forgets them, as it does the duel queue.</summary>
    private readonly Dictionary<int, long> lookingForMate = [];

    // The team draft never goes offline here, so a connection hears it once, not at every ask.
    private readonly HashSet<int> toldOnline = [];

    internal TeamService(World world)
    {
        this.world = world;
        world.Opened += Resume;
        world.Pushes.MatchmakingStateAsked += TellTeamDraftOnline;
        world.Pushes.Disconnected += account => toldOnline.Remove(account.Id);
        world.Pushes.AllowRelay((sender, target, push) =>
            push is Push.AskTeammateHelp or Push.TeammateTip or Push.TeammateEmote
            && sender != target && TeamOf(sender)?.Has(target) == true);
    }

    private void TellTeamDraftOnline(Account account)
    {
        if (toldOnline.Add(account.Id))
            world.Pushes.Send(account.Id, Push.TeamDraftOnline);
    }

    /// <summary>Turned off, teams and lone players wait until humans come.</summary>
    public bool BotsFillIn { get; set; } = true;

    internal TeamBoard Board => world.State.Teams;

    public Team? TeamOf(int playerId) => Board.Teams.Find(team => team.Has(playerId));

    public Team? Find(int teamId) => Board.Teams.Find(team => team.Id == teamId);

    /// <summary>Makes a team led by the player, or gives back the one it is in: the room's button asks again and again.</summary>
    public Team Create(Account leader)
    {
        if (TeamOf(leader.Id) is { } existing)
            return existing;

        var team = New(isManual: true, leader);
        lookingForMate.Remove(leader.Id);
        return team;
    }

    public void Invite(Account leader, Account guest)
    {
        var team = OwnTeam(leader);
        ApiException.ThrowIf(!team.IsManual || team.Find(leader.Id)?.IsLeader != true, "Only the team leader invites.");
        ApiException.ThrowIf(team.IsFull, "Your team is full.");
        ApiException.ThrowIf(team.QueuedSince is not null || team.BattleId is not null, "Your team is busy.");
        ApiException.ThrowIf(guest.Id == leader.Id, "You are already in your team.");
        ApiException.ThrowIf(TeamOf(guest.Id) is not null, $"{guest.Name} is already in a team.");

        foreach (var (invited, _) in Board.Invitations.Where(entry => world.Now > entry.Value.SentAt + InvitationSeconds).ToList())
            Board.Invitations.Remove(invited);
        Board.Invitations[guest.Id] = new Invitation(team.Id, world.Now);
        if (guest.IsResident)
            world.After(TimeSpan.FromSeconds(BotAnswerSeconds), () => BotAccepts(guest, team.Id));
        else
            world.Pushes.Send(guest.Id, Push.TeamInvitation, $"0:{leader.Name.Replace(':', ' ')}:{team.Id}");
    }

    /// <summary>A free bot forms a team and invites the player into it; once both are ready, the bot queues it.</summary>
    public Team InviteFromBot(Account guest)
    {
        var bot = FreeBotAccounts().FirstOrDefault() ?? throw new ApiException("No bot is free.");
        var team = New(isManual: true, bot);
        team.Members[0].IsReady = true;
        Invite(bot, guest);
        return team;
    }

    /// <summary>Puts the player in a team with a bot mate and opens a team battle against two bots at once.</summary>
    public Team StartWithBots(Account player)
    {
        ApiException.ThrowIf(TeamOf(player.Id) is not null, "You are already in a team.");
        var bots = FreeBotAccounts().Take(3).ToList();
        ApiException.ThrowIf(bots.Count < 3, "No bot is free.");
        var team = New(isManual: true, player);
        team.Members.Add(new Member { PlayerId = bots[0].Id });
        var opponents = New(isManual: false, bots[1]);
        opponents.Members.Add(new Member { PlayerId = bots[2].Id });
        world.TeamBattles.Open(team, opponents);
        return team;
    }

    public Team Join(Account guest, int teamId)
    {
        var invitation = Board.Invitations.GetValueOrDefault(guest.Id);
        var team = Find(teamId);
        ApiException.ThrowIf(invitation?.TeamId != teamId || world.Now > invitation.SentAt + InvitationSeconds || team is null,
            "This invitation is no longer valid.");
        ApiException.ThrowIf(team.IsFull, "This team is full.");
        ApiException.ThrowIf(team.BattleId is not null || team.QueuedSince is not null, "This team is busy.");
        ApiException.ThrowIf(TeamOf(guest.Id) is not null, "You are already in a team.");

        Board.Invitations.Remove(guest.Id);
        lookingForMate.Remove(guest.Id);
        foreach (var member in team.Members)
            member.IsReady = IsBot(member);
        team.Members.Add(new Member { PlayerId = guest.Id, IsReady = guest.IsResident });
        Tell(team);
        return team;
    }

    /// <summary>Sends a player out of its team. Leaving deletes the team of its leader and every random team.</summary>
    public void Kick(Account account, int playerId)
    {
        var team = OwnTeam(account);
        var leaves = playerId == account.Id;
        ApiException.ThrowIf(!leaves && team.Find(account.Id)?.IsLeader != true, "Only the team leader sends players out.");
        ApiException.ThrowIf(!team.Has(playerId), "This player is not in your team.");
        ApiException.ThrowIf(team.BattleId is not null, "Your team is in a team battle.");

        Unqueue(team);
        var staysWithoutHumans = team.Members.TrueForAll(member => member.PlayerId == playerId || IsBot(member));
        if ((leaves && (team.Find(account.Id)!.IsLeader || !team.IsManual)) || staysWithoutHumans)
        {
            Delete(team);
            return;
        }

        team.Members.RemoveAll(member => member.PlayerId == playerId);
        foreach (var member in team.Members)
            member.IsReady = IsBot(member);
        world.Pushes.Send(playerId, Push.TeamChanged);
        Tell(team);
    }

    public Team Ready(Account account)
    {
        var team = OwnTeam(account);
        ApiException.ThrowIf(team.BattleId is not null, "Your team is in a team battle.");
        team.Find(account.Id)!.IsReady = true;
        Tell(team);
        if (team.IsFull && team.Members.TrueForAll(member => member.IsReady) && team.QueuedSince is null
            && IsBot(team.Members[0]))
        {
            Enqueue(team);
        }

        return team;
    }

    /// <summary>Players who may be invited: those online in no team, then the bots.</summary>
    public IEnumerable<Account> Invitable(Account account) =>
        world.Accounts.AllToRead.Where(other => !other.IsResident && other.Id != account.Id && world.Pushes.IsOnline(other.Id))
            .Concat(world.Bots.Regulars)
            .Where(other => TeamOf(other.Id) is null);

    public void Queue(Account leader)
    {
        var team = OwnTeam(leader);
        ApiException.ThrowIf(team.IsManual && team.Find(leader.Id)?.IsLeader != true, "Only the team leader starts.");
        ApiException.ThrowIf(!team.IsFull, "Invite a mate first.");
        ApiException.ThrowIf(team.Members.Exists(member => !member.IsReady), "Everyone must be ready first.");
        ApiException.ThrowIf(team.BattleId is not null, "Your team is in a team battle.");
        ApiException.ThrowIf(team.Members.Exists(member => IsInDuel(member.PlayerId)), "Somebody in your team is in a battle.");
        if (team.QueuedSince is null)
            Enqueue(team);
    }

    /// <summary>Leaves the queue; for a random team, whose only way out it is, leaves the team too.</summary>
    public void Stop(Account account)
    {
        var team = OwnTeam(account);
        ApiException.ThrowIf(team.BattleId is not null, "Your team is in a team battle.");
        if (!team.IsManual)
        {
            Unqueue(team);
            Delete(team);
            return;
        }

        ApiException.ThrowIf(team.Find(account.Id)?.IsLeader != true, "Only the team leader stops.");
        Unqueue(team);
        Tell(team);
    }

    /// <summary>A lone player asks for a random mate: another who asked, or a bot after a while.</summary>
    public void LookForMate(Account account)
    {
        ApiException.ThrowIf(TeamOf(account.Id) is not null, "You are already in a team.");
        ApiException.ThrowIf(!world.Pushes.IsOnline(account.Id), "You are not connected to the matchmaking server.");
        ApiException.ThrowIf(IsInDuel(account.Id), "You are already in a battle.");
        var other = lookingForMate.Keys.FirstOrDefault(id => id != account.Id && world.Pushes.IsOnline(id));
        if (other != 0)
        {
            FormRandomTeam(world.Accounts.Get(other), account);
            return;
        }

        lookingForMate[account.Id] = world.Now;
        world.Pushes.Send(account.Id, Push.QueueStatus, $"{(int)Mode.TeamDraft}_{world.Now}_{BotWaitSeconds}");
        Wait(-account.Id, BotWaitSeconds, () => MateFound(account));
    }

    public void StopLooking(Account account)
    {
        if (lookingForMate.Remove(account.Id))
            Cancel(-account.Id);
    }

    /// <summary>The answer to a random team's "teams.create": the team was made when its mates met.</summary>
    public Team Confirm(Account account) =>
        TeamOf(account.Id) is { IsManual: false } team ? team : throw new ApiException("Your team has broken up.");

    internal void Tell(Team team, Push push = Push.TeamChanged, object? payload = null)
    {
        foreach (var member in team.Members)
            world.Pushes.Send(member.PlayerId, push, payload);
    }

    internal void Delete(Team team)
    {
        Unqueue(team);
        Board.Teams.Remove(team);
        Tell(team);
    }

    /// <summary>A team whose battle is over goes back to its lobby, or breaks up if the queue had formed it.</summary>
    internal void Release(Team team)
    {
        team.BattleId = null;
        foreach (var member in team.Members)
        {
            member.ClearBattle();
            member.IsReady = IsBot(member);
        }

        if (!team.IsManual || team.Members.TrueForAll(IsBot))
            Delete(team);
        else
            Tell(team);
    }

    /// <summary>A team of two bots in no other team, or null when too few are free.</summary>
    private Team? FreeBots()
    {
        var bots = FreeBotAccounts().Take(Team.Size).ToList();
        if (bots.Count < Team.Size)
            return null;

        var team = New(isManual: false, bots[0]);
        team.Members.Add(new Member { PlayerId = bots[1].Id });
        team.Members.ForEach(member => member.IsReady = true);
        return team;
    }

    /// <summary>A human in a duel of its own; bots can play several at once.</summary>
    private bool IsInDuel(int playerId) =>
        world.Accounts.Get(playerId) is { IsResident: false } human && world.Duels.OngoingOf(human) is not null;

    private bool IsBot(Member member) => world.Accounts.Get(member.PlayerId).IsResident;

    private IEnumerable<Account> FreeBotAccounts()
    {
        var busy = Board.Teams.SelectMany(team => team.Members).Select(member => member.PlayerId).ToHashSet();
        return world.Bots.Regulars.Where(bot => !busy.Contains(bot.Id)).OrderBy(_ => world.Random.Next());
    }

    private Team OwnTeam(Account account) => TeamOf(account.Id) ?? throw new ApiException("You are not in a team.");

    private Team New(bool isManual, Account leader)
    {
        var team = new Team { Id = world.State.NextId(), IsManual = isManual };
        team.Members.Add(new Member { PlayerId = leader.Id, IsLeader = true });
        Board.Teams.Add(team);
        return team;
    }

    private void BotAccepts(Account bot, int teamId)
    {
        if (Board.Invitations.GetValueOrDefault(bot.Id)?.TeamId != teamId || Find(teamId) is not { IsFull: false } team)
            return;

        Join(bot, teamId);
        world.TeamBattles.Bots.Greet(team, bot);
    }

    private void MateFound(Account account)
    {
        if (!lookingForMate.ContainsKey(account.Id))
            return;

        if (!BotsFillIn)
        {
            Wait(-account.Id, BotWaitSeconds, () => MateFound(account));
            return;
        }

        var bot = FreeBotAccounts().FirstOrDefault();
        if (bot is null)
            Wait(-account.Id, BotWaitSeconds, () => MateFound(account));
        else
            FormRandomTeam(account, bot);
    }

    private void FormRandomTeam(Account first, Account second)
    {
        StopLooking(first);
        StopLooking(second);
        var team = New(isManual: false, first);
        team.Members.Add(new Member { PlayerId = second.Id });
        team.Members.ForEach(member => member.IsReady = true);
        foreach (var member in team.Members)
            world.Pushes.Send(member.PlayerId, Push.QuickTeamFormed, string.Join(':', team.Members.Select(mate => mate.PlayerId)));

        Enqueue(team);
    }

    private void Enqueue(Team team)
    {
        team.QueuedSince = world.Now;
        foreach (var member in team.Members)
            world.Pushes.Send(member.PlayerId, Push.TeamQueueStatus, $"{(int)Mode.TeamDraft}_{world.Now}_{BotWaitSeconds}");

        var opponent = Board.Teams.Find(other => other != team && other.QueuedSince is not null);
        if (opponent is not null)
            world.TeamBattles.Open(team, opponent);
        else
            Wait(team.Id, BotWaitSeconds, () => OpponentLate(team));
    }

    private void OpponentLate(Team team)
    {
        if (team.QueuedSince is null || !Board.Teams.Contains(team))
            return;

        if (BotsFillIn && FreeBots() is { } bots)
            world.TeamBattles.Open(team, bots);
        else
            Wait(team.Id, BotWaitSeconds, () => OpponentLate(team));
    }

    /// <summary>Takes a team out of the queue, and tells its members unless it leaves it for a team battle.</summary>
    internal void Unqueue(Team team, bool tell = true)
    {
        Cancel(team.Id);
        if (team.QueuedSince is null)
            return;

        team.QueuedSince = null;
        if (!tell)
            return;

        foreach (var member in team.Members)
            world.Pushes.Send(member.PlayerId, Push.TeamQueueStopped, team.Id);
    }

    private void Wait(int key, int seconds, Action then)
    {
        Cancel(key);
        waits[key] = world.After(TimeSpan.FromSeconds(seconds), then);
    }

    private void Cancel(int key)
    {
        if (waits.Remove(key, out var wait))
            wait.Dispose();
    }

    /// <summary>A queued team waits afresh for an opponent team.</summary>
    private void Resume()
    {
        foreach (var team in Board.Teams.Where(team => team.QueuedSince is not null))
            Wait(team.Id, BotWaitSeconds, () => OpponentLate(team));
    }
}
