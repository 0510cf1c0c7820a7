namespace Quellix.Sandbox.Tests;

/// <summary>Plays duels over the wire, asking for the status as a client does.</summary>
public abstract class DuelTest : SandboxTest
{
    /// <summary>Four cards without ability or bonus, of power 6, 7, 5 and 5 and damage 2, 2, 3 and 3.</summary>
    protected static readonly IReadOnlyList<CardCopy> StrongHand =
        DuelPlan.Cards("Bulrush Ben@1, Cokely@1, Private Stiles@1, Statue Stan@1");

    /// <summary>The player starts, and wins every round of it without a bet.</summary>
    protected static readonly DuelPlan EasyDuel = new()
    {
        Hand = StrongHand,
        OpponentHand = DuelPlan.Cards("Nibbet@1, Sardino@1, Cone@1, Lugg@1"),
        PlayerStarts = true,
        Bot = new BotBehaviour { Script = [new(0), new(1), new(2), new(3)], Gestures = false },
    };

    protected static int Int(JsonNode node, params string[] path) => (int)node.Number(path);

    protected static async Task<JsonNode> Status(TestClient client, long id, int round) =>
        (await client.Call("battles.status", new { id, round }))["Battle"]!;

    protected static async Task<JsonNode> Result(TestClient client, long id) =>
        (await client.Call("battles.result", new { id }))["Battle"]!;

    protected static JsonNode SideOf(JsonNode battle, TestClient client) =>
        battle[Int(battle, "Player0", "Player", "id") == client.Account.Id ? "Player0" : "Player1"]!;

    protected static JsonNode? CardPlayed(JsonNode side, int round) =>
        side.List("Characters").Find(card => Int(card, "roundPlayed") == round);

    protected static Task Play(TestClient client, long id, JsonNode card, int grumz = 0, bool fury = false) =>
        client.Call("battles.play", new { id, characterInBattleID = Int(card, "inBattleID"), grumz, fury });

    protected void Wait(int seconds)
    {
        for (var second = 0; second < seconds; second++)
            Clock.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>Plays the round's own slot against a bot, and returns the status that shows the round resolved.</summary>
    protected async Task<JsonNode> PlayRound(TestClient client, long id, int round, int bet = 0, bool fury = false)
    {
        const int botSeconds = 5;
        var battle = await Status(client, id, round);
        if (Int(battle, "turnPlayerID") != client.Account.Id)
            Wait(botSeconds);

        var own = SideOf(battle, client);
        await Play(client, id, own.List("Characters")[round], Math.Min(bet, Int(own, "grumz")), fury);
        Wait(botSeconds);
        return await Status(client, id, round);
    }

    /// <summary>Plays the regular rounds until the duel ends; an extra round, which plays itself, is only looked at.</summary>
    protected async Task<JsonNode> PlayToTheEnd(TestClient client, long id, int bet = 0, int fromRound = 0)
    {
        var round = fromRound;
        while (round < DuelState.RegularRounds && (await PlayRound(client, id, round, bet)).Text("status") == "playing")
            round++;

        if (round == DuelState.RegularRounds)
            await Status(client, id, round);

        return await Result(client, id);
    }
}
