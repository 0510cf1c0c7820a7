/*
 * Plays team battles through client calls and socket frames, from the ready check (step 1) through
 * bans (2), picks (3) and decks (4) to the duels (5) and the result (6). Time moves only where a
 * test waits, so each wait decides which bot answers, lapsed turns or timeouts have come due by
 * the next read. The battle is read afresh after calls and waits, because a node read earlier does
 * not change. The helpers inherited from TeamTest form the team and walk the draft, and the tests
 * then check turns, refusals, forfeits, restarts, tips and bonuses.
 */
namespace Quellix.Sandbox.Tests;

public class TeamBattleTests : TeamTest
{
    /// <summary>
    /// Letting this much time pass without calling teambattles.ready sends the teams back to their
    /// lobbies.
    /// </summary>
    private const int ReadySeconds = 20;

    [Fact]
    public async Task ATeamWithABotMatePlaysFourDuelsAgainstTwoBotsToAResult()
    {
        var client = Guest();
        using var socket = await client.Connect();
        var battle = await TeamWithBotAgainstBots(client);
        var id = Int(battle, "id");
        Assert.Equal(1, Step(battle));
        Assert.Equal([2, 2], battle.List("teams").Select(team => team.List("players").Count));
        Assert.Contains(await socket.Drain(), frame => frame.StartsWith("43:", StringComparison.Ordinal));

        await client.Call("teambattles.ready", new { teamBattleID = id });
        Wait(TeamServiceWait);
        // Draft sends 0 once its list of picks has run out, so [1, 2] is stored as [1, 2, 0].
        battle = await Draft(client, id, [1, 2]);
        Assert.Equal(4, Step(battle));
        Assert.Equal([1, 2, 0], Me(battle, client).List("picks").Select(pick => (int)pick));
        // A skipped ban is stored too: Draft bans with 0, and the client still counts among the
        // four players with one entry.
        Assert.Equal(4, battle.List("teams").SelectMany(team => team.List("players")).Count(player => player.List("bans").Count == 1));

        await SendAutoDeck(client, id, battle);
        // The bots hand in their decks during this wait; the duels do not start on the client's
        // deck alone.
        Wait(TeamServiceWait * 2);
        battle = await BattleOf(client);
        Assert.Equal(5, Step(battle));
        Assert.Equal(8, Me(battle, client).List("deck").Count);

        // PlayDuels adds only the duels the client fights itself. Of the four, two belong to the
        // client and the others are watched, hence the count of 2 below.
        var played = new HashSet<long>();
        battle = await PlayDuels(client, played);
        Assert.Equal(6, Step(battle));
        var duels = battle.List("ids_battles").Select(duel => (int)duel).ToList();
        Assert.Equal(4, duels.Count);
        Assert.Equal(2, played.Count);
        // One drain after the last duel gathers what was pushed since the drain at the start of
        // the battle, so frames from the draft and the duels are searched together.
        var frames = await socket.Drain();
        Assert.All(duels, duel => Assert.Contains($"17:{duel}", frames));
        Assert.Contains("46", frames);
        Assert.Contains(frames, frame => System.Text.RegularExpressions.Regex.IsMatch(frame, "^50:[1-4]_[0-9]+_[0-3]_[01]$"));
        var result = battle["result"]!;
        var teamIds = battle.List("teams").Select(team => Int(team, "id")).ToList();
        // The duels are not steered towards a winner, so 0 is accepted beside the two team ids.
        Assert.Contains(Int(result, "winningTeamID"), teamIds.Append(0));
        Assert.Equal(teamIds, result.List("teams").Select(team => Int(team, "id")));
        var mine = result.List("teams").SelectMany(team => team.List("players")).Single(player => Int(player, "id") == client.Account.Id);
        Assert.NotEmpty(mine.List("rewards"));

        // Ending takes the player out of the battle but keeps the team: both mates are still in
        // the lobby, and no duel is left to report.
        await client.Call("teambattles.end", new { teamBattleID = id });
        var lobby = (await TeamOf(client))!;
        Assert.Null(lobby["TeamBattle"]);
        Assert.Equal(2, lobby.List("players").Count);
        Assert.Null((await client.Call("battles.status", new { id = 0 }))["Battle"]);
    }

