namespace Quellix.Sandbox.Tests;

/// <summary>Forms teams and walks team battles over the wire, as the team screens do.</summary>
public abstract class TeamTest : DuelTest
{
    protected const int TeamDraftRoom = 10;

    /// <summary>How long a queued team waits before bots come, and a bot's longest delay.</summary>
    protected const int TeamServiceWait = 4;

    protected static async Task<JsonNode?> TeamOf(TestClient client) => (await client.Call("teams.get"))["Team"];

    protected static async Task<JsonNode> BattleOf(TestClient client) => (await TeamOf(client))!["TeamBattle"]!;

    protected static int Step(JsonNode battle) => Int(battle, "step");

    protected static JsonNode Me(JsonNode battle, TestClient client) => battle.List("teams")
        .SelectMany(team => team.List("players")).Single(player => Int(player, "id") == client.Account.Id);

    protected static JsonNode Mate(JsonNode battle, TestClient client) => battle.List("teams")
        .Single(team => team.List("players").Any(player => Int(player, "id") == client.Account.Id))
        .List("players").Single(player => Int(player, "id") != client.Account.Id);

    /// <summary>A team of the client and a bot that accepted its invitation, ready and queued against two bots.</summary>
    protected async Task<JsonNode> TeamWithBotAgainstBots(TestClient client)
    {
        await client.Call("teams.create");
        var bot = (await client.Call("teams.invitablePlayers")).List("Players").First(player => Int(player, "level") > 1);
        await client.Call("teams.invite", new { playerID = Int(bot, "id") });
        Wait(2);
        await client.Call("teams.ready");
        await client.Call("teambattles.quickTeamBattle");
        Wait(TeamServiceWait);
        var battle = await BattleOf(client);
        var own = (await TeamOf(client))!;
        var opponent = battle.List("teams").Single(team => Int(team, "id") != Int(own, "id"));
        await client.Call("teambattles.create", new { opponentTeamID = Int(opponent, "id") });
        return battle;
    }

    /// <summary>Takes the client's turns in the bans and picks, waiting for the bots in theirs.</summary>
    protected async Task<JsonNode> Draft(TestClient client, int id, IReadOnlyList<int> picks)
    {
        var next = 0;
        var battle = await BattleOf(client);
        while (Step(battle) < 4)
        {
            if (Step(battle) == 1 || Int(battle, "id_player_step_turn") != client.Account.Id)
                Wait(2);
            else if (Step(battle) == 2)
                await client.Call("teambattles.ban", new { teamBattleID = id, clanID = 0 });
            else
                await client.Call("teambattles.pick", new { teamBattleID = id, clanID = next < picks.Count ? picks[next++] : 0 });

            battle = await BattleOf(client);
        }

        return battle;
    }

    /// <summary>Takes every client's turns: skips the bans, picks at random once, then declares the picks done.</summary>
    protected async Task<JsonNode> DraftAll(int id, params TestClient[] clients)
    {
        var battle = await BattleOf(clients[0]);
        while (Step(battle) < 4)
        {
            var turn = clients.FirstOrDefault(client => client.Account.Id == Int(battle, "id_player_step_turn"));
            if (Step(battle) == 1 || turn is null)
                Wait(2);
            else if (Step(battle) == 2)
                await turn.Call("teambattles.ban", new { teamBattleID = id, clanID = 0 });
            else
                await turn.Call("teambattles.pick", new { teamBattleID = id, clanID = Me(battle, turn).List("picks").Count == 0 ? -1 : 0 });

            battle = await BattleOf(clients[0]);
        }

        foreach (var client in clients)
            await SendAutoDeck(client, id, battle);

        Wait(TeamServiceWait * 2);
        return await BattleOf(clients[0]);
    }

    protected async Task SendAutoDeck(TestClient client, int id, JsonNode battle)
    {
        var picks = Me(battle, client).List("picks").Select(pick => (int)pick).ToArray();
        Assert.NotEmpty((await client.Call("teambattles.charactersForClans", new { clanIDs = picks })).List("charactersData"));
        var deck = (await client.Call("autodeck.generate", new { roomID = TeamDraftRoom, selectedClansIDs = picks })).List("Characters");
        await client.Call("teambattles.deck", new { teamBattleID = id, charactersData = deck.Select(card => card.DeepClone()).ToArray() });
    }

    protected Task<JsonNode> PlayDuel(TestClient client, long id) => PlayToTheEnd(client, id);

    /// <summary>Plays the client's duels to their end and watches the others, until the team battle has its result.</summary>
    protected async Task<JsonNode> PlayDuels(TestClient client, HashSet<long> played)
    {
        var battle = await BattleOf(client);
        while (Step(battle) == 5)
        {
            var duel = Int(battle, "id_battle_turn");
            // The duel in turn comes first, then the client's own: the client switches to the first it does not show.
            var own = Int(Me(battle, client), "id_battle");
            Assert.Equal(new[] { duel, own }.Distinct(), battle.List("ids_battles").Take(duel == own ? 1 : 2).Select(id => (int)id));
            if (Int(Me(battle, client), "id_battle") == duel && played.Add(duel))
            {
                var start = SideOf(await Status(client, duel, 0), client);
                var bonus = start.List("teamBattleEffects").Where(effect => effect.Text("attributeAffected").Contains("life"));
                Assert.Equal(12 + bonus.Sum(effect => Int(effect, "quantity")), Int(start, "life"));
                await PlayDuel(client, duel);
            }
            else
            {
                // The mate's duel, watched from the team's side as the client does.
                var watched = await Status(client, duel, Int(await Status(client, duel, 0), "round"));
                Assert.Equal(Int(battle, "id"), Int(watched, "teamBattleManagerID"));
                Wait(5);
            }

            battle = await BattleOf(client);
        }

        return battle;
    }
}
