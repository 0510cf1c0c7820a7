using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>Grows a run's map: every node has one to three children, and the tree reaches a few stages ahead.</summary>
public sealed class MapMaker(StageMaker stages)
{
    /// <summary>How many stages ahead of the current one the map reaches: as far as the clearest weather shows.</summary>
    public const int Lookahead = 5;

    public const int MostChildren = 3;

    /// <summary>Beyond the nearest stages, a node branches in two at most, which keeps the tree small. Without the map skill
    /// the road does not branch.</summary>
    private const int FarChildren = 2;

    private const int NearStages = 2;

    private const int PathChance = 30;
    private const int RewardChance = 15;
    private const int PrismaticChance = 25;

    /// <summary>Stage types with their weights, and the skill that opens each (0 for none).</summary>
    private static readonly (StageType Type, int Weight, int Skill)[] StageOdds =
    [
        (StageType.Normal, 24, 0), (StageType.Variable, 30, 0), (StageType.Mirror, 6, 0), (StageType.ArcadeRoom, 4, 0),
        (StageType.ArcadeInside, 4, 0), (StageType.ArcadeWhiteroom, 4, 0), (StageType.Fantasy, 4, 0),
        (StageType.Training, 6, 0), (StageType.Firecamp, 8, RiftSkills.Firecamp), (StageType.ShieldFactory, 6, RiftSkills.ShieldFactory),
        (StageType.Leader, 5, RiftSkills.LeaderStation), (StageType.Oculus, 5, RiftSkills.OculusStation),
    ];

    /// <summary>The rarities of path that a skill opens, with their weights.</summary>
    private static readonly (PathRarity Rarity, int Weight, int Skill)[] PathOdds =
    [
        (PathRarity.Common, 40, RiftSkills.CommonPaths), (PathRarity.Uncommon, 30, RiftSkills.UncommonPaths),
        (PathRarity.Rare, 18, RiftSkills.RarePaths), (PathRarity.Legendary, 8, RiftSkills.Explorers),
        (PathRarity.Collector, 4, RiftSkills.CollectorPaths),
    ];

    public static MapNode Root(RunStage stage) => new() { Stage = stage };

    /// <summary>
    /// Adds children below the current node until the tree reaches <see cref="Lookahead"/> stages ahead. A path perk's
    /// promise takes the place of the last choice, unless a station would follow a station.
    /// </summary>
    public void Grow(RiftRun run, RiftProfile profile)
    {
        var promised = run.LegendaryPathPromised || (run.OculusPathPromised && !IsStation(run.Stage.Type));
        if (promised && run.Map.Paths.Count > 0)
        {
            var last = run.Map.Paths.Count - 1;
            run.Map.Paths[last] = Child(run, profile, run.Map, last, run.Dice());
        }

        var level = new List<MapNode> { run.Map };
        for (var depth = 0; depth < Lookahead; depth++)
        {
            Branch(run, profile, [.. level.Where(node => node.Paths.Count == 0)]);
            level = [.. level.SelectMany(node => node.Paths)];
        }
    }

    /// <summary>
    /// Gives each leaf of one column its children. Every leaf first takes one stand-in child, level with it, so the new
    /// column is as far apart as the last; then each leaf branches only as far as the map, seen from any stage on the
    /// way, keeps every column's nodes apart. Stand-ins are tried, so that no promise is spent on a dropped child.
    /// </summary>
    private void Branch(RiftRun run, RiftProfile profile, List<MapNode> leaves)
    {
        var dice = leaves.Select(_ => run.Dice()).ToList();
        var counts = leaves.Select((leaf, k) => profile.Has(RiftSkills.Map)
            ? 1 + dice[k].Next(leaf.Stage.Number - run.Stage.Number < NearStages ? MostChildren : FarChildren)
            : 1).ToList();
        foreach (var leaf in leaves)
            StandIns(leaf, 1);
        for (var k = 0; k < leaves.Count; k++)
        {
            for (; counts[k] > 1; counts[k]--)
            {
                StandIns(leaves[k], counts[k]);
                if (!Crowded(run.Map))
                    break;
            }

            StandIns(leaves[k], counts[k]);
        }

        for (var k = 0; k < leaves.Count; k++)
        {
            leaves[k].Paths.Clear();
            for (var index = 0; index < counts[k]; index++)
                leaves[k].Paths.Add(Child(run, profile, leaves[k], index, dice[k]));
        }
    }

