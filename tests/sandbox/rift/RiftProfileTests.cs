/*
 * Drives the rift's calls as a guest client and checks what they leave on the account, in the
 * answer and on other players' sockets. A test sets its scene on the server with Server.Arrange,
 * makes its calls over the wire, then reads the JSON answer or the account itself. What a test
 * arranges must come before the call that depends on it, since the play, quit or share that
 * follows is what turns that state into rewards and messages. Time moves only through
 * Clock.Advance here, and that is how the rumours are brought on.
 */
using System.Text;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Tests;

public sealed class RiftProfileTests : SandboxTest
{
    [Fact]
    public async Task ASkillTakesAPointAndItsParentAndAResetGivesThemBackForDidevir()
    {
        var client = Guest();
        await AssertRefused(client, "therift.unlockSkill", new { id = 1 }, "skill points");
        // Experience equal to the first two thresholds together is worth exactly two skill points,
        // so no run has to be played to earn them.
        Server.Arrange(_ => client.Account.Rift.Experience = RiftProfile.NeededToLeave(0) + RiftProfile.NeededToLeave(1));
        Assert.Equal(2, (await client.Call("therift.player")).Number("Player", "availableSkillPoints"));

        // Both points are still in hand here, so the refusal can only come from the missing parent
        // skill and not from an empty purse of points.
        await AssertRefused(client, "therift.unlockSkill", new { id = 2 }, "before it");
        await AssertRefused(client, "therift.unlockSkill", new { id = 45 }, "no such skill");
        await client.Call("therift.unlockSkill", new { id = 1 });
        await client.Call("therift.unlockSkill", new { id = 2 });
        // The two unlocks above have spent both points, so this third one fails on points although
        // its turn has come.
        await AssertRefused(client, "therift.unlockSkill", new { id = 3 }, "skill points");
        var player = (await client.Call("therift.player"))["Player"]!;
        Assert.Equal([1, 2], player.List("skillsIDs").Select(id => (int)id));
        Assert.Equal(0, player.Number("availableSkillPoints"));

        var purse = client.Account.Didevir;
        await client.Call("therift.resetSkills");
        // With two skills held the reset costs three times the table's rate, so the purse has to
        // be read before the call.
        Assert.Equal(purse - (RiftTables.ResetDidevirPerSkill * 3), client.Account.Didevir);
        Assert.Equal(2, (await client.Call("therift.player")).Number("Player", "availableSkillPoints"));
        await AssertRefused(client, "therift.resetSkills", null, "no skill");
    }

    [Fact]
    public async Task TheLootSkillsBringCardsFromTheFifthStageOn()
    {
        var client = Guest();
        Server.Arrange(world => world.RiftRuns.Staging.Skills(client.Account, 1, 6, 38, 39, 40, 41, 42, 43));
        var cards = new List<JsonNode>();
        for (var run = 0; run < 12; run++)
        {
            await client.Call("therift.start");
            // The run's map is swapped for a bare stage, the fourth on even runs and the fifth on
            // odd ones, so that quitting at once ends the run at a known depth.
            Server.Arrange(_ => client.Account.Rift.Run!.Map = new() { Stage = new() { Type = StageType.Normal, Number = run % 2 == 0 ? 4 : 5 } });
            await client.Call("therift.quit");
            var rewards = (await client.Call("therift.end")).List("Rewards");
            Assert.Equal("didevir", rewards[0].Text("type"));
            // An even run must bring the didevir alone. An odd run passes whatever it brings,
            // because its cards are judged together after the loop.
            Assert.True(run % 2 == 1 || rewards.Count == 1, "No loot before the fifth stage.");
            cards.AddRange(rewards.Skip(1));
        }

        // Six runs end on the fifth stage, and one fitting card among all their loot is enough for
        // each of these two checks.
        Assert.Contains(cards, card => World.Catalogue.Card((int)card.Number("character", "id")).Rarity == Rarities.Collector);
        Assert.Contains(cards, card => card.Text("character", "state") == "p");
    }

    [Fact]
    public async Task TheFirstStageIsWorthASkillPointThatShowsOnTheMap()
    {
        var client = Guest();
        await client.Call("therift.start");
        Server.Arrange(world => world.RiftRuns.Pilot.PlayUntil(client.Account, run => run.Step == RunStep.Map));
        var run = (await client.Call("therift.get"))["TheRift"]!;
        Assert.Equal(5, run.Number("step"));
        var xp = Assert.Single(run["map"]!.List("rewards"));
        // The reward equals the first threshold, which is why the map can show one point to spend
        // straight away.
        Assert.Equal(("theriftxp", RiftProfile.NeededToLeave(0)), (xp.Text("type"), (int)xp.Number("value")));
        Assert.Equal(1, run.Number("map", "player", "availableSkillPoints"));
        Assert.True(run.Number("map", "player", "nextLevelXPFloor") > 0);
    }

