/*
 * Plays runs through the client's calls and checks the order of steps, the refusals and the shape
 * of each answer. The wire gives a step as a number: 4 is the fight, 2 the pick, 3 the perks, 5
 * the map and 6 the end, while 1 and 9 are picks of a leader and an oculus. Tests either make the
 * calls one by one or let PlayUntil choose them from the step of the last answer, with
 * AssertAnswerIsSound run on each. Server.Arrange scripts fights, draws, perks and skills where
 * chance would otherwise decide.
 */
using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Tests;

public sealed class RunCallTests : SandboxTest
{
    /// <summary>
    /// Upper bound on the calls that PlayUntil makes. A run that never reaches the wanted step is
    /// handed back as it stands instead of looping for ever.
    /// </summary>
    private const int Steps = 400;

    [Fact]
    public async Task ATutorialRunGoesFromTheFirstFightThroughPicksAndPerksToTheMap()
    {
        var client = Guest();
        // Before the first start the answer holds a null run, so it is read directly and not
        // through Run, which is meant for a run that exists.
        Assert.Null((await client.Call("therift.get"))["TheRift"]);

        var run = Run(await client.Call("therift.start"));
        // A guest without skills begins at the fight itself, on stage 1, with seven cards on each
        // side.
        Assert.Equal((4, 1, 7, 7), ((int)run.Number("step"), (int)run.Number("stage", "nb"), run.List("player_hand").Count, run.List("ai_hand").Count));
        Assert.Empty(run["stage"]!.List("stage_variables_sets"));
        AssertHandsAreSound(run);

        run = Run(await client.Call("therift.switch", new { switchPosition = 0, withPosition = 6 }));
        var fight = await client.Call("therift.play");
        run = Run(fight);
        Assert.Equal(7, fight.List("results").Count);
        // Damages are positive when the player wins the fight and negative when the opponent does.
        Assert.True(fight.Number("damages") > 0);
        Assert.True(run.Number("ai_lives") > 0, "The tutorial's first win knocks nobody out.");
        Assert.Equal(2, run.Number("step"));
        Assert.Equal(3, run.List("picks").Count);

        run = Run(await client.Call("therift.pick", new { pickPosition = 1, handPosition = 3 }));
        Assert.Equal(3, run.Number("step"));
        // Both of these perks act on a card, which is why the next call has to name a hand
        // position.
        Assert.All(run.List("perks"), perk => Assert.Contains((int)perk.Number("id"), new[] { 2, 4 }));

        run = Run(await client.Call("therift.perk", new { perkPosition = 0, handPosition = 2 }));
        Assert.Equal(4, run.Number("step"));
        Assert.NotNull(run["last_ai_perk"]!["id"]);

        // Chance may end the run before the map is reached, so game over also stops the play and
        // the map is checked only if it came.
        run = await PlayUntil(client, run, step => step is 5 or 6);
        if (run.Number("step") == 5)
        {
            Assert.Empty(run.List("ai_hand"));
            var player = run["map"]!["player"]!;
            Assert.True(player.Number("availableSkillPoints") >= 1, "The first stage is worth a skill point.");

            // Until the map's skill, the road does not branch.
            Assert.Single(run["map"]!.List("paths"));
        }
    }

    [Fact]
    public async Task AWholeRunOverTheWireKeepsToTheShapeThatTheClientReads()
    {
        var client = Guest();
        // Holding each skill in the table opens steps that a beginner's run leaves out, such as
        // the leader pick, so more kinds of answer get checked.
        Server.Arrange(world => world.RiftRuns.Staging.Skills(client.Account, [.. RiftTables.Skills.Select(skill => skill.Id)]));
        var run = Run(await client.Call("therift.start"));
        AssertAnswerIsSound("therift.start", run);
        // PlayUntil checks the answers to its own calls only, so the answer to the start was
        // checked separately above.
        run = await PlayUntil(client, run, step => step == 6);
        Assert.Equal(6, run.Number("step"));
    }