    [Fact]
    public async Task AMissedReadySendsBothTeamsBackAndMissedTurnsAreTakenForThePlayer()
    {
        var client = Guest();
        using var socket = await client.Connect();
        await TeamWithBotAgainstBots(client);
        // The client deliberately sends no ready call, so the ready step runs out.
        Wait(ReadySeconds);
        var lobby = (await TeamOf(client))!;
        Assert.Null(lobby["TeamBattle"]);
        Assert.Equal(1, Int(lobby, "manual_team"));

        await client.Call("teams.ready");
        await client.Call("teambattles.quickTeamBattle");
        Wait(TeamServiceWait);
        var id = Int(await BattleOf(client), "id");
        // This is the last call the client makes; from here its ban, picks and deck are left to
        // the clock.
        await client.Call("teambattles.ready", new { teamBattleID = id });
        var battle = await BattleOf(client);
        // Polls every 5 seconds, at most 120 times. The limit keeps a stuck draft from looping for
        // ever; the check for step 5 below then fails instead.
        for (var second = 0; second < 600 && Step(battle) < 5; second += 5)
        {
            Assert.InRange(Int(battle, "time_running"), 0, Int(battle, "time_step_max"));
            Wait(5);
            battle = await BattleOf(client);
        }

        var me = Me(battle, client);
        Assert.Equal(5, Step(battle));
        // A missed ban is stored as 0, the same value that a client sends to skip it.
        Assert.Equal([0], me.List("bans").Select(ban => (int)ban));
        Assert.Equal(0, (int)me.List("picks")[^1]);
        // With the closing 0 as the last entry, two or more entries mean that at least one pick
        // was made for the player.
        Assert.True(me.List("picks").Count >= 2);
        var deck = me.List("deck");
        Assert.Equal(8, deck.Count);
        // Eight cards of level 1 make the lower bound of 8; the deck built for the player may not
        // exceed 25 levels in total.
        Assert.InRange(deck.Sum(card => Int(card, "level")), 8, 25);
    }

    [Fact]
    public async Task RefusedDraftCallsChangeNothing()
    {
        var client = Guest();
        using var socket = await client.Connect();
        var id = Int(await TeamWithBotAgainstBots(client), "id");
        // The battle is still in its ready step, so even the leader, who bans first later, is
        // refused.
        await AssertRefused(client, "teambattles.ban", new { teamBattleID = id, clanID = 1 }, "not your turn");
        await client.Call("teambattles.ready", new { teamBattleID = id });
        Wait(TeamServiceWait * 2);

        // The leader of the first team bans first.
        Assert.Equal(client.Account.Id, Int(await BattleOf(client), "id_player_step_turn"));
        await AssertRefused(client, "teambattles.ban", new { teamBattleID = id, clanID = 999 }, "not in the team draft");
        // The client is in battle id, so the next number stands for a battle it has no part in.
        await AssertRefused(client, "teambattles.ban", new { teamBattleID = id + 1, clanID = 0 }, "not yours");
        await AssertRefused(client, "teambattles.deck", new { teamBattleID = id, charactersData = Array.Empty<object>() }, "not the time");
        var clan = World.Catalogue.Clans.First(clan => clan.IsRegular).Id;
        // Bans a real clan instead of skipping with 0, so that picking the same clan can be
        // refused later. That this call succeeds also shows that the refused ones did not use up
        // the turn.
        await client.Call("teambattles.ban", new { teamBattleID = id, clanID = clan });

        var battle = await BattleOf(client);
        // Waiting is enough here, since the client has already made its ban. The loop stops at the
        // client's own turn in the picks, where a refusal can only be about the clan.
        while (Step(battle) != 3 || Int(battle, "id_player_step_turn") != client.Account.Id)
        {
            Wait(2);
            battle = await BattleOf(client);
        }

        await AssertRefused(client, "teambattles.pick", new { teamBattleID = id, clanID = clan }, "banned");
        // The last regular clan is taken because the first one is banned; the two must differ for
        // this pick to be accepted.
        battle = await Draft(client, id, [World.Catalogue.Clans.Last(other => other.IsRegular).Id]);
        Assert.Equal(4, Step(battle));
        await AssertRefused(client, "teambattles.deck", new { teamBattleID = id, charactersData = new[] { new { id = 1, level = 1, state = "" } } }, "8 cards");
    }

