/*
 * Forms teams in the ways a player can meet: by invitation, by chance in the team draft room, with
 * a bot that fills in, and behind a bot that leads. Calls change the team, while the sockets show
 * what the other players are told, so a drain often comes first to clear older frames. Waits let
 * invitations lapse and let the server supply bots. Two of the tests go on until the formed teams
 * have a battle, where TeamBattleTests takes up.
 */
namespace Quellix.Sandbox.Tests;

public class TeamFormingTests : TeamTest
{
    [Fact]
    public async Task AnInvitationIsPushedAcceptedInTimeAndTheLeaderDecidesWhoStays()
    {
        var (leader, guest, late) = (Guest(), Guest(), Guest());
        using var leaderSocket = await leader.Connect();
        using var guestSocket = await guest.Connect();
        using var lateSocket = await late.Connect();
        var teamId = Int((await leader.Call("teams.create"))["Team"]!, "id");
        // Creating a team twice gives the same team back, so a repeated call does not leave the
        // leader with a second one.
        Assert.Equal(teamId, Int((await leader.Call("teams.create"))["Team"]!, "id"));
        var invitable = (await leader.Call("teams.invitablePlayers")).List("Players").Select(player => Int(player, "id")).ToList();
        Assert.Contains(guest.Account.Id, invitable);
        Assert.DoesNotContain(leader.Account.Id, invitable);

        await leader.Call("teams.invite", new { playerID = guest.Account.Id });
        await leader.Call("teams.invite", new { playerID = late.Account.Id });
        Assert.Contains($"47:0:{leader.Account.Name}:{teamId}", await guestSocket.Drain());
        // Clears the leader's earlier frames, so the 45 found next was pushed by the join.
        await leaderSocket.Drain();
        await guest.Call("teams.join", new { teamID = teamId });
        Assert.Contains("45", await leaderSocket.Drain());
        // Sixteen seconds outlast the second invitation. The guest joined before the wait and is
        // not affected.
        Wait(TeamServiceWait * 4);
        await AssertRefused(late, "teams.join", new { teamID = teamId }, "no longer valid");
        await AssertRefused(guest, "teams.invite", new { playerID = late.Account.Id }, "Only the team leader");
        await AssertRefused(guest, "teambattles.quickTeamBattle", null, "Only the team leader");
        // The leader passes the check on who may queue and is then stopped by the next one, as
        // neither mate has reported ready.
        await AssertRefused(leader, "teambattles.quickTeamBattle", null, "Everyone must be ready");
        await leader.Call("teams.ready");
        await guest.Call("teams.ready");
        // With both mates ready, a duel of the guest's is the one thing left to stop the team. It
        // is quit again below, so the guest is free for the rest of the test.
        Server.StartDuel(guest.Account, new DuelPlan());
        await AssertRefused(leader, "teambattles.quickTeamBattle", null, "is in a battle");
        await guest.Call("battles.quit", new { id = World.Duels.OngoingOf(guest.Account)!.Id });

        var team = (await TeamOf(guest))!;
        // The leader is listed first, and only the leader carries the mark.
        Assert.Equal([leader.Account.Id, guest.Account.Id], team.List("players").Select(player => Int(player, "id")));
        Assert.Equal([1, 0], team.List("players").Select(player => Int(player, "leader")));
        Assert.Equal(1, Int(team, "manual_team"));

        await leader.Call("teams.kick", new { playerID = guest.Account.Id });
        Assert.Null(await TeamOf(guest));
        Assert.Single((await TeamOf(leader))!.List("players"));
        // A leader who kicks himself leaves the team, and with nobody else in it no team remains.
        await leader.Call("teams.kick", new { playerID = leader.Account.Id });
        Assert.Null(await TeamOf(leader));
    }

