/*
 * Drives each team battle as a state machine whose state lies in the saved board. A player's call
 * is checked against the battle, the step and, in the draft, the turn; it then changes that
 * player's member and either moves the battle on or only announces the change. Entering a step
 * records it, sets its clock, tells both teams and lets the bots plan. A clock that runs out makes
 * a default choice and goes on by the same paths as a player's call. The duels themselves are left
 * to the duel helper.
 */
namespace Quellix.Sandbox.Teams;

/// <summary>Walks a team battle through its steps: ready, bans, picks, decks, the duels and the result.</summary>
public sealed class TeamBattleService
{
    public const int ReadySeconds = 20;
    public const int TurnSeconds = 15;
    public const int DeckSeconds = 90;
    public const int ForfeitSeconds = 10;
    public const int SecondsBetweenForfeits = 180;

    /// <summary>How long the result waits for a player who never leaves it, so that the mates get their lobby back.</summary>
    public const int ResultSeconds = 300;

    private readonly World world;
    /// <summary>
    /// By battle id, at most one running clock each. Clocks are not saved, so Resume sets them
    /// again from the times in the battle.
    /// </summary>
    private readonly Dictionary<int, IDisposable> stepClocks = [];
    private readonly Dictionary<int, IDisposable> forfeitClocks = [];

    internal TeamBattleService(World world)
    {
        this.world = world;
        Bots = new TeamBots(world);
        Duels = new TeamDuels(world, this);
        world.Opened += Resume;
    }

    internal TeamBots Bots { get; }

    internal TeamDuels Duels { get; }

    /// <summary>
    /// Read through the world at each use, so nothing here keeps a board of its own.
    /// </summary>
    private TeamBoard Board => world.State.Teams;

    public int ScoreOf(int playerId) => Board.Scores.GetValueOrDefault(playerId, TeamDuels.StartingScore);

    public TeamBattle? Find(int id) => Board.Battles.Find(battle => battle.Id == id);

    /// <summary>
    /// Goes from player to team to battle id, so it is null for a player without a team and for a
    /// team that is not in a battle.
    /// </summary>
    public TeamBattle? BattleOf(int playerId) =>
        world.Teams.TeamOf(playerId) is { BattleId: { } id } ? Find(id) : null;

    /// <summary>
    /// Lazy: the teams are looked up again at each walk. Both teams must still exist for as long as
    /// their battle does.
    /// </summary>
    public IEnumerable<Team> TeamsOf(TeamBattle battle) => battle.TeamIds.Select(id => world.Teams.Find(id)!);

    public IEnumerable<Member> MembersOf(TeamBattle battle) => TeamsOf(battle).SelectMany(team => team.Members);

    /// <summary>
    /// Throws if the player is not in the battle, so callers first get the battle through Get or
    /// take the id from the battle itself.
    /// </summary>
    public Member MemberOf(TeamBattle battle, int playerId) => MembersOf(battle).First(member => member.PlayerId == playerId);

    /// <summary>The caller's team battle with this id, or the refusal of the call.</summary>
    public TeamBattle Get(Account account, int id) =>
        BattleOf(account.Id) is { } battle && battle.Id == id ? battle : throw new ApiException("This team battle is not yours.");

    /// <summary>
    /// Both teams must have two members, since the draft order reads the first and second of each.
    /// With members 1 and 2 against 3 and 4, the order is 1, 3, 2, 4, so the teams alternate.
    /// </summary>
    internal void Open(Team first, Team second)
    {
        world.Teams.Unqueue(first, tell: false);
        world.Teams.Unqueue(second, tell: false);
        var battle = new TeamBattle
        {
            Id = world.State.NextId(),
            RoomId = world.Rooms.Of(Mode.TeamDraft).Id,
            CreatedAt = world.Now,
            TeamIds = [first.Id, second.Id],
            DraftOrder = [first.Members[0].PlayerId, second.Members[0].PlayerId, first.Members[1].PlayerId, second.Members[1].PlayerId],
        };
        // The battle must be on the board before Enter sets its clock, because a clock ignores a
        // battle that the board does not hold.
        Board.Battles.Add(battle);
        foreach (var team in TeamsOf(battle))
        {
            team.BattleId = battle.Id;
            // Old bans, picks and decks must go: an empty list is what marks a player who has yet
            // to ban or to send a deck.
            team.Members.ForEach(member => member.ClearBattle());
        }

        foreach (var (team, opponent) in new[] { (first, second), (second, first) })
            world.Teams.Tell(team, Push.OpponentTeamFound, opponent.Id);
        Enter(battle, TeamStep.Ready, ReadySeconds);
    }

