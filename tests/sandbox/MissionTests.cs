/*
 * Follows missions from the event that advances them to the answers of the missions calls. Duels
 * are not played: Play reports a finished one straight to the world, while sales and purchases go
 * through real calls and points are granted directly. ByName then turns an answer into a lookup by
 * mission name, on which most checks rest. Periods and seasons pass only when a test advances the
 * clock.
 */
namespace Quellix.Sandbox.Tests;

public sealed class MissionTests : SandboxTest
{
    private const int Training = 2;

    /// <summary>
    /// A duel's progress can be asked for by battle or as a whole. Asking by battle does not use it
    /// up, as the later missions.progressed still lists the same missions, but that call does, so
    /// its second answer is empty.
    /// </summary>
    [Fact]
    public async Task ADuelAdvancesMissionsPaysThemAndIsReportedOnce()
    {
        var client = Guest();
        using var socket = await client.Connect();
        // Read before the duel, because the prizes are checked as a difference: 250 and 150 on top
        // of what the guest already had.
        var reserve = client.Account.ReserveXp;

        Play(client, new FinishedDuel(77, Training, Won: true, RoundsWon: 3, DamageDealt: 12));

        var inBattle = ByName(await client.Call("missions.progressedInBattle", new { battleID = 77 }));
        // The 12 is the duel's DamageDealt, so this mission counts damage and not duels.
        Assert.Equal(12, inBattle["Heavy hands"].Number("progressSinceLastUpdate"));
        Assert.Equal(2, inBattle["Busy day"].Number("progressSinceLastUpdate"));
        Assert.True(inBattle["Sparring partner"].Flag("isDone"));
        Assert.DoesNotContain("Up the ladder", inBattle.Keys);
        Assert.DoesNotContain("Lights out", inBattle.Keys);
        Assert.Equal(reserve + 250 + 150, client.Account.ReserveXp);
        // Progress made in a duel sends no push; the client learns of it by asking. Progress made
        // elsewhere is pushed as frame "11", as the next test shows.
        Assert.Empty(await socket.Drain());

        Assert.Equal(inBattle.Keys, ByName(await client.Call("missions.progressed")).Keys);
        Assert.Empty(ByName(await client.Call("missions.progressed")));
        // Battle 78 was never reported, and an unknown battle gives an empty list, not a refusal.
        Assert.Empty(ByName(await client.Call("missions.progressedInBattle", new { battleID = 78 })));
    }

    [Fact]
    public async Task ProgressOutsideADuelIsPushedOnce()
    {
        var client = Guest();
        using var socket = await client.Connect();
        var copy = client.Account.CurrentDeck!.Cards[0];
        // The mission must be on offer before the sale, or its absence afterwards would prove
        // nothing.
        Assert.Contains("Mirva's customer", ByName(await client.Call("missions.suggested")).Keys);

        await client.Call("market.sell", new { id = copy.Id, level = copy.Level, quantity = 1, type = "mirva" });

        Assert.Equal(["11"], await socket.Drain());
        Assert.DoesNotContain("Mirva's customer", ByName(await client.Call("missions.suggested")).Keys);
    }

    /// <summary>
    /// Eleven wins and then a new day separate three kinds of mission. The daily one is back at 0
    /// and the lasting one keeps 11. The chain fills its first link with 10, gives the eleventh win
    /// to the second and leaves the third at 0.
    /// </summary>
    [Fact]
    public async Task MissionsStartAfreshWithTheirPeriodAndChainsWaitTheirTurn()
    {
        var client = Guest();
        for (var duel = 1; duel <= 11; duel++)
            Play(client, new FinishedDuel(duel, Training, Won: true));
        Clock.Advance(TimeSpan.FromDays(1));

        var missions = ByName(await client.Call("missions.playerMissions", new { group = "all" }));

        string[] names = ["Warm-up", "Regular", "A name on the street", "A name on the walls", "A name in lights"];
        Assert.Equal([0, 11, 10, 1, 0], names.Select(name => missions[name].Number("quantity")));
        Assert.Equal(6, missions.Values.DistinctBy(mission => mission.Number("mission", "categoryID")).Count());
    }