    [Fact]
    public async Task APickThatCannotFightAloneCannotBeDeclaredDone()
    {
        var client = Guest();
        using var socket = await client.Connect();
        var id = Int(await TeamWithBotAgainstBots(client), "id");
        await client.Call("teambattles.ready", new { teamBattleID = id });
        Wait(TeamServiceWait);
        var battle = await BattleOf(client);
        // Skips the client's ban as soon as it is due and otherwise waits for the others, until
        // the client may pick.
        while (Step(battle) != 3 || Int(battle, "id_player_step_turn") != client.Account.Id)
        {
            if (Step(battle) == 2 && Int(battle, "id_player_step_turn") == client.Account.Id)
                await client.Call("teambattles.ban", new { teamBattleID = id, clanID = 0 });
            else
                Wait(2);
            battle = await BattleOf(client);
        }

        await client.Call("teambattles.pick", new { teamBattleID = id, clanID = ClanDefinition.LeaderId });
        // The pick passes the turn on. The closing call has to wait until the turn is back, or it
        // would be refused for the wrong reason.
        while (Int(await BattleOf(client), "id_player_step_turn") != client.Account.Id)
            Wait(2);

        // A leader alone cannot end the picks, the rule that DraftRules.CanFinish answers for
        // [LeaderId].
        await AssertRefused(client, "teambattles.pick", new { teamBattleID = id, clanID = 0 }, "can fight alone");
        await AssertRefused(client, "teambattles.pick", new { teamBattleID = id, clanID = ClanDefinition.LeaderId }, "already picked");
        // Picks at random with -1. The two refusals above left the turn with the client, so this
        // becomes its second pick, and it must not repeat the leader.
        await client.Call("teambattles.pick", new { teamBattleID = id, clanID = -1 });
        var picks = Me(await BattleOf(client), client).List("picks").Select(pick => (int)pick).ToList();
        Assert.Equal(2, picks.Count);
        Assert.NotEqual(ClanDefinition.LeaderId, picks[1]);
    }

    [Fact]
    public async Task BothMatesMustAgreeToForfeitWithinTenSeconds()
    {
        var (leader, mate) = (Guest(), Guest());
        using var leaderSocket = await leader.Connect();
        using var mateSocket = await mate.Connect();
        var teamId = Int((await leader.Call("teams.create"))["Team"]!, "id");
        await leader.Call("teams.invite", new { playerID = mate.Account.Id });
        await mate.Call("teams.join", new { teamID = teamId });
        await leader.Call("teams.ready");
        await mate.Call("teams.ready");
        await leader.Call("teambattles.quickTeamBattle");
        Wait(TeamServiceWait);
        var id = Int(await BattleOf(leader), "id");
        await leader.Call("teambattles.ready", new { teamBattleID = id });
        // Neither mate is a bot, so both have to report ready themselves, and DraftAll below needs
        // both clients to take their turns.
        await mate.Call("teambattles.ready", new { teamBattleID = id });
        Assert.Equal(5, Step(await DraftAll(id, leader, mate)));

        await leader.Call("teambattles.forfeit", new { teamBattleID = id });
        var battle = await BattleOf(mate);
        Assert.Equal(1, Int(Me(battle, leader), "forfeit"));
        Assert.Equal(World.Now, battle.Number("timestamp_last_forfeit"));
        // A player has one vote while the forfeit is pending; asking again does not count as the
        // mate's consent.
        await AssertRefused(leader, "teambattles.forfeit", new { teamBattleID = id }, "already voted");
        // After ten seconds without the mate's vote, the leader's falls back to 0. The pause that
        // follows holds for the team: the mate, who has not voted yet, is refused as well.
        Wait(ForfeitSeconds);
        battle = await BattleOf(mate);
        Assert.Equal(0, Int(Me(battle, leader), "forfeit"));
        await AssertRefused(mate, "teambattles.forfeit", new { teamBattleID = id }, "Wait a little");

        // Three more minutes are enough for the pause to be over, so both votes are now taken.
        Wait(180);
        // Read before the votes, while a duel is still in turn, so that its status can be asked
        // for after the forfeit has ended it.
        var inTurn = Int(await BattleOf(leader), "id_battle_turn");
        await mate.Call("teambattles.forfeit", new { teamBattleID = id });
        await leader.Call("teambattles.forfeit", new { teamBattleID = id });
        battle = await BattleOf(leader);
        Assert.Equal(6, Step(battle));
        // A forfeit loses the battle, so the winner may be the other team but not the one that
        // gave up.
        Assert.NotEqual(teamId, Int(battle["result"]!, "winningTeamID"));
        Assert.Equal("left", (await Status(leader, inTurn, 0)).Text("status"));

        // One mate leaves the result; the other never does, and gets the lobby back after a while.
        await leader.Call("teambattles.end", new { teamBattleID = id });
        // Leaving is a matter for each player: the leader's call does not take the result away
        // from the mate.
        Assert.Equal(6, Step(await BattleOf(mate)));
        Wait(300);
        Assert.Null((await TeamOf(mate))!["TeamBattle"]);
    }