    /// <summary>The client confirms the team battle that push 43 offered.</summary>
    public void Confirm(Account account, int opponentTeamId)
    {
        // Changes nothing in the battle: it only checks that the named team is the opponent, not
        // the caller's own, and tells the caller's team.
        var battle = BattleOf(account.Id);
        ApiException.ThrowIf(battle is null || !battle.TeamIds.Contains(opponentTeamId) || world.Teams.TeamOf(account.Id)!.Id == opponentTeamId,
            "This team battle is no longer available.");
        world.Teams.Tell(world.Teams.TeamOf(account.Id)!, Push.TeamBattleCreated);
    }

    public void Ready(Account account, int id)
    {
        var battle = Get(account, id);
        ApiException.ThrowIf(battle.Step != TeamStep.Ready, "The team battle has begun.");
        MemberOf(battle, account.Id).IsReady = true;
        // The last player to be ready starts the bans with the first in the draft order; until
        // then the others are only told.
        if (MembersOf(battle).All(member => member.IsReady))
            Enter(battle, TeamStep.Bans, TurnSeconds, battle.DraftOrder[0]);
        else
            Changed(battle);
    }

    public void Ban(Account account, int id, int clan)
    {
        var battle = OnTurn(account, id, TeamStep.Bans);
        ApiException.ThrowIfAny(DraftRules.BanObjection(Available, Banned(battle), clan));
        // A ban of 0 passes the check and is stored too. It bans no clan, but it shows that the
        // player has had its turn.
        MemberOf(battle, account.Id).Bans.Add(clan);
        NextBan(battle);
    }

    public void Pick(Account account, int id, int clan)
    {
        var battle = OnTurn(account, id, TeamStep.Picks);
        var member = MemberOf(battle, account.Id);
        // Checked before a random pick is resolved, since the rules accept the random marker
        // itself, though not once the picks are done.
        ApiException.ThrowIfAny(DraftRules.PickObjection(Available, Banned(battle), member.Picks, clan));
        // With no clan left open, a random pick ends the picks; the cards offered then make up for it.
        if (clan == DraftRules.Random)
            clan = Pickable(battle, member) is { Count: > 0 } open ? open[world.Random.Next(open.Count)] : DraftRules.Done;

        member.Picks.Add(clan);
        // The eighth clan ends the picks by itself: the list then holds eight clans and a closing
        // 0, and NextPick passes this player over.
        if (member.Picks.Count(pick => pick > 0) >= DraftRules.MaxPicks && !member.HasEndedPicks)
            member.Picks.Add(DraftRules.Done);

        NextPick(battle);
    }

    public List<CardCopy> Offered(Account account)
    {
        var battle = BattleOf(account.Id);
        // Compares the steps by their numbers, so the offer stays readable in the steps after the
        // deck building.
        ApiException.ThrowIf(battle is null || battle.Step < TeamStep.Decks, "The picks are not over yet.");
        return DraftRules.Offered(world.Catalogue, MemberOf(battle, account.Id).Picks, Banned(battle));
    }

    public void SendDeck(Account account, int id, List<CardCopy> deck)
    {
        var battle = Get(account, id);
        ApiException.ThrowIf(battle.Step != TeamStep.Decks, "This is not the time to build a deck.");
        var member = MemberOf(battle, account.Id);
        // A filled deck is the mark of having sent one. The check below admits only decks of
        // exactly eight cards, so an accepted deck always sets it.
        ApiException.ThrowIf(member.Deck.Count > 0, "Your deck is already sent.");
        ApiException.ThrowIfAny(DraftRules.DeckObjection(world.Catalogue, Offered(account), deck));
        member.Deck = deck;
        DeckSent(battle);
    }

    /// <summary>The automatic deck of the team draft: the strongest of the offered cards. Null outside it.</summary>
    public List<CardCopy>? AutoDeck(Account account, long roomId)
    {
        if (roomId != world.Rooms.Of(Mode.TeamDraft).Id)
            return null;

        ApiException.ThrowIf(BattleOf(account.Id) is not { Step: TeamStep.Decks }, "Autodeck not available");
        return DraftRules.AutoDeck(world.Catalogue, Offered(account));
    }

