/*
 * Plays duels through client calls and sockets and checks what each side may see, when the clock
 * acts and what a finished duel leaves behind. A test starts a duel on the server, asks for a
 * round's status, plays or waits, then reads the status, the result or the socket frames. Asking
 * for the status is more than a read: it marks the round as shown, which starts its clock. Wait
 * moves the test clock second by second, so bot moves and timeouts come due in order. The expected
 * numbers follow from the hands in EasyDuel and the 12 life and 12 grumz a side starts with here.
 */
namespace Quellix.Sandbox.Tests;

public class BattleTests : DuelTest
{
    private static IEnumerable<int> Ints(JsonNode node, params string[] keys) => keys.Select(key => Int(node, key));

    /// <summary>
    /// The same round is read from both seats, before and after the second move, because the server
    /// must answer each seat differently while a bet is pending.
    /// </summary>
    [Fact]
    public async Task ABetStaysSecretUntilTheRoundIsResolved()
    {
        var (first, second) = (Guest(), Guest());
        using var firstSocket = await first.Connect();
        using var secondSocket = await second.Connect();
        var id = Server.StartDuel(first.Account, EasyDuel, opponent: second.Account).Id;
        var start = await Status(first, id, 0);

        await Play(first, id, start["Player0"]!.List("Characters")[1], grumz: 2, fury: true);

        Assert.Equal([$"17:{id}"], await firstSocket.Drain());
        // Only the opponent is told of the move; the player who made it gets just the frame from
        // the start of the duel.
        Assert.Equal([$"17:{id}", "1"], await secondSocket.Drain());
        // The mover already sees the cost: 12 less the bet of 2 and 3 for the fury leaves 7. The
        // opponent below still sees 12, since a lower number would give the bet away.
        Assert.Equal(7, Int(await Status(first, id, 0), "Player0", "grumz"));
        var seen = await Status(second, id, 0);
        var waiting = CardPlayed(seen["Player0"]!, 0)!;
        Assert.Equal((12, second.Account.Id), (Int(seen, "Player0", "grumz"), Int(seen, "turnPlayerID")));
        // The opponent learns which card was played, but -1 and false stand in for the bet, the
        // attack and the fury.
        Assert.Equal((-1, -1, false), (Int(waiting, "grumzUsed"), Int(waiting, "roundAttack"), waiting.Flag("isFury")));

        await Play(second, id, start["Player1"]!.List("Characters")[0], grumz: 1);

        var resolved = await Status(second, id, 0);
        var winner = CardPlayed(resolved["Player0"]!, 0)!;
        // One grumz is added to the bet, so 2 counts as 3 and power 7 gives attack 7 * 3 = 21.
        // Fury raises the damage from 2 to 4, which takes the loser from 12 life to 8.
        Assert.Equal([3, 7, 21, 4], Ints(winner, "grumzUsed", "roundPower", "roundAttack", "roundDamage"));
        Assert.True(winner.Flag("roundWon") && winner.Flag("isFury"));
        Assert.Equal([12, 7], Ints(resolved["Player0"]!, "life", "grumz"));
        Assert.Equal([8, 11], Ints(resolved["Player1"]!, "life", "grumz"));

        // The client pours a side's profile into the side, and throws on a key that both have.
        var sideKeys = resolved["Player0"]!.AsObject().Select(entry => entry.Key).Append("isPlayer");
        Assert.Empty(sideKeys.Intersect(resolved["Player0"]!["Player"]!.AsObject().Select(entry => entry.Key)));
        Assert.Null(resolved["BattleWeather"]);
    }

    /// <summary>
    /// The bot leads round 1 and has moved by the end of the wait. The status for round 0 must
    /// still hide that card, and asking for round -1 hides even the card of round 0.
    /// </summary>
    [Fact]
    public async Task AClientThatPlaysARoundBackSeesNothingOfTheNext()
    {
        var client = Guest();
        var id = Server.StartDuel(client.Account, EasyDuel).Id;
        await PlayRound(client, id, 0);

        Wait(DuelService.PlaybackSeconds + 5);

        Assert.Null(CardPlayed((await Status(client, id, 0))["Player1"]!, 1));
        Assert.NotNull(CardPlayed((await Status(client, id, 1))["Player1"]!, 1));
        Assert.Null(CardPlayed((await Status(client, id, -1))["Player1"]!, 0));
    }

