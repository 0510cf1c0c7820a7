/*
 * Plays a team battle from its first duel to its result. Begin starts a duel through StartNext;
 * when it ends, the Finished event records the score, may earn the winner's mate a bonus, and then
 * either defers the next StartNext or calls Conclude, which settles scores and prizes. Forfeit
 * goes straight to Conclude. Progress lives on the TeamBattle, not here: DuelIds counts the duels
 * started, DuelInTurn names the current one, and Step tells late callbacks whether the duels are
 * still going on.
 */
namespace Quellix.Sandbox.Teams;

/// <summary>The four duels of a team battle, one at a time, with the bonuses they carry and the outcome.</summary>
internal sealed class TeamDuels
{
    /// <summary>By duel, the member of the first team and the member of the second team who meet.</summary>
    private static readonly (int First, int Second)[] Meetings = [(0, 0), (1, 1), (0, 1), (1, 0)];

    /// <summary>
    /// Stands in for the score of a player who has none stored yet; Settle stores the first real
    /// one.
    /// </summary>
    public const int StartingScore = 1000;
    private const int ScoreStep = 25;
    private const int BonusQuantity = 2;

    /// <summary>By verdict: Battle Points and Didevir.</summary>
    private static readonly Dictionary<Verdict, (int Points, int Didevir)> Prizes = new()
    {
        [Verdict.Win] = (60, 200),
        [Verdict.Draw] = (40, 120),
        [Verdict.Lose] = (20, 60),
    };

    private readonly World world;
    private readonly TeamBattleService battles;

    public TeamDuels(World world, TeamBattleService battles)
    {
        this.world = world;
        this.battles = battles;
        world.Duels.Finished += Finished;
        world.Duels.Changed += TellWatchers;
        world.Duels.AllowWatching(WatchingSeat);

        // Its mates and opponents may still look at a duel that is over while the team battle goes on.
        world.Duels.Keep(duel => BattleOf(duel) is not null);
    }

    /// <summary>
    /// The step must be set before StartNext, which does nothing in any other step.
    /// </summary>
    public void Begin(TeamBattle battle)
    {
        (battle.Step, battle.StepStartedAt, battle.StepSeconds, battle.TurnPlayerId) = (TeamStep.Battles, world.Now, 0, 0);
        StartNext(battle);
    }

    /// <summary>The team gives up: the duel in turn is left, the others are not played.</summary>
    public void Forfeit(TeamBattle battle, Team team)
    {
        var opponent = battles.TeamsOf(battle).First(other => other != team);
        // Concluding comes before quitting because it moves the step to Result: Finished then
        // ignores the abandoned duel instead of scoring it and starting another. Between two duels
        // there is none to quit.
        Conclude(battle, opponent.Id);
        if (world.Duels.Ongoing.FirstOrDefault(duel => duel.Id == battle.DuelInTurn) is { } duel)
            world.Duels.Quit(duel, duel.Seats[0].PlayerId == MemberIn(team, duel).PlayerId ? 0 : 1);
    }

    private Member MemberIn(Team team, Duel duel) => team.Members.First(member => duel.IsPlayedBy(member.PlayerId));

