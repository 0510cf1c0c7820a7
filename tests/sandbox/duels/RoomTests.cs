/*
 * Exercises rooms, matchmaking and challenges through the calls and socket pushes a client sees.
 * Tests usually take a player from Graduate, join a room, and then queue, challenge or create a
 * battle; Fight instead starts a short duel directly on the server for the ranking tests. Pushes
 * are compared as text frames that begin with a number, and Drain is asserted as a whole list so
 * that a surplus frame fails too. Time moves through Wait and Clock, so the order of waits and
 * calls decides what has expired.
 */
using System.Globalization;

namespace Quellix.Sandbox.Tests;

public class RoomTests : DuelTest
{
    /// <summary>
    /// Opens the rooms without playing the lessons, so tests that queue are not refused for missing
    /// tutorials.
    /// </summary>
    private TestClient Graduate()
    {
        var client = Guest();
        Server.OpenEveryRoom(client.Account);
        return client;
    }

    private Task Join(TestClient client, Mode mode) => client.Call("rooms.join", new { id = World.Rooms.Of(mode).Id });

    /// <summary>
    /// The call names no room, so the client must have joined the one whose players are wanted.
    /// </summary>
    private static async Task<List<JsonNode>> Players(TestClient client) =>
        (await client.Call("rooms.onlinePlayers")).List("PlayersList");

    private static async Task<long> Create(TestClient client, long opponentID, bool isQuickBattle = false) =>
        (await client.Call("battles.create", new { opponentID, isQuickBattle })).Number("battleID");

    /// <summary>
    /// Mode values double as battle rule ids, and Single throws if the answer lacks the rule or
    /// lists it twice.
    /// </summary>
    private static async Task<JsonNode> PlayerData(TestClient client, Mode mode) =>
        (await client.Call("rooms.playerData")).List("battleRules").Single(rule => Int(rule, "id") == (int)mode)["playerData"]!;