    [Fact]
    public async Task AWonDuelPaysOnceAndIsNotOpenedAgain()
    {
        var client = Guest();
        var (account, didevir) = (client.Account, client.Account.Didevir);
        // With 4 life the opponent falls after two rounds, as the first two cards deal 2 damage
        // each. That is why round 1 is the last one asked for below.
        var id = Server.StartDuel(account, EasyDuel with { OpponentLife = 4 }, Mode.Training).Id;
        await AssertRefused(client, "battles.result", new { id }, "not over");

        var result = await PlayToTheEnd(client, id);

        Assert.Equal(("win", "0"), (result.Text("result"), result.Text("score")));
        Assert.Equal((12, 0), (Int(result, "Player", "life"), Int(result, "Opponent", "life")));
        var rewards = result.List("Rewards").ToDictionary(reward => reward.Text("type"), reward => reward.Number("value"));
        Assert.Equal((44, 66), (rewards["battlepoints"], rewards["didevir"]));
        // Lower bounds, so that other income during the duel does not break the test.
        Assert.True(account.Didevir >= didevir + 66 && account.BattlePoints >= 44);
        Assert.NotEmpty((await client.Call("missions.progressedInBattle", new { battleID = id })).List("Missions"));

        // Read again after the payout: PlayToTheEnd has already asked for the result once, so the
        // next call is the repeat that must pay nothing.
        didevir = account.Didevir;
        await Result(client, id);
        Assert.Equal(didevir, account.Didevir);
        Assert.Null((await client.Call("battles.ongoingBattleID"))["Battle"]);
        // Without a round a finished duel is not opened again, yet its rounds can still be read
        // one by one, each with the status it had then.
        Assert.Null((await client.Call("battles.status", new { id }))["Battle"]);
        Assert.Null((await client.Call("battles.status", new { id = 0 }))["Battle"]);
        Assert.Equal("playing", (await Status(client, id, 0)).Text("status"));
        Assert.Equal("done", (await Status(client, id, 1)).Text("status"));
    }

    /// <summary>
    /// Each refusal has its own cause: a bet one above the 12 grumz held, a card of the other seat,
    /// a move out of turn, and an account that is not in the duel.
    /// </summary>
    [Fact]
    public async Task OnlyThePlayerOnTurnMovesAndOnlyWithOwnCards()
    {
        var (client, other, stranger) = (Guest(), Guest(), Guest());
        var id = Server.StartDuel(client.Account, EasyDuel, opponent: other.Account).Id;
        object Move(int seat, int grumz) => new { id, characterInBattleID = Duel.InBattleId(seat, 0), grumz, fury = false };

        var before = (await Status(client, id, 0)).ToJsonString();

        await AssertRefused(client, "battles.play", Move(0, 13), "enough Grumz");
        await AssertRefused(client, "battles.play", Move(1, 0), "cannot play");
        await AssertRefused(other, "battles.play", Move(1, 0), "not your turn");
        await AssertRefused(stranger, "battles.play", Move(0, 0), "Unknown battle");
        await AssertRefused(stranger, "battles.status", new { id }, "Unknown battle");
        await AssertRefused(client, "rooms.join", new { id = 2 }, "already in a battle");

        // Comparing the whole status shows that no refused call left a trace; the clock has not
        // moved in between, so the elapsed time matches too.
        Assert.Equal(before, (await Status(client, id, 0)).ToJsonString());
        Assert.True(Server.DuelStateOf(client.Account) is { Round: 0, Pending: null });
    }

    [Fact]
    public async Task TheClockStartsWhenTheRoundIsShownAndEndsTheDuel()
    {
        var client = Guest();
        using var socket = await client.Connect();
        var id = Server.StartDuel(client.Account, EasyDuel).Id;
        // These ten seconds pass before the round has been shown, so they must not count against
        // the player.
        Wait(10);
        Assert.Equal(0, Int(await Status(client, id, 0), "roundElapsedTime"));

        // 59 of 60 seconds is the last moment at which the round is still open; one more second
        // ends it.
        Wait(59);
        var late = await Status(client, id, 0);
        Assert.Equal(("playing", 59, 60), (late.Text("status"), Int(late, "roundElapsedTime"), Int(late, "roundTotalTime")));
        Wait(1);

        Assert.Equal([$"17:{id}", "1"], await socket.Drain());
        Assert.Equal("timeout", (await Status(client, id, 0)).Text("status"));
        var result = await Result(client, id);
        Assert.Equal(("lose", 0), (result.Text("result"), result.List("Rewards").Count));
    }