    [Fact]
    public async Task ARestartKeepsTheTeamBattleAndItsClock()
    {
        var client = Guest();
        var socket = await client.Connect();
        var id = Int(await TeamWithBotAgainstBots(client), "id");
        await client.Call("teambattles.ready", new { teamBattleID = id });
        Wait(TeamServiceWait * 2);
        // Lets part of the client's ban turn go by, so the restart has a running clock to keep. It
        // must stay shorter than the turn, or the ban would be taken for the client.
        Wait(5);
        var before = await BattleOf(client);
        Assert.Equal(2, Step(before));

        // The socket belongs to the server about to stop, and Restart hands back another client,
        // so both variables are replaced. That rules out a using declaration here.
        socket.Dispose();
        client = await Restart(client);
        socket = await client.Connect();
        var after = await BattleOf(client);
        // Puts the step, the turn, its clock and the players' bans and ready marks into one
        // string, so a single comparison covers them. Inside this test the name hides the
        // inherited Draft.
        string Draft(JsonNode battle) => string.Join(" ", new[] { "step", "id_player_step_turn", "time_running", "time_step_max" }
            .Select(key => $"{Int(battle, key)}").Concat(battle.List("teams").SelectMany(team => team.List("players"))
                .Select(player => player["bans"]!.ToJsonString() + player["ready"]!.ToJsonString())));
        Assert.Equal(Draft(before), Draft(after));

        // The turn goes on from where it was: what was left of it is enough for the client's skip to come.
        Assert.Equal(client.Account.Id, Int(after, "id_player_step_turn"));
        // Waits only for the rest of the turn: with 5 of the 15 seconds gone, that is 10. A clock
        // started afresh by the restart would leave the ban list empty.
        Wait(TurnSeconds - Int(after, "time_running"));
        Assert.Equal([0], Me(await BattleOf(client), client).List("bans").Select(ban => (int)ban));
        Assert.Equal(5, Step(await DraftAll(id, client)));

        socket.Dispose();
        var duel = Int(await BattleOf(client), "id_battle_turn");
        // The second restart falls among the duels; the same duel must be in turn afterwards, and
        // the battle must still be playable to its result.
        client = await Restart(client);
        socket = await client.Connect();
        Assert.Equal((5, duel), (Step(await BattleOf(client)), Int(await BattleOf(client), "id_battle_turn")));
        Assert.Equal(6, Step(await PlayDuels(client, [])));
        socket.Dispose();
    }

    [Fact]
    public async Task ABotMateTipsOnceARoundHoweverOftenItIsAskedForHelp()
    {
        var client = Guest();
        using var socket = await client.Connect();
        // Starts the battle in the world itself, leaving out the invitation, the lobby and the
        // queue.
        Server.Arrange(world => world.Teams.StartWithBots(client.Account));
        var id = Int(await BattleOf(client), "id");
        await client.Call("teambattles.ready", new { teamBattleID = id });
        var battle = await DraftAll(id, client);
        var mate = Int(Mate(battle, client), "id");
        // The rounds below are played by the client, so its own duel has to be the one in turn.
        Assert.Equal(Int(Me(battle, client), "id_battle"), Int(battle, "id_battle_turn"));

        // The duel's start brings a tip; two calls for help in the same round bring no other.
        var frames = await socket.Drain();
        Wait(TeamServiceWait);
        frames.AddRange(await AskForHelp());
        frames.AddRange(await AskForHelp());
        Assert.Single(frames, IsTip);

        // The next round is worth a tip of its own.
        await PlayRound(client, Int(battle, "id_battle_turn"), 0);
        // Throws away what the played round pushed, so that only frames from the two calls below
        // are counted.
        await socket.Drain();
        frames = await AskForHelp();
        frames.AddRange(await AskForHelp());
        Assert.Single(frames, IsTip);

        // Heard before the clock moves on, so that the bot's answer is due within the wait.
        async Task<List<string>> AskForHelp()
        {
            // Sends the help event, 49, to the mate by its player id.
            await socket.Send($"toclient:{mate}:49");
            var heard = await socket.Drain();
            Wait(TeamServiceWait);
            return [.. heard, .. await socket.Drain()];
        }

        static bool IsTip(string frame) => frame.StartsWith("50:", StringComparison.Ordinal);
    }