    [Fact]
    public async Task ARefusedCallChangesNothingAndARunOutlivesARestart()
    {
        var client = Guest();
        var started = Run(await client.Call("therift.start"));
        // The run stands at its first fight, so each of these four calls breaks a different rule:
        // one run at a time, the right step, two different cards, and an end only after the run is
        // over.
        await AssertRefused(client, "therift.start", null, "already");
        await AssertRefused(client, "therift.pick", new { pickPosition = 0, handPosition = 0 }, "not waiting");
        await AssertRefused(client, "therift.switch", new { switchPosition = 2, withPosition = 2 }, "two cards");
        await AssertRefused(client, "therift.end", null, "no finished run");

        client = await Restart(client);
        var again = Run(await client.Call("therift.get"));
        // Comparing the JSON text makes the order of cards and fields count as well as their
        // values.
        Assert.Equal(started.ToJsonString(), again.ToJsonString());

        // Deeper in, with perks played, a map grown and dice rolled, a restart still changes nothing.
        Server.Arrange(world => world.RiftRuns.Pilot.PlayUntil(client.Account, run => run.Step == RunStep.Perks && run.Fights >= 4));
        var deeper = Run(await client.Call("therift.get")).ToJsonString();
        // The account's own record is compared too, so a loss that the run's answer does not show
        // would still be noticed. Both texts must be taken before the restart.
        var profile = System.Text.Json.JsonSerializer.Serialize(client.Account.Rift);
        client = await Restart(client);
        Assert.Equal(deeper, Run(await client.Call("therift.get")).ToJsonString());
        Assert.Equal(profile, System.Text.Json.JsonSerializer.Serialize(client.Account.Rift));

        // Quitting only moves the run to step 6. It stays on the account until therift.end pays
        // the reward and clears it, after which a second end finds nothing.
        var quit = Run(await client.Call("therift.quit"));
        Assert.Equal(6, quit.Number("step"));
        var end = await client.Call("therift.end");
        Assert.Equal("didevir", Assert.Single(end.List("Rewards")).Text("type"));
        Assert.Null((await client.Call("therift.get"))["TheRift"]);
        await AssertRefused(client, "therift.end", null, "no finished run");
    }