    /// <summary>
    /// The player leads round 0, so round 1 opens on the bot's turn, where it either leaves or lets
    /// the clock run out.
    /// </summary>
    [Theory]
    [InlineData(1, null, "left")]
    [InlineData(null, 1, "timeout")]
    public async Task ABotThatWalksOutLoses(int? quits, int? stalls, string status)
    {
        var client = Guest();
        // The with expression copies the behaviour, so the static EasyDuel shared by the tests
        // stays as it is.
        var bot = EasyDuel.Bot with { QuitsInRound = quits, StallsInRound = stalls };
        var id = Server.StartDuel(client.Account, EasyDuel with { Bot = bot }).Id;
        await PlayRound(client, id, 0);
        // Shows round 1 and so starts its clock; the 60 seconds below then cover the full time
        // limit.
        await Status(client, id, 1);

        Wait(60);

        Assert.Equal((status, "win"), ((await Status(client, id, 1)).Text("status"), (await Result(client, id)).Text("result")));
    }

    [Fact]
    public async Task AForfeitTellsOnlyTheOpponentAndEventsStayInTheDuelWhileItGoesOn()
    {
        var (client, other, stranger) = (Guest(), Guest(), Guest());
        var id = Server.StartDuel(client.Account, EasyDuel, opponent: other.Account).Id;
        // The sockets connect after the duel has started, so no start frame appears in the lists
        // below.
        using var socket = await client.Connect();
        using var otherSocket = await other.Connect();
        using var strangerSocket = await stranger.Connect();

        // Three events test the limits: one from outside the duel is dropped, one between its
        // players arrives as "2:3", and one sent after the forfeit is dropped.
        await strangerSocket.Send($"toclient:{other.Account.Id}:2:5:{id}");
        await strangerSocket.Drain();
        await socket.Send($"toclient:{other.Account.Id}:2:3:{id}");
        await socket.Drain();
        await client.Call("battles.quit", new { id });
        await socket.Send($"toclient:{other.Account.Id}:2:4:{id}");

        Assert.Empty(await socket.Drain());
        Assert.Equal(["2:3", "1"], await otherSocket.Drain());
        Assert.Equal(("lose", "win"), ((await Result(client, id)).Text("result"), (await Result(other, id)).Text("result")));
    }

    [Fact]
    public async Task ABotHoversOpensItsBetBoxAndAnswersAnEmote()
    {
        var client = Guest();
        // The bot leads and its script names slot 2, so the frames must carry that slot's card.
        // The fresh behaviour also leaves out EasyDuel's Gestures = false.
        var duel = Server.StartDuel(client.Account, EasyDuel with { PlayerStarts = false, Bot = new() { Script = [new(2)] } });
        using var socket = await client.Connect();
        await Status(client, duel.Id, 0);

        Wait(5);

        var card = Duel.InBattleId(1, 2);
        Assert.Equal([$"5:{card}", $"6:{card}", $"7:{card}", $"8:{card}", "1"], (await socket.Drain()).TakeLast(5));
        await socket.Send($"toclient:{duel.Seats[1].PlayerId}:2:9:{duel.Id}");
        // Empties the socket before the wait, so that the single frame found afterwards can only
        // be the bot's answer.
        await socket.Drain();
        Wait(2);
        Assert.StartsWith("2:", Assert.Single(await socket.Drain()));
    }