    private void StartNext(TeamBattle battle)
    {
        // A forfeit may have come between two duels.
        if (battle.Step != TeamStep.Battles)
            return;

        var teams = battles.TeamsOf(battle).ToList();
        // The number of duels already started picks the pairing: with two started, Meetings[2] is
        // (0, 1), so the first team's first member meets the second team's second. This relies on
        // TeamsOf giving the teams in the same order each time.
        var (a, b) = Meetings[battle.DuelIds.Count];
        var (first, second) = (teams[0].Members[a], teams[1].Members[b]);
        var room = world.Rooms.Get(battle.RoomId);
        var firstBonuses = Claim(battle, first.PlayerId);
        var secondBonuses = Claim(battle, second.PlayerId);
        var player = world.Accounts.Get(first.PlayerId);
        // The plan is handed over before Start, under the same player that Start receives. A
        // "life" bonus of 2 raises that side's life to the room's life plus 2.
        world.Duels.Plan(player, new DuelPlan
        {
            Hand = Shuffled(first.Deck),
            OpponentHand = Shuffled(second.Deck),
            Life = room.Life + Sum(firstBonuses, "life"),
            OpponentLife = room.Life + Sum(secondBonuses, "life"),
            Grumz = DuelMaker.StartingGrumz + Sum(firstBonuses, "grumz"),
            OpponentGrumz = DuelMaker.StartingGrumz + Sum(secondBonuses, "grumz"),
            TeamBattleId = battle.Id,
            Bonuses = [.. firstBonuses, .. secondBonuses],
        });
        var duel = world.Duels.Start(room, player, world.Accounts.Get(second.PlayerId));
        battle.DuelIds.Add(duel.Id);
        battle.DuelInTurn = duel.Id;
        (first.DuelId, second.DuelId) = (duel.Id, duel.Id);
        foreach (var watcher in battles.MembersOf(battle).Where(member => !duel.IsPlayedBy(member.PlayerId)))
        {
            // A member who has not played yet is given the duel it watches. In the first duel both
            // second members get its id, then their own in the second duel; whoever has played
            // keeps the id of its own last duel.
            if (watcher.DuelId == 0)
                watcher.DuelId = duel.Id;
            world.Pushes.Send(watcher.PlayerId, Push.BattleCreated, duel.Id);
        }

        battles.Changed(battle, Push.TeamDuelChanged);
        battles.Bots.DuelStarted(battle, duel);
    }

    /// <summary>
    /// Takes the player's bonuses off the battle so that they count in one duel only; those of
    /// other players wait. They can pile up: if the second team's second member wins duels two and
    /// three, its mate claims both bonuses in duel four.
    /// </summary>
    private List<DuelBonus> Claim(TeamBattle battle, int playerId)
    {
        var claimed = battle.Bonuses.FindAll(bonus => bonus.ToPlayerId == playerId);
        battle.Bonuses.RemoveAll(claimed.Contains);
        return claimed;
    }

    /// <summary>
    /// A bonus may name several counters: "life&amp;grumz" with quantity 2 adds 2 to the life and 2
    /// to the grumz.
    /// </summary>
    private static int Sum(List<DuelBonus> bonuses, string counter) =>
        bonuses.Where(bonus => bonus.Affected.Split('&').Contains(counter)).Sum(bonus => bonus.Quantity);

    /// <summary>
    /// Shuffles an array made from the list, so the member's deck keeps its order for the next duel
    /// and for the client.
    /// </summary>
    private CardCopy[] Shuffled(List<CardCopy> deck)
    {
        var cards = deck.ToArray();
        world.Random.Shuffle(cards);
        return cards;
    }

    private TeamBattle? BattleOf(Duel duel) =>
        duel.TeamBattleId > 0 ? battles.Find(duel.TeamBattleId) : null;

    /// <summary>
    /// Hears of every duel that ends, so it first drops those outside a team battle, those of a
    /// battle already concluded and those not in turn.
    /// </summary>
    private void Finished(Duel duel)
    {
        if (BattleOf(duel) is not { Step: TeamStep.Battles } battle || battle.DuelInTurn != duel.Id)
            return;

        var state = world.Duels.StateOf(duel);
        // Without a winner the id is 0, which Wins credits to neither team. Life below zero is
        // recorded as 0, so it cannot lower the team's total.
        var winnerId = duel.Winner is { } seat ? duel.Seats[seat].PlayerId : 0;
        battle.Scores.Add(new DuelScore(duel.Id, winnerId,
            Enumerable.Range(0, duel.Seats.Count).ToDictionary(seat => duel.Seats[seat].PlayerId, seat => Math.Max(0, state.Sides[seat].Life))));
        if (duel.Status == DuelStatus.Done && duel.Winner is { } winner)
            Earn(battle, duel, state, winner);

        if (battle.DuelIds.Count < Meetings.Length)
        {
            // StartNext checks the step again when it runs, as a forfeit may conclude the battle
            // in the meantime.
            world.Defer(() => StartNext(battle));
            return;
        }

        // Wins decide first and remaining life breaks a tie: at two wins each, 9 life beats 7,
        // while 8 against 8 is a draw, passed on as team id 0.
        var wins = battles.TeamsOf(battle).Select(team => (team.Id, Wins: Wins(battle, team), Life: Life(battle, team))).ToList();
        var best = wins.MaxBy(team => (team.Wins, team.Life));
        var isDraw = wins.Count(team => (team.Wins, team.Life) == (best.Wins, best.Life)) > 1;
        Conclude(battle, isDraw ? 0 : best.Id);
    }