    private const int ForfeitSeconds = 10;
    /// <summary>
    /// Length of one ban turn, from which the restart test works out how much is left.
    /// </summary>
    private const int TurnSeconds = 15;

    [Fact]
    public async Task AWonDuelBringsTheWinnersMateABonusInItsNextDuel()
    {
        var client = Guest();
        using var socket = await client.Connect();
        Server.Arrange(world => world.Teams.StartWithBots(client.Account));
        var id = Int(await BattleOf(client), "id");
        await client.Call("teambattles.ready", new { teamBattleID = id });
        var battle = await DraftAll(id, client);
        // The client plays the first duel itself and the mate's comes next, which is where a bonus
        // has to show.
        var first = Int(battle, "id_battle_turn");
        var verdict = (await PlayDuel(client, first)).Text("result");
        var end = await Status(client, first, DuelState.RegularRounds);
        var own = SideOf(end, client);
        // JSON nodes are compared by reference, so this finds the other side only if own is the
        // very node inside end, not a copy of it.
        var rival = end[own == end["Player0"] ? "Player1" : "Player0"]!;

        battle = await BattleOf(client);
        var next = await Status(client, Int(battle, "id_battle_turn"), 0);
        var mateSide = next[Int(next, "Player0", "Player", "id") == Int(Mate(battle, client), "id") ? "Player0" : "Player1"]!;
        var rivalSide = next[mateSide == next["Player0"] ? "Player1" : "Player0"]!;
        // The outcome is not fixed, so the test has to hold for a draw too: neither side gets a
        // bonus, and there is nothing more to check.
        if (verdict == "draw")
        {
            Assert.All(new[] { mateSide, rivalSide }, side => Assert.Empty(side.List("teamBattleEffects")));
            return;
        }

        // The bonus goes to the winner's team. If the client won, its mate gains; if the client
        // lost, the mate's rival does.
        var (winner, loser, gainer, other) = verdict == "win" ? (own, rival, mateSide, rivalSide) : (rival, own, rivalSide, mateSide);
        // Cards that were not played have a negative roundPlayed and must not count as lost
        // rounds.
        var played = winner.List("Characters").Where(card => Int(card, "roundPlayed") >= 0).ToList();
        // The order matters. Winning with every played card gives kind 3 even if the loser's life
        // also reached 0; only then does zero life give kind 1, and any other win gives kind 2.
        var (kind, affected) = played.All(card => card.Flag("roundWon")) ? (3, "life&grumz")
            : Int(loser, "life") == 0 ? (1, "life")
            : (2, "grumz");
        var bonus = Assert.Single(gainer.List("teamBattleEffects"));
        Assert.Equal((kind, affected, 2), (Int(bonus, "id"), bonus.Text("attributeAffected"), Int(bonus, "quantity")));
        Assert.Equal(Int(gainer, "Player", "id"), Int(bonus, "toPlayerID"));
        // Both values start at 12 and the bonus adds 2 to those it names: kind 1 gives 14 life and
        // 12 grumz, kind 3 gives 14 of both.
        Assert.Equal(12 + (affected.Contains("life") ? 2 : 0), Int(gainer, "life"));
        Assert.Equal(12 + (affected.Contains("grumz") ? 2 : 0), Int(gainer, "grumz"));
        Assert.Empty(other.List("teamBattleEffects"));
        Assert.Equal((12, 12), (Int(other, "life"), Int(other, "grumz")));

        // Time enough for the next duel to reach round 1, where the bonus is no longer listed: it
        // is shown in the opening round only.
        Wait(10);
        var later = await Status(client, Int(battle, "id_battle_turn"), 1);
        Assert.Equal(1, Int(later, "round"));
        Assert.All(new[] { "Player0", "Player1" }, side => Assert.Empty(later[side]!.List("teamBattleEffects")));
    }
}