    /// <summary>
    /// The player led round 0, so the restart falls on the bot's lead in round 1, and the duel must
    /// go on from there.
    /// </summary>
    [Fact]
    public async Task ADuelSurvivesARestartOnTheBotsTurn()
    {
        var client = Guest();
        var id = Server.StartDuel(client.Account, EasyDuel with { Weather = Weather.Of(WeatherKind.Rain) }).Id;
        await PlayRound(client, id, 0, bet: 3);

        client = await Restart(client);

        Assert.Equal(id, (await client.Call("battles.ongoingBattleID")).Number("Battle", "id"));
        var battle = (await client.Call("battles.status", new { id }))["Battle"]!;
        Assert.Equal((1, 8, 10), (Int(battle, "round"), Int(battle, "Player0", "grumz"), Int(battle, "Player1", "life")));
        // The player wins all four rounds for 2 + 2 + 3 + 3 = 10 damage, which takes the bot from
        // 12 life to 2. A round lost or replayed in the restart would change that.
        Assert.Equal(2, Int(await PlayToTheEnd(client, id, fromRound: 1), "Opponent", "life"));
    }

    [Fact]
    public async Task FogAndDisguisesHideCardsUntilTheyFight()
    {
        var client = Guest();
        var hand = DuelPlan.Cards("Masquer Ondine, Sardino@1, Cone@1, Lugg@1");
        var plan = EasyDuel with { OpponentHand = hand, Weather = Weather.Of(WeatherKind.Fog) };
        var id = Server.StartDuel(client.Account, plan).Id;
        static List<int> Ids(JsonNode battle, string side) =>
            [.. battle[side]!.List("Characters").Select(card => Int(card, "id"))];

        var start = await Status(client, id, 0);
        Assert.Equal(StrongHand.Select(copy => copy.Id), Ids(start, "Player0"));
        // Fog blanks slots 1 and 2 to id 0, while slot 3 stays visible. Slot 0 is skipped here
        // because it shows the id of the card it poses as.
        Assert.Equal([0, 0, hand[3].Id], Ids(start, "Player1").Skip(1));
        Assert.DoesNotContain("Ondine", start.ToJsonString());
        var speakers = (await client.Call("characterdialogues.getForBattle", new { id })).List("CharacterDialogues")
            .SelectMany(dialogue => dialogue.List("Lines")).Select(line => Int(line, "characterInBattleID")).ToList();
        Assert.NotEmpty(speakers);
        // Dialogue could leak a hidden card too, so no speaker may come from the opponent's slots
        // 0 to 2; the range check relies on ids that run on from slot to slot.
        Assert.DoesNotContain(speakers, speaker => speaker >= Duel.InBattleId(1, 0) && speaker < Duel.InBattleId(1, 3));

        var unmasked = CardPlayed((await PlayRound(client, id, 0))["Player1"]!, 0)!;
        // Once it has fought, the card shows its real id and keeps the false one in
        // mockCharacterID.
        Assert.Equal((hand[0].Id, Ids(start, "Player1")[0]), (Int(unmasked, "id"), Int(unmasked, "mockCharacterID")));
        Assert.Equal([hand[0].Id, hand[1].Id, 0, hand[3].Id], Ids(await PlayRound(client, id, 1), "Player1"));
    }

    [Fact]
    public async Task TheExtraRoundIsAnnouncedByTheFourthAndPlayedByTheServer()
    {
        var client = Guest();
        // Forty life on each side keeps a knockout from ending the duel before the fourth round.
        var plan = EasyDuel with { Hand = DuelPlan.Cards("Monocle Grey, Yip, Cone, Lugg"), Life = 40, OpponentLife = 40 };
        var id = Server.StartDuel(client.Account, plan).Id;
        var flags = new List<bool>();
        for (var round = 0; round < 4; round++)
        {
            var battle = await PlayRound(client, id, round);
            Assert.Equal(("playing", 4), (battle.Text("status"), battle["Player0"]!.List("Characters").Count));
            flags.Add(battle["Player0"]!.List("Characters").Exists(card => card.Flag("extraRound")));
        }

        // Nobody plays in round 4; asking for it is enough to see it resolved, with exactly one
        // winner.
        var extra = await Status(client, id, 4);

        Assert.Equal([false, false, false, true], flags);
        Assert.Equal("done", extra.Text("status"));
        Assert.NotEqual(CardPlayed(extra["Player0"]!, 4)!.Flag("roundWon"), CardPlayed(extra["Player1"]!, 4)!.Flag("roundWon"));
    }
}