    [Fact]
    public async Task ExperienceCarriesOverLevelsAndPaysLevelMissions()
    {
        var client = Guest();
        var credits = client.Account.Credits;

        // The first three levels cost 100, 120 and 140 points, so this sum takes a new player from
        // level 1 to 4 with 5 points left over.
        Server.Arrange(world => world.Rewards.Grant(client.Account, Reward.BattlePoints(100 + 120 + 140 + 5)));

        var player = (await client.Call("general.refreshPlayer"))["Player"]!;
        // The whole gain of 3 credits is the prize of the "Level 3" mission, whose value is
        // checked below.
        Assert.Equal((4, 5, credits + 3),
            (player.Number("level"), player.Number("currentLevelPoints"), player.Number("credits")));
        var levels = ByName(await client.Call("missions.reachLevel"));
        Assert.Equal(["Level 3", "Level 4", "Level 5"], levels.Keys);
        Assert.Equal((true, true, false), (levels["Level 3"].Flag("isDone"), levels["Level 4"].Flag("isDone"), levels["Level 5"].Flag("isDone")));
        Assert.Equal(3, levels["Level 3"].List("missionPrize")[0].Number("value"));
        Assert.Contains("Level 4", ByName(await client.Call("missions.progressed")).Keys);
    }

    /// <summary>
    /// The window is the level before the player's, their own and the next. At level 1 there is
    /// none before, so it starts at 1 and only the first is done; at 1004 it is 1003 to 1005 with
    /// two done.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 }, new[] { true, false, false })]
    [InlineData(1004, new[] { 1003, 1004, 1005 }, new[] { true, true, false })]
    public async Task LevelMissionsAreTheThreeAroundThePlayersLevel(int level, int[] expected, bool[] done)
    {
        var client = Guest();
        // The level is set without granting points, so whether a mission is done must follow from
        // the level itself.
        Server.Arrange(world => client.Account.Level = level);
        var missions = (await client.Call("missions.reachLevel")).List("Missions");
        Assert.Equal(expected, missions.Select(mission => (int)mission.Number("mission", "quantity")));
        Assert.All(missions, mission => Assert.Equal(66, mission.Number("mission", "categoryID")));
        Assert.Equal(done, missions.Select(mission => mission.Flag("isDone")));
    }

    [Fact]
    public async Task BuyingPacksCountsForTheMissionThatPointsAtThem()
    {
        var client = Guest();
        var mission = ByName(await client.Call("missions.playerMissions", new { group = "all" }))["Pack rat"];
        Assert.Equal(6, mission.Number("mission", "guidanceActionID"));
        // The pack that the mission points at is the one bought below, which ties the guidance
        // shown to the client to what is counted.
        Assert.Equal(160, (int)mission["mission"]!["requirements"]!.List("packsIDs")[0]);

        Server.Arrange(world => client.Account.Credits = 1000);
        await client.Call("shop.purchasePack", new { id = 160, amount = 2 });

        Assert.True(ByName(await client.Call("missions.playerMissions", new { group = "all" }))["Pack rat"].Flag("isDone"));
    }

    [Fact]
    public async Task ASeasonLevelIsClaimedOnceWhenReachedAndGivesWhatItShowed()
    {
        var client = Guest();
        var first = new { id = 1 };
        // The reward is noted before the claim, so that the card received can be compared with the
        // one that was promised.
        var shown = (await client.Call("missions.levelRewards", first)).List("Rewards")[0]["character"]!;
        // 199 points reach the first season level but not the second, which the refusal of id 2
        // relies on.
        Server.Arrange(world => world.Rewards.Grant(client.Account, Reward.MissionPoints(199)));
        Assert.True((await client.Call("missions.seasonData")).Flag("SeasonPlayer", "hasUnclaimedRewards"));

        await client.Call("missions.claim", first);

        Assert.True(client.Account.Owned(new CardCopy((int)shown.Number("id"), (int)shown.Number("level"))) > 0);
        Assert.True((await client.Call("missions.levels")).List("Levels")[0].Flag("claimed"));
        await AssertRefused(client, "missions.claim", first, "already");
        await AssertRefused(client, "missions.claim", new { id = 2 }, "not reached");
        await AssertRefused(client, "missions.claim", new { id = 0 }, "does not exist");

        // After 56 days the season is over and the points start again from 0.
        Clock.Advance(TimeSpan.FromDays(56));
        Assert.Equal(0, (await client.Call("missions.seasonData")).Number("SeasonPlayer", "nbPoints"));
    }

    /// <summary>
    /// Throws if two missions in the answer share a name. Keys keep the order of the answer, which
    /// the level test compares.
    /// </summary>
    private static Dictionary<string, JsonNode> ByName(JsonNode answer) =>
        answer.List("Missions").ToDictionary(mission => mission.Text("mission", "name"));

    private void Play(TestClient client, FinishedDuel duel) =>
        Server.Arrange(world => world.Missions.ReportDuel(client.Account, duel));
}