    public void Forfeit(Account account, int id)
    {
        var battle = Get(account, id);
        ApiException.ThrowIf(battle.Step != TeamStep.Battles, "The duels are not under way.");
        var team = world.Teams.TeamOf(account.Id)!;
        var member = team.Find(account.Id)!;
        ApiException.ThrowIf(member.Forfeits, "You already voted.");
        // A forfeit takes both mates. The wait applies only to the first vote: if that comes at
        // 1000, the mate has about ten seconds to agree, and after a lapse a new first vote is
        // refused until 1180.
        var isSecond = team.MateOf(account.Id)?.Forfeits == true;
        ApiException.ThrowIf(!isSecond && world.Now < battle.LastForfeitAt + SecondsBetweenForfeits,
            "Your team voted not long ago. Wait a little.");

        member.Forfeits = true;
        if (isSecond)
        {
            // The clock is stopped before the forfeit goes through, or it would later clear the
            // votes and announce a change.
            Stop(forfeitClocks, battle.Id);
            Duels.Forfeit(battle, team);
            return;
        }

        battle.LastForfeitAt = world.Now;
        forfeitClocks[battle.Id] = world.After(TimeSpan.FromSeconds(ForfeitSeconds), () => VoteLapsed(battle, team));
        // A bot mate votes after a short delay through Forfeit as well, and so arrives there as
        // the second vote.
        Bots.ConsiderForfeit(battle, team);
        Changed(battle);
    }

    /// <summary>A player leaves the result. Once every human has, both teams go back to their lobbies.</summary>
    public void End(Account account, int id)
    {
        var battle = Get(account, id);
        ApiException.ThrowIf(battle.Step != TeamStep.Result, "The team battle is not over yet.");
        battle.Ended.Add(account.Id);
        // Bots are not waited for, as they never leave the result themselves. The battle closes
        // with the last human.
        if (MembersOf(battle).Any(member => !battle.Ended.Contains(member.PlayerId) && !IsBot(member)))
            Changed(battle);
        else
            Close(battle);
    }

    internal bool IsBot(Member member) => world.Accounts.Get(member.PlayerId).IsResident;

    internal IEnumerable<int> Available => DraftRules.Clans(world.Catalogue);

    /// <summary>
    /// Drops the 0 stored for a turn without a ban.
    /// </summary>
    internal List<int> Banned(TeamBattle battle) => [.. MembersOf(battle).SelectMany(member => member.Bans).Where(clan => clan > 0)];

    /// <summary>
    /// Empty once the player's picks are done, because the rules then refuse every clan. The
    /// markers for done and random are kept out so that they cannot be drawn as clans.
    /// </summary>
    internal List<int> Pickable(TeamBattle battle, Member member) => DraftRules.Pickable(Available, Banned(battle), member.Picks)
        .Where(clan => clan is not (DraftRules.Done or DraftRules.Random)).ToList();

    /// <summary>Sends push 48 to the four players and lets the bots act on what changed.</summary>
    internal void Changed(TeamBattle battle, Push push = Push.TeamBattleChanged)
    {
        foreach (var team in TeamsOf(battle))
            world.Teams.Tell(team, push);

        // The bots plan one action at a time, so each change must come back here: when one bot is
        // ready, this call plans the next one's turn to be ready.
        Bots.Act(battle);
    }

    /// <summary>
    /// The fields are set first because Arm reads them, and the teams and bots hear last so that
    /// they meet the new step. Entering the same step again for another player restarts its time.
    /// </summary>
    internal void Enter(TeamBattle battle, TeamStep step, int seconds, int turnPlayerId = 0, Push push = Push.TeamBattleChanged)
    {
        (battle.Step, battle.StepStartedAt, battle.StepSeconds, battle.TurnPlayerId) = (step, world.Now, seconds, turnPlayerId);
        Arm(battle);
        Changed(battle, push);
    }

    private TeamBattle OnTurn(Account account, int id, TeamStep step)
    {
        var battle = Get(account, id);
        ApiException.ThrowIf(battle.Step != step || battle.TurnPlayerId != account.Id, "It is not your turn.");
        return battle;
    }

    private void NextBan(TeamBattle battle)
    {
        // Each player bans once, in draft order. No match gives 0, which therefore cannot be a
        // player's id, and means that all have had their turn.
        var next = battle.DraftOrder.FirstOrDefault(id => MemberOf(battle, id).Bans.Count == 0);
        if (next != 0)
            Enter(battle, TeamStep.Bans, TurnSeconds, next);
        else
            Enter(battle, TeamStep.Picks, TurnSeconds, battle.DraftOrder[0]);
    }

