/*
 * Checks the map of a run: the arithmetic that fans children out from their parent, the tree of
 * nodes and roads built from nested paths, and the colours and texts of a road between two paths.
 * Node and Run build a nested map and turn it into a Rift by way of JSON. GenerateMap lays out
 * that Rift and takes a callback for the chosen path, while the roads in PathsLinksList arrive
 * over the following frames.
 */
using System.Text.Json;
using Quellix.Rifts;
using Quellix.Rifts.Map;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Tests;

public sealed class RunMapTests : OfflineGame
{
    private readonly RiftMapTree tree = new();
    /// <summary>
    /// Collects the paths handed to the click callback, so its count tells how many clicks were
    /// accepted.
    /// </summary>
    private readonly List<RiftPath> chosen = [];

    public RunMapTests() => Scenes.Open(Ui.Page(new RiftMng(), tree));

    /// <summary>
    /// Slots run from 0 at the top to 4 at the bottom, and slot 2 is level with the parent. A lone
    /// child goes straight on, and two children take 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(3, new[] { 0, 2, 4 })]
    [InlineData(4, new[] { 0, 0, 4, 0 })]
    public void ChildrenTakeTheSlotsOfTheirCount(int count, int[] slots) =>
        Assert.Equal(slots, Enumerable.Range(0, count).Select(index => MapFan.SlotOf(index, count)));

    [Fact]
    public void TheFanNarrowsWithDistanceAndAFakeChainStaysLevel()
    {
        var next = Enumerable.Range(0, 3).Select(slot => MapFan.Place(Vector2.Zero, MapFan.MiddleSlot, slot * 2, 3, 2).Y);
        // With these arguments a slot is worth 250 in height, counted from the middle: slot 0 lies
        // 500 above the parent, slot 1 250 above and slot 4 500 below. Rounding removes the float
        // noise before the comparison.
        Assert.Equal([500, 0, -500], next.Select(y => MathF.Round(y)));
        Assert.Equal([250, -250], new[] { 1, 3 }.Select(slot => MathF.Round(MapFan.Place(Vector2.Zero, 2, slot, 3, 2).Y)));
        // The parent's own height is the base: 300 plus about 107.14 gives 407.14.
        Assert.Equal(300 + 150 / 1.4f, MapFan.Place(new(0, 300), 0, 3, 4, 2).Y, 0.01f);

        // From the sixth stage on a fake node's narrowing is 0 or less, and never divides.
        Assert.Equal(new Vector2(500, 120), MapFan.Place(new(0, 120), MapFan.MiddleSlot, MapFan.MiddleSlot, 1, 9));
    }

    [Fact]
    public void ALeafRunsOnInFiveFakeNodesAndOnlyTheNextStagesAreChoosable()
    {
        // The tree has four real nodes: the root at stage 3, two children at stage 4, and a stage
        // 5 node below the first child. The leaves are that stage 5 node and the second child.
        tree.GenerateMap(Run(Node(3, Node(4, Node(5)), Node(4))), chosen.Add);

        var origin = tree.Origin!;
        var real = tree.Nodes.Where(node => !node.IsFake).ToList();
        Assert.Equal(4, real.Count);
        Assert.Equal([4, 4], real.Where(node => node.OnStageClicked is not null).Select(node => node.StageNumber));

        // Each of the two leaves carries its own chain.
        var fakes = tree.Nodes.Where(node => node.IsFake).ToList();
        Assert.Equal(2 * MapFan.FakeChainLength, fakes.Count);
        // Picks the first fake node after the stage 5 leaf, the one whose parent is a real path
        // without children. The loop then follows the chain from parent to child, checking that
        // each link lies one Distance to the right at the same height.
        RiftPathPrefab? chain = fakes.Single(node => node.ParentPath is { Path.Paths.Count: 0, StageNumber: 5 });
        for (var step = 1; step <= MapFan.FakeChainLength; step++)
        {
            Assert.NotNull(chain);
            Assert.Equal(step, chain.FakeStageNumber);
            Assert.Equal(chain.ParentPath!.MapPosition + new Vector2(MapFan.Distance, 0), chain.MapPosition);
            // Throws if the chain forks and gives null after the last link, so the null check
            // below the loop proves that the chain has exactly the expected length.
            chain = fakes.SingleOrDefault(node => node.ParentPath == chain);
        }

        Assert.Null(chain);
        var roads = tree.Roads.ToList();
        // A tree has one road fewer than it has nodes, here 3 for the real part, and each fake
        // node adds the road that leads to it.
        Assert.Equal(real.Count - 1 + fakes.Count, roads.Count);
        Assert.All(roads.Where(road => road.IsFake), road => Assert.Equal(road.OriginPos.Y, road.DestinationPos.Y));
        Assert.Equal(origin.MapPosition.Y + 250, real.Single(node => node.StageNumber == 4 && node.Position == 1).MapPosition.Y, 0.01f);

        // The origin has no click handler, so its click adds nothing and only the stage 4 node's
        // path is collected.
        real.First(node => node.OnStageClicked is not null).OnClick();
        origin.OnClick();
        Assert.Single(chosen);
    }