    [Fact]
    public async Task EveryStepRefusesWhatItDoesNotWaitFor()
    {
        var client = Guest();
        // With skills 1 and 4 the run opens on the leader pick and not on the fight.
        Server.Arrange(world => world.RiftRuns.Staging.Skills(client.Account, 1, 4));
        await client.Call("therift.start");
        var leader = World.Catalogue.CardsOf(ClanDefinition.LeaderId).First().Id;
        // Once a leader is in the hand, a new one may only take its place. Position 3 is therefore
        // refused and position 0 accepted further down.
        Server.Arrange(world => world.RiftRuns.Staging.Hand(client.Account, leader));
        await AssertRefused(client, "therift.pickLeader", new { pickPosition = 0, handPosition = 3 }, "place of the one you hold");
        // The offers are numbered 0 to 2, so 3 is the first position past their end.
        await AssertRefused(client, "therift.pickLeader", new { pickPosition = 3, handPosition = 0 }, "no such card");
        await AssertRefused(client, "therift.pick", new { pickPosition = 0, handPosition = 0 }, "not waiting");
        await client.Call("therift.pickLeader", new { pickPosition = 1, handPosition = 0 });

        // The run now waits for a fight, and calls that belong to other steps must be refused with
        // or without parameters.
        foreach (var (call, parameters) in new (string, object?)[]
        {
            ("therift.pick", new { pickPosition = 0, handPosition = 0 }), ("therift.perk", new { perkPosition = 0, handPosition = -1 }),
            ("therift.pickStage", new { pickPosition = 0 }), ("therift.pause", null), ("therift.train", null),
        })
        {
            await AssertRefused(client, call, parameters, "not waiting");
        }

        await AssertRefused(client, "therift.switch", new { switchPosition = 0, withPosition = 7 }, "two cards");
        // Four slots won against three is the narrowest win, which leaves the opponent alive and
        // leads on to the pick.
        Server.Arrange(world => world.RiftRuns.Staging.Fights(client.Account, [true, true, true, true, false, false, false]));
        await client.Call("therift.play");
        await AssertRefused(client, "therift.pick", new { pickPosition = 0, handPosition = 7 }, "Choose a card");
        // A pair of -1 declines the offered cards and still moves the run on to the perks.
        await client.Call("therift.pick", new { pickPosition = -1, handPosition = -1 });

        // Fixed offers put a perk that needs a card at position 0 and one that takes none at
        // position 1, so both wrong uses of handPosition can be tried. Position 3 lies past the
        // offers.
        Server.Arrange(world => world.RiftRuns.Staging.Perks(client.Account, PathRarity.Common, PerkType.PowerUp, PerkType.LivesUp, PerkType.Reward));
        await AssertRefused(client, "therift.perk", new { perkPosition = 3, handPosition = -1 }, "no such perk");
        await AssertRefused(client, "therift.perk", new { perkPosition = 0, handPosition = -1 }, "Choose a card");
        await AssertRefused(client, "therift.perk", new { perkPosition = 1, handPosition = 2 }, "takes no card");
        var run = Run(await client.Call("therift.perk", new { perkPosition = 0, handPosition = 2 }));
        Assert.Equal(4, run.Number("step"));

        // The wait lasts as long as a run may live. The late fight is refused, the run then reads
        // as over, and it can still be ended in the usual way.
        Clock.Advance(TimeSpan.FromDays(RunService.RunDays));
        await AssertRefused(client, "therift.play", null, "expired");
        Assert.Equal(6, Run(await client.Call("therift.get")).Number("step"));
        await client.Call("therift.end");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnEmptyDrawGoesStraightToThePerksAndOpensThePrismaticModeWithItsSkill(bool skilled)
    {
        var client = Guest();
        // The unskilled case keeps skill 1 alone, so the two cases differ only in the skills that
        // the prismatic mode asks for.
        Server.Arrange(world => world.RiftRuns.Staging.Skills(client.Account, skilled ? [1, 2, 8, 10, 11, 12, 13, 14, 15] : [1]));
        await client.Call("therift.start");
        Server.Arrange(world =>
        {
            // With no draws left the pick is passed over, and the win leads from step 4 straight
            // to step 3.
            world.RiftRuns.Staging.Draws(client.Account, 0);
            world.RiftRuns.Staging.Fights(client.Account, [true, true, true, true, false, false, false]);
        });
        var run = Run(await client.Call("therift.play"));
        // One comparison covers both cases: the step is 3 either way, while the mode's flag must
        // equal the skilled parameter.
        Assert.Equal((3, skilled), (run.Number("step"), run.Flag("prismatic_mode")));
        Assert.Equal(0, run.Number("nb_picks_left"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public async Task WithItsSkillALeaderGrowsByOneStepInThePerkAnswerAndPerksShowWhatTheyGive(bool prismatic, int step)
    {
        var client = Guest();
        Server.Arrange(world => world.RiftRuns.Staging.Skills(client.Account, 1, 4, 24, 25));
        await client.Call("therift.start");
        // The leader goes to position 0, and the power checks at the end count on finding it
        // there.
        await client.Call("therift.pickLeader", new { pickPosition = 0, handPosition = 0 });
        Server.Arrange(world =>
        {
            world.RiftRuns.Staging.Fights(client.Account, [true, true, true, true, false, false, false]);
            // The mode is set by hand, so growth by 10 can be tested without earning the mode
            // first.
            client.Account.Rift.Run!.PrismaticMode = prismatic;
        });
        await client.Call("therift.play");
        var before = Run(await client.Call("therift.pick", new { pickPosition = -1, handPosition = -1 }));
        // Reward takes no card, so using it cannot change a card's power and the leader's growth
        // is the only change left to see. LivesUp sits second to have its shown value read.
        Server.Arrange(world => world.RiftRuns.Staging.Perks(client.Account, PathRarity.Common, PerkType.Reward, PerkType.LivesUp, PerkType.Reward));
        var lives = PerkRules.Make(PerkType.LivesUp, PathRarity.Common);
        Assert.Equal(prismatic ? lives.PrismaticValue : lives.Value, Run(await client.Call("therift.get")).List("perks")[1].Number("value"));
        var after = Run(await client.Call("therift.perk", new { perkPosition = 0, handPosition = -1 }));

        // A leader at 60 before the perk would read 61 after it, or 70 in the prismatic mode.
        Assert.Equal(before.List("player_hand")[0].Number("power") + step, after.List("player_hand")[0].Number("power"));
        Assert.Equal(
            before.List("player_hand").Skip(1).Select(card => card.Number("power")),
            after.List("player_hand").Skip(1).Select(card => card.Number("power")));
    }

    /// <summary>
    /// The columns give the weather, how many stages ahead the map shows, how many of those show
    /// their details, and whether the next stages tell their type.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 5, true)]
    [InlineData(SetKind.Wind, 4, 2, true)]
    [InlineData(SetKind.Fog, 2, 1, true)]
    [InlineData(SetKind.Blizzard, 1, 0, false)]
    public async Task TheWeatherOfAStageDecidesHowMuchOfTheMapShows(SetKind? weather, int stages, int detailed, bool typesShow)
    {
        var client = Guest();
        await client.Call("therift.start");
        Server.Arrange(world =>
        {
            var runs = world.RiftRuns;
            // The weather has to be on the stage before the pilot plays, because the map read
            // afterwards is the one reached from that stage. The fixed seed makes the same stage
            // each time.
            runs.Staging.Stage(client.Account, weather is { } kind ? runs.Stages.WithWeather(kind, 1, new Random(5)) : StageMakerFirst());
            runs.Pilot.PlayUntil(client.Account, run => run.Step == RunStep.Map);
        });

        var map = Run(await client.Call("therift.get"))["map"]!;
        Assert.Equal(stages, Depth(map));
        var next = map.List("paths");
        // A stage id of 0 on the wire stands for a type that is kept from the player.
        Assert.All(next, node => Assert.Equal(typesShow, node.Number("stage", "id") != 0));
        // Nodes past the detailed ones begin one step further. Wind details 2 of 4 stages, so this
        // gathers the third and fourth; clear weather details all 5 and leaves the list empty.
        var far = Beyond(map, detailed + 1).ToList();
        Assert.All(far, node => Assert.All(node["stage"]!.List("stage_variables_sets"), set =>
        {
            // A set on such a node may only be one of these three kinds, and it must come without
            // its variables.
            Assert.Contains(set.Number("id"), new long[] { 13, 14, 15 });
            Assert.Empty(set.List("stage_variables"));
        }));

        // Counts the steps down the longest branch; a node without paths counts 0.
        static int Depth(JsonNode node) => node.List("paths").Select(child => 1 + Depth(child)).DefaultIfEmpty(0).Max();
        // Yields the nodes at the given distance or deeper. Each level down takes one off, and
        // from 1 on the whole subtree is taken.
        static IEnumerable<JsonNode> Beyond(JsonNode node, int distance) =>
            node.List("paths").SelectMany(child => distance <= 1 ? [child, .. Beyond(child, 0)] : Beyond(child, distance - 1));
    }

    private static RunStage StageMakerFirst() => Quellix.Sandbox.Rift.Rules.StageMaker.First();

    /// <summary>
    /// The null mark only quiets the compiler, so use this where a run is known to exist.
    /// </summary>
    private static JsonNode Run(JsonNode answer) => answer["TheRift"]!;

    /// <summary>Plays the simplest way: first pick on the first slot, first usable perk, every path's first branch.</summary>
    private static async Task<JsonNode> PlayUntil(TestClient client, JsonNode run, Func<long, bool> done)
    {
        // The wanted step is tested before each call, so a run already there is returned
        // untouched.
        for (var count = 0; count < Steps && !done(run.Number("step")); count++)
        {
            // Picks go to hand position 1, but are declined whenever the count divides by three.
            // Branches rotate with the count too: call 4 on a map of three paths takes branch 1.
            // Steps not listed fall through to therift.train, and the cast there gives the whole
            // switch a type that the bare nulls cannot.
            var (call, parameters) = run.Number("step") switch
            {
                4 => ("therift.play", null),
                1 or 2 or 9 => (PickCall(run.Number("step")), new { pickPosition = count % 3 == 0 ? -1 : 0, handPosition = count % 3 == 0 ? -1 : 1 }),
                3 => ("therift.perk", FirstPerk(run)),
                5 => ("therift.pickStage", new { pickPosition = count % run["map"]!.List("paths").Count }),
                7 => ("therift.pause", null),
                8 => ("therift.shield", null),
                _ => ("therift.train", (object?)null),
            };
            // Checking each answer before choosing the next call makes a failure stop at the call
            // that caused it.
            run = Run(await client.Call(call, parameters));
            AssertAnswerIsSound(call, run);
        }

        return run;
    }

    private static string PickCall(long step) => step switch { 1 => "therift.pickLeader", 9 => "therift.pickOculus", _ => "therift.pick" };

    private static object FirstPerk(JsonNode run)
    {
        var perk = run.List("perks")[0];
        // Perks 2 and 4 are refused without a card and others are refused with one, so the hand
        // position has to follow the perk's id.
        return new { perkPosition = 0, handPosition = perk.Number("id") is 2 or 4 ? 0 : -1 };
    }

    private static void AssertHandsAreSound(JsonNode run)
    {
        var cards = run.List("player_hand").Concat(run.List("ai_hand")).ToList();
        // Ids must differ across both hands together: fourteen cards have to give fourteen ids.
        Assert.Equal(cards.Count, cards.Select(card => card.Number("id")).Distinct().Count());
        Assert.All(cards, card => Assert.Null(card["position"]));
        // Win rates compare slot with slot, so there are seven while the opponent holds a hand and
        // none otherwise.
        Assert.Equal(run.List("ai_hand").Count == 7 ? 7 : 0, run.List("win_rates").Count);
    }

    /// <summary>What the client's records rely on in every run answer.</summary>
    private static void AssertAnswerIsSound(string call, JsonNode run)
    {
        AssertHandsAreSound(run);
        var step = run.Number("step");
        Assert.Equal(7, run.List("player_hand").Count);
        // A run can end with or without an opponent on the table, so step 6 is left out. The
        // opponent's hand is full from the fight to the perks and empty at other steps.
        if (step != 6)
            Assert.Equal(step is 2 or 3 or 4 ? 7 : 0, run.List("ai_hand").Count);
        Assert.All(run.List("picks").Concat(run.List("perks")), entry => Assert.True(entry["position"] is null && entry["pickable"] is null));
        // The field must be an object in each answer, and it is filled only when a perk call leads
        // back to the fight.
        Assert.Equal(call == "therift.perk" && step == 4, run["last_ai_perk"]!.AsObject().Count > 0);
        var sets = run["stage"]!.List("stage_variables_sets");
        Assert.All(sets, set => Assert.NotEqual(0, set.Number("id")));
        // Hand slots run from 0 to 6, and -1 is the only other value accepted.
        Assert.All(sets.SelectMany(set => set.List("stage_variables")), modifier => Assert.InRange(modifier.Number("id_affects_position"), -1, 6));
        // The map's root is the stage being played, so both must carry the same number.
        AssertNode(run["map"]!, run.Number("stage", "nb"));
    }

    private static void AssertNode(JsonNode node, long number)
    {
        Assert.Equal(number, node.Number("stage", "nb"));
        Assert.InRange(node.List("paths").Count, 0, 3);
        // Each level down must count one stage more. The recursion ends at nodes without paths,
        // where there is nothing left to check.
        Assert.All(node.List("paths"), child => AssertNode(child, number + 1));
    }
}
