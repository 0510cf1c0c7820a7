using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Tests;

/// <summary>Grown maps, seen from every stage a player can reach, never draw two nodes on top of each other.</summary>
public sealed class MapLayoutTests
{
    [Fact]
    public void TwoCousinsCloseInOneColumnAreCrowded()
    {
        // From the middle, the upper branch's lowest child and the middle's upper child come within 72 of each other.
        var root = Node(1, Node(2, Node(3), Node(3), Node(3)), Node(2, Node(3), Node(3), Node(3)), Node(2));
        Assert.True(MapLayout.Crowded(root));
        Assert.False(MapLayout.Crowded(Node(1, Node(2, Node(3)), Node(2, Node(3)), Node(2, Node(3)))));
    }

    [Fact]
    public void GrownMapsStayApartAtEveryStage()
    {
        var maker = new MapMaker(new StageMaker());
        var profile = new RiftProfile { Skills = [RiftSkills.Map] };
        for (var seed = 1; seed <= 60; seed++)
        {
            var run = new RiftRun
            {
                Id = seed,
                Seed = seed,
                CreatedAt = 0,
                ExpiresAt = long.MaxValue,
                Map = MapMaker.Root(new RunStage { Type = StageType.Normal, Number = 1 }),
            };
            var walk = new Random(seed);
            var branched = false;
            for (var stage = 1; stage <= 12; stage++)
            {
                maker.Grow(run, profile);
                Assert.False(MapLayout.Crowded(run.Map), $"seed {seed}, stage {stage}: " + string.Join(" | ", MapLayout.Columns(run.Map).Select(c => string.Join(",", c.Order().Select(y => (int)y)))));
                branched |= run.Map.Paths.Count > 1;
                run.Map = run.Map.Paths[walk.Next(run.Map.Paths.Count)];
            }

            Assert.True(branched, $"seed {seed} never branches");
        }
    }

    private static MapNode Node(int stage, params MapNode[] paths) =>
        new() { Stage = new RunStage { Type = StageType.Normal, Number = stage }, Paths = [.. paths] };
}