    /// <summary>The turn passes round the draft order, skipping those whose picks are done.</summary>
    private void NextPick(TeamBattle battle)
    {
        var order = battle.DraftOrder;
        var from = order.ToList().IndexOf(battle.TurnPlayerId);
        // With the order 1, 3, 2, 4 and the turn at 3, it tries 2, 4, 1 and then 3 again. The
        // player itself comes last, so the only one still picking keeps getting the turn.
        var next = Enumerable.Range(1, order.Count).Select(step => order[(from + step) % order.Count])
            .FirstOrDefault(id => !MemberOf(battle, id).HasEndedPicks);
        if (next != 0)
            Enter(battle, TeamStep.Picks, TurnSeconds, next);
        else
            Enter(battle, TeamStep.Decks, DeckSeconds);
    }

    private void DeckSent(TeamBattle battle)
    {
        // Reached both from a sent deck and from the clock, so the duels begin in one place, once
        // no deck is empty.
        if (MembersOf(battle).All(member => member.Deck.Count > 0))
            Duels.Begin(battle);
        else
            Changed(battle);
    }

    internal void Arm(TeamBattle battle)
    {
        Stop(stepClocks, battle.Id);
        // The duels have no step clock here; the former one is already stopped.
        if (battle.Step is TeamStep.Battles)
            return;

        var length = battle.Step == TeamStep.Result ? ResultSeconds : battle.StepSeconds;
        // Counted from the saved start, so a restart grants no extra time: a turn of 15 seconds
        // begun at 1000 has 5 left at 1010. One already past its end gets 0 and not a negative
        // delay.
        var left = battle.StepStartedAt + length - world.Now;
        var step = (battle.Step, battle.TurnPlayerId);
        stepClocks[battle.Id] = world.After(TimeSpan.FromSeconds(Math.Max(0, left)), () =>
        {
            // A clock acts only if the battle is still on the board, in the same step and at the
            // same player's turn as when it was set.
            if (Board.Battles.Contains(battle) && (battle.Step, battle.TurnPlayerId) == step)
                TimeUp(battle);
        });
    }

    /// <summary>What the server does for a player who let the step run out.</summary>
    private void TimeUp(TeamBattle battle)
    {
        switch (battle.Step)
        {
            case TeamStep.Ready:
                Close(battle);
                break;
            case TeamStep.Bans:
                MemberOf(battle, battle.TurnPlayerId).Bans.Add(DraftRules.Done);
                NextBan(battle);
                break;
            case TeamStep.Picks:
                var member = MemberOf(battle, battle.TurnPlayerId);
                var open = Pickable(battle, member);
                // A player whose clans can already make a deck is done; otherwise it gets a random
                // open clan. With no picks yet it gets a clan, and if that one can fight alone,
                // the next timeout ends its picks. With nothing open the picks end anyway.
                member.Picks.Add(DraftRules.CanFinish(member.Picks) || open.Count == 0 ? DraftRules.Done : open[world.Random.Next(open.Count)]);
                NextPick(battle);
                break;
            case TeamStep.Decks:
                // Only the missing decks are filled in; those already sent stay as they are.
                foreach (var late in MembersOf(battle).Where(member => member.Deck.Count == 0))
                    late.Deck = DraftRules.AutoDeck(world.Catalogue, DraftRules.Offered(world.Catalogue, late.Picks, Banned(battle)));
                DeckSent(battle);
                break;
            case TeamStep.Result:
                Close(battle);
                break;
        }
    }

    /// <summary>Nobody fights, or nobody fights any more: both teams go back to where they came from.</summary>
    private void Close(TeamBattle battle)
    {
        Stop(stepClocks, battle.Id);
        Board.Battles.Remove(battle);
        // Both teams are looked up before either is released, since the lazy walk would otherwise
        // look up the second after the first release.
        foreach (var team in TeamsOf(battle).ToList())
            world.Teams.Release(team);
    }

    private void VoteLapsed(TeamBattle battle, Team team)
    {
        // Takes back the vote but leaves the time of the last one, so the wait before a new vote
        // counts from when that vote was cast.
        team.Members.ForEach(member => member.Forfeits = false);
        Changed(battle);
    }

    private static void Stop(Dictionary<int, IDisposable> clocks, int id)
    {
        if (clocks.Remove(id, out var clock))
            clock.Dispose();
    }

    /// <summary>A step's clock goes on from where it was; a vote that was running is over.</summary>
    private void Resume()
    {
        foreach (var battle in Board.Battles)
        {
            // The vote's clock did not outlive the restart, so a vote left standing would never
            // lapse and the mate could complete it at any time.
            foreach (var member in MembersOf(battle))
                member.Forfeits = false;

            Arm(battle);
            Bots.Act(battle);
        }
    }
}
