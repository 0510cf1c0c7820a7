/*
 * Plays many whole runs on the server's own rules, without the wire, and checks the run's
 * invariants as the pilot goes. AssertSound is passed as the pilot's stop condition, so it sees
 * the run as it moves on and, by returning false, lets it continue to its end. The shared RunLog
 * gathers what the runs met, and the test closes by comparing it with the enums and tables. One
 * account serves for all runs, so each must be ended before the next is started.
 */
using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Tests;

/// <summary>Whole runs played by the rules, checked at every step.</summary>
public sealed class RunCourseTests : SandboxTest
{
    /// <summary>
    /// Enough runs for the coverage checks at the end, which need rare stages, perks and modifiers
    /// to turn up at least once.
    /// </summary>
    private const int Runs = 60;

    private static readonly int[] EverySkill = [.. RiftTables.Skills.Select(skill => skill.Id)];

    [Fact]
    public void SeededRunsKeepTheirShapeAtEveryStepAndMeetEverything()
    {
        var log = new RunLog();
        var account = Server.CreateGuest();
        for (var run = 0; run < Runs; run++)
        {
            Server.Arrange(world =>
            {
                // Every skill, and the prismatic mode soon: half the runs draw nothing.
                account.Rift.Skills.Clear();
                // Runs 0, 3, 6 and so on have no skills, the others have all of them. As draws are
                // cut on odd runs, the two settings meet in each of their four combinations.
                account.Rift.Skills.AddRange(run % 3 == 0 ? [] : EverySkill);
                world.RiftRuns.Start(account);
                if (run % 2 == 1)
                    world.RiftRuns.Staging.Draws(account, 1);
                new RunPilot(world.RiftRuns).PlayUntil(account, current => AssertSound(world, current), log);
                world.RiftRuns.End(account);
            });
        }

        // The log must match the enum exactly, less its placeholder, so a newly added stage type
        // fails here until some run meets it.
        Assert.Equal(Enum.GetValues<StageType>().Except([StageType.Unknown]).ToHashSet(), log.StageTypes);
        Assert.Equal(Enum.GetValues<RunStep>().Except([RunStep.None]).ToHashSet(), log.Steps);
        // Weather depends on chance, so up to two kinds may be missing.
        Assert.InRange(log.Weathers.Count, SetKinds.Weathers.Count - 2, SetKinds.Weathers.Count);
        Assert.Equal(Enum.GetValues<PerkType>().ToHashSet(), log.Perks);
        Assert.Equal(Enum.GetValues<ModifierKind>().Except([ModifierKind.Damages]).ToHashSet(), log.Modifiers);
        // Each faction's first tier must have been reached; higher tiers may be in the log as
        // well.
        Assert.Superset(RiftTables.Factions.Select(faction => (faction.Id, faction.Tiers[0].Count)).ToHashSet(), log.FactionTiers);
    }

    /// <summary>The invariants that the client relies on; false, so that the pilot plays on.</summary>
    private static bool AssertSound(World world, RiftRun run)
    {
        var rules = world.RiftRuns.Rules;
        Assert.Equal(RiftRun.HandSize, run.PlayerHand.Count);
        Assert.True(run.OpponentHand.Count is 0 or RiftRun.HandSize);
        var ids = run.PlayerHand.Concat(run.OpponentHand).Concat(run.Picks).Select(card => card.Id).ToList();
        // Offered cards count too, since a pick moves one of them into the hand where its id must
        // stay unique.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(run.PlayerHand.Concat(run.OpponentHand), card => Assert.True(rules.Definition(card).HasLevel(card.Level)));
        Assert.All(rules.WinRates(run), rate => Assert.InRange(rate, 5, 95));
        // These checks read as "if the run is at this step, then": the left half lets other steps
        // pass.
        Assert.True(run.Step != RunStep.Play || (run.OpponentHand.Count == RiftRun.HandSize && run.OpponentLives > 0));
        Assert.True(run.Step != RunStep.Map || run.OpponentHand.Count == 0);
        // Three perks at the perk step, and at no other step.
        Assert.Equal(run.Step == RunStep.Perks, run.Perks.Count == 3);
        Assert.True(run.Step is not (RunStep.Pick or RunStep.PickLeader or RunStep.PickOculus) || run.Picks.Count > 0);
        // An equality and not a mere implication: leaders must fill the leader pick and must not
        // turn up in another pick. The oculus check below works alike.
        Assert.All(run.Picks, card => Assert.Equal(run.Step == RunStep.PickLeader, rules.Definition(card).IsLeader));
        Assert.All(run.Picks, card => Assert.Equal(run.Step == RunStep.PickOculus, rules.Definition(card).IsOculus));
        Assert.True(run.PlayerLives <= run.PlayerMaxLives);
        Assert.True(run.Step == RunStep.GameOver || run.PlayerLives > 0);
        AssertMap(run.Map);
        // The map is only sure to reach its full lookahead while the player is choosing a road.
        if (run.Step == RunStep.Map)
            Assert.Equal(MapMaker.Lookahead, Depth(run.Map));
        return false;
    }

    private static void AssertMap(MapNode node)
    {
        Assert.InRange(node.Paths.Count, 0, MapMaker.MostChildren);
        Assert.All(node.Paths, child =>
        {
            Assert.Equal(node.Stage.Number + 1, child.Stage.Number);
            // Two stations may not follow each other directly on a path.
            Assert.False(MapMaker.IsStation(node.Stage.Type) && MapMaker.IsStation(child.Stage.Type));
            Assert.DoesNotContain(child.Stage.Sets, set => (int)set.Kind == 0);
            AssertMap(child);
        });
    }

    /// <summary>
    /// The test for no paths must come first, because Max throws on an empty sequence.
    /// </summary>
    private static int Depth(MapNode node) => node.Paths.Count == 0 ? 0 : 1 + node.Paths.Max(Depth);
}