    private static void StandIns(MapNode leaf, int count)
    {
        var standIn = new RunStage { Type = StageType.Normal, Number = leaf.Stage.Number + 1 };
        leaf.Paths.Clear();
        leaf.Paths.AddRange(Enumerable.Range(0, count).Select(_ => new MapNode { Stage = standIn }));
    }

    /// <summary>Whether the map crowds a column seen from <paramref name="node"/> or any node it leads to.</summary>
    private static bool Crowded(MapNode node) => MapLayout.Crowded(node) || node.Paths.Any(Crowded);

    private MapNode Child(RiftRun run, RiftProfile profile, MapNode parent, int index, Random dice)
    {
        var number = parent.Stage.Number + 1;
        var onPath = index == 0 && parent.AchievementId != 0 && parent.PathStep < RiftTables.PathLength;
        var (rarity, achievement, step) = onPath ? (parent.Rarity, parent.AchievementId, parent.PathStep + 1) : NewPath(run, profile, dice);
        var type = PickType(profile, parent, dice);
        if (run.OculusPathPromised && !IsStation(parent.Stage.Type))
        {
            run.OculusPathPromised = false;
            type = StageType.Oculus;
        }

        return new MapNode
        {
            Stage = stages.Make(type, number, dice),
            Rarity = rarity,
            AchievementId = achievement,
            PathStep = step,
            IsPrismatic = run.PrismaticMode && profile.Has(RiftSkills.PrismaticPaths) && dice.Next(100) < PrismaticChance,
            IsReward = !IsStation(type) && dice.Next(100) < RewardChance,
        };
    }

    private static (PathRarity, int, int) NewPath(RiftRun run, RiftProfile profile, Random dice)
    {
        var open = PathOdds.Where(odds => profile.Has(odds.Skill)).ToList();
        if (run.LegendaryPathPromised && profile.Has(RiftSkills.Explorers))
        {
            run.LegendaryPathPromised = false;
            open = [.. open.Where(odds => odds.Rarity == PathRarity.Legendary)];
        }
        else if (open.Count == 0 || dice.Next(100) >= PathChance)
        {
            return (PathRarity.Unknown, 0, 0);
        }

        var rarity = Weighted(open, odds => odds.Weight, dice).Rarity;
        var objectives = RiftTables.Achievements.Where(path => path.Rarity == rarity).ToList();
        return (rarity, objectives[dice.Next(objectives.Count)].Id, 1);
    }

    /// <summary>A station never follows a station.</summary>
    private static StageType PickType(RiftProfile profile, MapNode parent, Random dice)
    {
        var open = StageOdds.Where(odds => (odds.Skill == 0 || profile.Has(odds.Skill)) && !(IsStation(odds.Type) && IsStation(parent.Stage.Type)));
        return Weighted([.. open], odds => odds.Weight, dice).Type;
    }

    public static bool IsStation(StageType type) => type is StageType.Firecamp or StageType.Leader or StageType.ShieldFactory
        or StageType.Oculus or StageType.Training;

    private static T Weighted<T>(IReadOnlyList<T> choices, Func<T, int> weight, Random dice)
    {
        var roll = dice.Next(choices.Sum(weight));
        foreach (var choice in choices)
        {
            roll -= weight(choice);
            if (roll < 0)
                return choice;
        }

        return choices[^1];
    }
}