    /// <summary>
    /// Checks the push number before reading the value: with push 16, the frame "16:123" gives 123,
    /// while a frame of another kind fails the test.
    /// </summary>
    private static long Payload(string frame, int push)
    {
        Assert.StartsWith($"{push}:", frame);
        return long.Parse(frame.Split(':')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The mission's count stops here although the lessons go on, so the fourth lesson is still
    /// expected to show 3.
    /// </summary>
    private const int LessonsToWin = 3;

    // The mission counts the lessons won, as the Dojo counts them: the first fight is none.
    private static async Task<long> LessonsWon(TestClient client) =>
        (await client.Call("missions.playerMissions", new { group = "all" })).List("Missions")
            .Single(mission => mission.Text("mission", "name") == "Back to school").Number("quantity");

    [Fact]
    public async Task ANewPlayerGoesFromTheFirstFightThroughTheLessonsToTheOtherRooms()
    {
        var client = Guest();
        using var socket = await client.Connect();
        var doorkeeper = (await client.Call("rooms.firstTuto")).List("PlayersList")[0];
        Assert.False(doorkeeper.Flag("Tutorial", "isTutorialDone"));
        var id = await Create(client, doorkeeper.Number("id"));
        var first = await client.Call("battles.status", new { id });
        Assert.Null(first["Tutorial"]);
        Assert.Equal((6, 0), (Int(first, "Battle", "battleRuleID"), Int(first, "Battle", "Player0", "grumz")));
        Assert.True(Int(first, "Battle", "roundTotalTime") >= 3600, "The guide talks before the player's first move.");
        // The first fight is still open here, so it must be played to its end before any other
        // battle can be made.
        await AssertRefused(client, "rooms.firstTuto", null, "already in a battle");
        await PlayToTheEnd(client, id);
        Assert.True(client.Account.IsFightDone);
        Assert.Equal(0, await LessonsWon(client));

        // Joining is allowed before the lessons are done; it is queueing that is refused. The same
        // call passes at the end of the test.
        await Join(client, Mode.FreeFight);
        await AssertRefused(client, "battles.quickBattle", null, "five tutorials");
        await Join(client, Mode.Tutorial);
        foreach (var (index, teacher) in (await Players(client)).Index())
        {
            Assert.StartsWith($"{index + 1}.", teacher.Text("Tutorial", "name"));
            id = await Create(client, teacher.Number("id"));
            Assert.NotEmpty((await client.Call("battles.status", new { id }))["Tutorial"]!.List("messages"));
            // The index stands on both sides of the comparison so that a failure names the lesson
            // that was not won.
            Assert.Equal((index, "win"), (index, (await PlayToTheEnd(client, id, bet: 3)).Text("result")));
            Assert.Equal(index + 1, Int(await PlayerData(client, Mode.Tutorial), "nbTutorialsDone"));
            Assert.Equal(Math.Min(index + 1, LessonsToWin), await LessonsWon(client));
        }

        // A lesson won again is no new lesson.
        await PlayToTheEnd(client, await Create(client, (await Players(client))[0].Number("id")), bet: 3);
        Assert.Equal(LessonsToWin, await LessonsWon(client));

        Assert.All(await Players(client), teacher => Assert.True(teacher.Flag("Tutorial", "isTutorialDone")));
        await Join(client, Mode.FreeFight);
        await client.Call("battles.quickBattle");
    }

    [Fact]
    public async Task TheQueueCanBeLeftAndOtherwiseFindsABotAgainAndAgain()
    {
        var client = Graduate();
        using var socket = await client.Connect();
        await Join(client, Mode.FreeFight);
        await client.Call("battles.quickBattle");
        await socket.Send("matchmakingstate");
        // The frame carries the current time, so the expected text fits as long as no time passes
        // between queueing and this line.
        var status = $"15:1_{World.Now}_4";
        Assert.Equal([status, "14", status, "39"], await socket.Drain());
        Assert.Equal(8, (await client.Call("battles.quickBattleDeck")).List("CharactersList").Count);
        await client.Call("battles.stopQuickBattle");
        // The loop below gets its opponent after a wait of 4, so 30 without one shows that the
        // player really left the queue. The single frame answers the stop.
        Wait(30);
        Assert.Equal(["18"], await socket.Drain());

        for (var fight = 0; fight < 2; fight++)
        {
            await client.Call("battles.quickBattle");
            Wait(4);
            // The last frame names the opponent found, and its id goes back in the create call.
            // The battle is then quit, as an open one would block the next turn of the loop.
            var id = await Create(client, Payload((await socket.Drain())[^1], 16), isQuickBattle: true);
            Assert.Equal([$"17:{id}"], await socket.Drain());
            await client.Call("battles.quit", new { id });
        }
    }

    [Fact]
    public async Task TwoQueuedHumansMeetAndOnlyOneIsAskedToCreate()
    {
        var (first, second) = (Graduate(), Graduate());
        using var firstSocket = await first.Connect();
        using var secondSocket = await second.Connect();
        await Join(first, Mode.Vov);
        await Join(second, Mode.Vov);
        Assert.Contains(await Players(first), player => Int(player, "id") == second.Account.Id);
        // Being in the same room is not enough: a quick battle needs an opponent that the queue
        // has matched.
        await AssertRefused(first, "battles.create", new { opponentID = second.Account.Id, isQuickBattle = true }, "no longer");

        await first.Call("battles.quickBattle");
        Wait(15);
        await second.Call("battles.quickBattle");
        // The player who queued second receives push 16 and creates the battle for both.
        var id = await Create(second, Payload((await secondSocket.Drain())[^1], 16), isQuickBattle: true);
        Wait(15);

        // Past the one frame skipped, the first player may have received the battle's id and
        // nothing else. A push 16 here would mean that both were asked to create.
        Assert.Equal([$"17:{id}"], (await firstSocket.Drain()).Skip(1));
        Assert.Equal(14, Int(await Status(first, id, 0), "Player0", "baseLife"));
    }

    [Fact]
    public async Task TrainingNeedsNoSocket()
    {
        var client = Guest();
        await Join(client, Mode.Training);
        await client.Call("battles.quickBattle");

        // Without a socket no push can deliver the id, so it is asked for.
        var id = (await client.Call("battles.ongoingBattleID")).Number("Battle", "id");
        Assert.NotNull((await Status(client, id, 0))["Player1"]!["Player"]!["Tutorial"]);
        Assert.True(Server.Arrange(world => world.Duels.LatestOf(client.Account.Id)!.Seats[1].Bot!.IsGentle));
    }

    [Fact]
    public async Task ARoomRefusesWhoeverDoesNotMeetItsTerms()
    {
        var client = Graduate();
        await Join(client, Mode.Survivor);
        await AssertRefused(client, "battles.quickBattle", null, "does not suit this room");
        await Join(client, Mode.Tourney);
        // Tourneys depend on the clock; 55 minutes on, the room has none to offer.
        Clock.Advance(TimeSpan.FromMinutes(55));
        await AssertRefused(client, "battles.quickBattle", null, "No tourney");
        // The tourney is still closed, yet the reason changes to the level, so the level is
        // checked first. After leaving, the missing room takes precedence over both.
        Server.Arrange(_ => client.Account.Level = 3);
        await AssertRefused(client, "battles.quickBattle", null, "level 4");
        await client.Call("rooms.leave");
        await AssertRefused(client, "battles.quickBattle", null, "Enter a room");
    }

    [Fact]
    public async Task EveryRoomIsListedAndItsBotsBringLegalCards()
    {
        var client = Veteran();
        var events = (await client.Call("rooms.list", new { group = "events_only" })).List("rooms");
        Assert.All(events, room => Assert.Equal(5, Int(room, "id_battle_rule")));
        (await TestClient.Http.GetAsync(events[0].Text("pictureURL"))).EnsureSuccessStatusCode();
        Assert.Equal(World.Rooms.All.Count, (await client.Call("rooms.list")).List("rooms").Count);

        // Duels are started in the world itself, so the rooms' terms for entry play no part. Seat
        // 1 holds the bot's cards, and each duel is quit before the next begins.
        foreach (var room in World.Rooms.All.Where(room => room.Mode != Mode.Tutorial))
        {
            var duel = World.Run(() => World.Duels.Start(room, client.Account, World.Bots.OpponentIn(room)));
            Assert.All(duel.Terms.Sides[1].Cards, copy => Assert.True(room.Format.Admits(copy), room.Name));
            await client.Call("battles.quit", new { id = duel.Id });
        }
    }

    [Theory]
    [InlineData(ChallengeAnswer.Accept, "17")]
    [InlineData(ChallengeAnswer.Refuse, "30")]
    [InlineData(ChallengeAnswer.Ignore, "")]
    public async Task BotsAnswerChallenges(ChallengeAnswer answer, string push)
    {
        var client = Graduate();
        using var socket = await client.Connect();
        // The answer is fixed before the challenge is sent, so the outcome does not hang on
        // chance.
        Server.Arrange(world => world.Bots.ChallengeAnswer = answer);
        await Join(client, Mode.FreeFight);

        await client.Call("battles.challenge", new { opponentID = (await Players(client))[^1].Number("id") });
        Wait(15);

        // Joins the numbers of all frames received: one acceptance gives "17", and an ignored
        // challenge must leave the socket silent, which gives the empty string.
        Assert.Equal(push, string.Concat((await socket.Drain()).Select(frame => frame.Split(':')[0])));
    }

    [Fact]
    public async Task ADuelNeedsTheOpponentsConsent()
    {
        var (challenger, target) = (Graduate(), Graduate());
        var (offer, answer) = (new { opponentID = target.Account.Id }, new { opponentID = challenger.Account.Id });
        using var socket = await challenger.Connect();
        // The target has an account but no socket yet, and a challenge needs one at the other end.
        await AssertRefused(challenger, "battles.challenge", offer, "not online");
        using var targetSocket = await target.Connect();

        await challenger.Call("battles.challenge", offer);
        Assert.Equal([$"29:{challenger.Account.Id}:{challenger.Account.Name}:"], await targetSocket.Drain());
        // The challenger cannot turn its own offer into a battle; that is for the target to do.
        await AssertRefused(challenger, "battles.create", offer, "expired");
        await target.Call("battles.refuseChallenge");
        Assert.Equal(["30"], await socket.Drain());

        await challenger.Call("battles.challenge", offer);
        // A wait of 12 is enough for the offer to lapse, so even the target's answer comes too
        // late.
        Wait(12);
        await AssertRefused(target, "battles.create", answer, "expired");

        await challenger.Call("battles.challenge", offer);
        // Answered without a wait, the new offer holds. The single frame also shows that the
        // lapsed one sent the challenger nothing.
        var id = await Create(target, challenger.Account.Id);
        Assert.Equal([$"17:{id}"], await socket.Drain());
    }

    [Fact]
    public async Task AChallengeFromABotCarriesItsMessage()
    {
        var client = Graduate();
        using var socket = await client.Connect();
        var bot = Server.ChallengeFromBot(client.Account, "a:b");

        // The message is pushed in encoded form, so its own colon cannot be taken for the one that
        // separates the fields of a frame.
        Assert.Equal([$"29:{bot.Id}:{bot.Name}:YTpi"], await socket.Drain());
        Assert.Equal(1, Int(await Status(client, await Create(client, bot.Id), 0), "battleRuleID"));
    }

    [Fact]
    public async Task VovRanksAPlayerAfterFiveFights()
    {
        var client = Graduate();
        var results = new List<JsonNode>();
        for (var fight = 0; fight < 5; fight++)
            results.Add(await Fight(client, Mode.Vov, wins: true));

        // Four results carry no ranking at all; the fifth brings the list and lifts the player to
        // league 2, in the line and in the account alike.
        Assert.All(results[..4], result => Assert.Null(result["Ranking"]));
        var own = results[4].List("Ranking").Single(line => Int(line, "Player", "id") == client.Account.Id);
        Assert.Equal((results[4].Text("score"), 2, 2), ($"{Int(own, "score")}", Int(own, "league"), client.Account.League));
        Assert.Equal([1, 2, 3], results[4].List("Ranking").Take(3).Select(line => Int(line, "rank")));
    }

    [Fact]
    public async Task ASurvivorRunEndsWithADefeatAndATourneyWithItsHour()
    {
        var client = Graduate();
        await Fight(client, Mode.Survivor, wins: true);
        // The score is the length of the run: two wins give 2, and quitting the third duel sets it
        // back to 0.
        Assert.Equal("2", (await Fight(client, Mode.Survivor, wins: true)).Text("score"));
        Assert.Equal("0", (await Fight(client, Mode.Survivor, wins: false)).Text("score"));

        var line = (await Fight(client, Mode.Tourney, wins: true)).List("Ranking")
            .Single(candidate => Int(candidate, "Player", "id") == client.Account.Id);
        Assert.Equal((42, 1), (Int(line, "score"), Int(line, "nb_matches")));
        var room = (await client.Call("rooms.content", new { roomID = World.Rooms.Of(Mode.Tourney).Id }))["Room"]!;
        // The rank in the room must agree with the one in the battle's result. An hour later the
        // tourney is another one and the score starts from 0.
        Assert.Equal(Int(line, "rank"), Int(room, "playerRankingData", "rank"));
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(0, Int(await PlayerData(client, Mode.Tourney), "score"));
    }

    /// <summary>
    /// With 1 life the opponent falls to the first damaging hit, which keeps a win short. A defeat
    /// is had by quitting, after which the result must be fetched separately.
    /// </summary>
    private async Task<JsonNode> Fight(TestClient client, Mode mode, bool wins)
    {
        var id = Server.StartDuel(client.Account, EasyDuel with { OpponentLife = 1 }, mode).Id;
        if (wins)
            return await PlayToTheEnd(client, id);

        await client.Call("battles.quit", new { id });
        return await Result(client, id);
    }
}