    [Fact]
    public async Task MatesTalkToEachOtherAndNobodyElse()
    {
        var (leader, mate, stranger) = (Guest(), Guest(), Guest());
        using var leaderSocket = await leader.Connect();
        using var mateSocket = await mate.Connect();
        using var strangerSocket = await stranger.Connect();
        var teamId = Int((await leader.Call("teams.create"))["Team"]!, "id");
        await leader.Call("teams.invite", new { playerID = mate.Account.Id });
        await mate.Call("teams.join", new { teamID = teamId });
        await leaderSocket.Drain();

        // Three shapes of message go from mate to leader. They must arrive in the order sent and
        // without the toclient prefix.
        foreach (var directEvent in new[] { "49", "50:2_3_1_0", "51:7" })
            await mateSocket.Send($"toclient:{leader.Account.Id}:{directEvent}");
        // Sent in the same shape as the mate's, so being no mate is what keeps it from the leader.
        await strangerSocket.Send($"toclient:{leader.Account.Id}:51:4");
        // The senders are drained before the leader, so the stranger's message has had its chance
        // to be passed on when the leader's list is compared.
        await Task.WhenAll(mateSocket.Drain(), strangerSocket.Drain());

        Assert.Equal(["49", "50:2_3_1_0", "51:7"], await leaderSocket.Drain());
    }

    [Fact]
    public async Task ALonePlayerGetsARandomTeamThatLeavingBreaksUp()
    {
        var (first, second) = (Guest(), Guest());
        using var firstSocket = await first.Connect();
        using var secondSocket = await second.Connect();
        foreach (var client in new[] { first, second })
        {
            await client.Call("rooms.join", new { id = TeamDraftRoom });
            // In the team draft room a quick battle looks for a mate and not for an opponent: the
            // second call completes the pair.
            await client.Call("battles.quickBattle");
        }

        var formed = $"41:{first.Account.Id}:{second.Account.Id}";
        Assert.Contains(formed, await firstSocket.Drain());
        Assert.Contains(formed, await secondSocket.Drain());
        // Both ids are sent with fromQuickTeam, which yields a team not marked as manual and with
        // both players ready, though neither has called teams.ready.
        var team = (await first.Call("teams.create", new { teamMatesIDs = new[] { first.Account.Id, second.Account.Id }, fromQuickTeam = true }))["Team"]!;
        Assert.Equal(0, Int(team, "manual_team"));
        Assert.Equal([1, 1], team.List("players").Select(player => Int(player, "ready")));

        // The second player leaves, yet the first loses the team as well and is told so by a frame
        // with the team's id.
        await second.Call("teambattles.stopQuickTeamBattle");
        Assert.Null(await TeamOf(first));
        Assert.Contains($"42:{Int(team, "id")}", await firstSocket.Drain());

        // Alone, a player is given a bot after a while, and the team is queued at once.
        await first.Call("battles.quickBattle");
        Wait(TeamServiceWait);
        team = (await TeamOf(first))!;
        Assert.Equal(2, team.List("players").Count);
        Assert.Contains(await firstSocket.Drain(), frame => frame.StartsWith("40:20_", StringComparison.Ordinal));
        // Nobody calls ready or queues the team here; the battle must come from waiting alone.
        Wait(TeamServiceWait);
        Assert.Equal(1, Step(await BattleOf(first)));
    }

    [Fact]
    public async Task ABotCanInviteAndLeadAndTwoQueuedTeamsMeet()
    {
        // With bots filling in, a queued team could be given bot opponents before the other team
        // is there.
        Server.Arrange(world => world.Teams.BotsFillIn = false);
        var (first, second) = (Guest(), Guest());
        using var firstSocket = await first.Connect();
        using var secondSocket = await second.Connect();
        var teamIds = new List<int>();
        foreach (var (client, socket) in new[] { (first, firstSocket), (second, secondSocket) })
        {
            // The bot leads this team, so the client only joins and reports ready. No call to
            // queue follows, because the leader does that.
            var team = World.Run(() => World.Teams.InviteFromBot(client.Account));
            var invitation = (await socket.Drain()).Single(frame => frame.StartsWith("47:", StringComparison.Ordinal));
            Assert.EndsWith($":{team.Id}", invitation);
            await client.Call("teams.join", new { teamID = team.Id });
            await client.Call("teams.ready");
            teamIds.Add(team.Id);
        }

        // Each client is told the id of the opposing team, not of its own.
        Assert.Contains($"43:{teamIds[0]}", await secondSocket.Drain());
        Assert.Contains($"43:{teamIds[1]}", await firstSocket.Drain());
        var battle = await BattleOf(first);
        // The team that was ready last comes first in the battle, so the ids are compared in
        // reverse.
        Assert.Equal(teamIds.AsEnumerable().Reverse(), battle.List("teams").Select(team => Int(team, "id")));
    }
}