    [Fact]
    public void AMapNodeWithoutChildrenOffersNothingAndTheSparkWaitsForARealRoad()
    {
        tree.GenerateMap(Run(Node(2)), chosen.Add);
        Pass(0.2);

        Assert.All(tree.Nodes, node => Assert.Null(node.OnStageClicked));
        Assert.Equal(MapFan.FakeChainLength, tree.Nodes.Count(node => node.IsFake));
        Assert.All(tree.PathsLinksList, road => Assert.True(road.IsFake));
        Assert.False(tree.Node.Find("VFX_Lightningpoint")!.ActiveSelf);

        // Generating again empties the list of laid roads at once. The 100 frames of 0.05 seconds
        // then leave five seconds for the new ones: the real road from stage 2 to 3 and the fake
        // chain behind it.
        tree.GenerateMap(Run(Node(2, Node(3))), chosen.Add);
        Assert.Empty(tree.PathsLinksList);
        for (var frame = 0; frame < 100; frame++)
            Pass(0.05);
        Assert.Equal(MapFan.FakeChainLength + 1, tree.PathsLinksList.Count);
    }

    [Fact]
    public void APrismaticParentWhitensTheChildsKeyAndShinesAtItsOwnEnd()
    {
        var parent = new RiftPath(Data.Parse("""{"rarity":2,"isPrismatic":true,"title":"Mirrorgate","discoveredBy":"<b>Ana</b>"}"""), 0);
        var child = new RiftPath(Data.Parse("""{"rarity":1,"title":"Mirrorgate","discoveredBy":"<b>Ana</b>"}"""), 0);

        // The child's key comes first in the tuple. The parent's prismatic flag whitens the key at
        // the child's end, while the parent's key is still a rarity colour.
        var (childKey, parentKey) = RiftPathRoadPrefab.GradientKeys(parent, child);
        Assert.Equal(Color.White, childKey);
        Assert.Equal(GetPathColor(PATH_RARITIES.UNCOMMON), parentKey);

        var road = tree.Node.Add(new RiftPathRoadPrefab(isFake: false));
        road.Lay(Vector3.Zero, new Vector3(500, 300, 0));
        road.SetRarities(parent, child);
        Assert.True(road.LeftWSPathBlend.Node.ActiveSelf);
        Assert.False(road.RightWSPathBlend.Node.ActiveSelf);
        // Both paths carry the same title and discoverer, and the active labels show them once.
        // The name's tags must come out escaped, as plain text.
        var texts = road.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveSelf).Select(label => label.Text).ToList();
        Assert.Equal(["Mirrorgate", $"Discovered by {RichText.Escape("<b>Ana</b>")}"], texts);
    }

    /// <summary>
    /// The root's stage is also sent as the run's current stage, so the run stands at the root of
    /// its map.
    /// </summary>
    private static Rift Run(Dictionary<string, object?> map) =>
        new(Data.Parse(JsonSerializer.Serialize(new Dictionary<string, object?> { ["step"] = (int)STEP.MAP, ["stage"] = map["stage"], ["map"] = map })));

    /// <summary>
    /// Called without children it gives an empty list of paths, which makes the node a leaf.
    /// </summary>
    private static Dictionary<string, object?> Node(int stage, params Dictionary<string, object?>[] children) => new()
    {
        ["stage"] = new { id = (int)STAGE.NORMAL, nb = stage, stage_variables_sets = Array.Empty<object>() },
        ["rarity"] = (int)PATH_RARITIES.COMMON,
        ["paths"] = children,
    };
}