    /// <summary>A won duel brings the winner's mate a bonus in its next duel, after how it was won.</summary>
    private void Earn(TeamBattle battle, Duel duel, DuelState state, int winner)
    {
        var winnerId = duel.Seats[winner].PlayerId;
        // Counts on the team still being whole, which holds because TeamService.Kick refuses while
        // the team has a battle.
        var mate = world.Teams.TeamOf(winnerId)!.MateOf(winnerId)!;
        // The order matters: winning every round earns both counters even when the duel was also a
        // knock-out. TrueForAll also holds for an empty list of rounds.
        var (kind, affected) = state.Rounds.TrueForAll(round => round.Winner == winner) ? (3, "life&grumz")
            : state.IsKnockOut ? (1, "life")
            : (2, "grumz");
        battle.Bonuses.Add(new DuelBonus(kind, winnerId, mate.PlayerId, affected, BonusQuantity));
    }

    private static int Wins(TeamBattle battle, Team team) => battle.Scores.Count(score => team.Has(score.WinnerId));

    /// <summary>What its members had left at the end of their duels.</summary>
    private static int Life(TeamBattle battle, Team team) => battle.Scores.Sum(score =>
        score.LifeByPlayer.Where(entry => team.Has(entry.Key)).Sum(entry => entry.Value));

    /// <summary>
    /// Takes 0 for a draw. It must run once per battle, since each run moves the scores and grants
    /// the prizes again. The outcome is stored before the change is announced, so that clients
    /// asking in reply find it.
    /// </summary>
    private void Conclude(TeamBattle battle, int winningTeamId)
    {
        var players = new Dictionary<int, PlayerOutcome>();
        foreach (var team in battles.TeamsOf(battle))
        {
            var verdict = winningTeamId == 0 ? Verdict.Draw : winningTeamId == team.Id ? Verdict.Win : Verdict.Lose;
            foreach (var member in team.Members)
                players[member.PlayerId] = Settle(member, verdict);
        }

        battle.Outcome = new TeamOutcome(winningTeamId,
            battles.TeamsOf(battle).ToDictionary(team => team.Id, team => Life(battle, team)), players);
        (battle.Step, battle.StepStartedAt) = (TeamStep.Result, world.Now);
        battles.Arm(battle);
        battles.Changed(battle, Push.TeamDuelChanged);
    }

    private PlayerOutcome Settle(Member member, Verdict verdict)
    {
        var scores = world.State.Teams.Scores;
        var change = verdict switch { Verdict.Win => ScoreStep, Verdict.Lose => -ScoreStep, _ => 0 };
        // Scores stop at 0: a loss takes 10 to 0, not to -15, and a first win stores 1025.
        var score = scores[member.PlayerId] = Math.Max(0, scores.GetValueOrDefault(member.PlayerId, StartingScore) + change);
        var account = world.Accounts.Get(member.PlayerId);
        // Bots gain and lose score like humans but receive no rewards.
        if (account.IsResident)
            return new PlayerOutcome(score, []);

        var (points, didevir) = Prizes[verdict];
        Reward[] rewards = [Reward.BattlePoints(points), Reward.Didevir(didevir)];
        world.Rewards.Grant(account, rewards);
        return new PlayerOutcome(score, rewards);
    }

    /// <summary>The mates and opponents who are not in the duel follow it as its players do.</summary>
    private void TellWatchers(Duel duel)
    {
        if (BattleOf(duel) is not { } battle)
            return;

        foreach (var watcher in battles.MembersOf(battle).Where(member => !duel.IsPlayedBy(member.PlayerId)))
            world.Pushes.Send(watcher.PlayerId, Push.BattleChanged);
    }

    /// <summary>A member of the team battle watches a duel from the side of its own team.</summary>
    private int? WatchingSeat(Duel duel, int playerId)
    {
        if (BattleOf(duel) is not { } battle || world.Teams.TeamOf(playerId) is not { } team || team.BattleId != battle.Id)
            return null;

        // Each duel pairs one member of each team, so if seat 0 is not of the watcher's team, seat
        // 1 is.
        return team.Has(duel.Seats[0].PlayerId) ? 0 : 1;
    }
}