    [Fact]
    public async Task DialoguesSpeakFromTheTilesOnTheTable()
    {
        var client = Guest();
        var run = (await client.Call("therift.start"))["TheRift"]!;
        var answer = await client.Call("characterdialogues.getForTheRift", new { id = run.Number("id") });
        var onTable = run.List("player_hand").Concat(run.List("ai_hand")).Select(card => card.Number("id")).ToHashSet();
        var lines = answer.List("CharacterDialogues").SelectMany(dialogue => dialogue.List("Lines")).ToList();
        // Assert.All passes on an empty list, so without this check an answer with no lines at all
        // would go through.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Contains(line.Number("characterInTheRiftID"), onTable));
        await AssertRefused(client, "characterdialogues.getForTheRift", new { id = run.Number("id") + 1 }, "not your run");

        // In a sandstorm the opponent's cards lie face down and keep quiet.
        Server.Arrange(world => world.RiftRuns.Staging.Stage(client.Account, world.RiftRuns.Stages.WithWeather(SetKind.Sandstorm, 1, new Random(3))));
        // The run is read again because the staged stage may have changed the table. Only the
        // player's own card ids are allowed to speak this time.
        run = (await client.Call("therift.get"))["TheRift"]!;
        var mine = run.List("player_hand").Select(card => card.Number("id")).ToHashSet();
        answer = await client.Call("characterdialogues.getForTheRift", new { id = run.Number("id") });
        Assert.All(answer.List("CharacterDialogues").SelectMany(dialogue => dialogue.List("Lines")), line => Assert.Contains(line.Number("characterInTheRiftID"), mine));
    }

    [Fact]
    public async Task NowAndThenAResidentFindsAPathAndThePlayersInARunHearOfIt()
    {
        var client = Guest();
        using var socket = await client.Connect();
        // The same wait is made twice, first without a run and then within one, so the run is the
        // only thing that can explain the message.
        Clock.Advance(World.RiftRuns.News.RumourEvery);
        Assert.Empty(await socket.Drain());

        await client.Call("therift.start");
        Clock.Advance(World.RiftRuns.News.RumourEvery);
        // The message has three parts between colons. The name travels as Base64 of its UTF-8
        // bytes, an alphabet without a colon, so no name can upset the split.
        var parts = Assert.Single(await socket.Drain()).Split(':');
        Assert.Equal("34", parts[0]);
        Assert.Contains(World.Accounts.AllToRead, account => account.IsResident && account.Name == Encoding.UTF8.GetString(Convert.FromBase64String(parts[1])));
        Assert.InRange(int.Parse(parts[2]), 1, 5);
    }

    [Fact]
    public async Task AFinishedPathIsToldToTheOthersInARunAndAShareToTheFollowers()
    {
        var (finder, other) = (Guest(), Guest());
        // The follow goes from the other player to the finder, the direction in which a share
        // travels.
        Server.Arrange(world => world.Accounts.Get(other.Account.Id).Followed.Add(finder.Account.Id));
        // The socket is opened before anything is played, so that it is there to catch the news
        // when the path ends.
        using var socket = await other.Connect();
        await finder.Call("therift.start");
        await other.Call("therift.start");
        Server.Arrange(world =>
        {
            // The name and the path's end must be in place before the pilot plays, as its play
            // finishes the path and sends the news. The accent shows that the name is encoded as
            // UTF-8.
            finder.Account.Name = "Zoé";
            world.RiftRuns.Staging.PathEnd(finder.Account, 5);
            world.RiftRuns.Pilot.PlayUntil(finder.Account, run => run.Step == RunStep.Map);
        });

        var map = (await finder.Call("therift.get"))["TheRift"]!["map"]!;
        Assert.Equal(5, map.Number("doneAchievementID"));
        Assert.Contains(5L, map["player"]!.List("achievementsIDs").Select(id => (long)id));
        Assert.Equal("Zoé", map.Text("discoveredBy"));
        // Comparing the whole list also proves that nothing else was sent, and draining it leaves
        // only the share's messages for the next read.
        Assert.Equal([$"34:{Convert.ToBase64String(Encoding.UTF8.GetBytes("Zoé"))}:3"], await socket.Drain());

        await AssertRefused(finder, "spot.shareExternal", new { refTypeID = 10, id = other.Account.Id, message = "" }, "your own");
        await finder.Call("spot.shareExternal", new { refTypeID = 10, id = finder.Account.Id, message = "" });
        var heard = await socket.Drain();
        Assert.Equal(("24", "9:1"), (heard[0].Split(':')[0], heard[1]));
        Assert.StartsWith("Zoé shared a Rift result: best score", World.Club.History[^1].Message, StringComparison.Ordinal);
    }
}
