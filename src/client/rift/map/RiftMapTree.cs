namespace Quellix.Rifts.Map;

/// <summary>
/// The tree of paths inside the map: a node for each path, a road to its parent, and five fake nodes after each leaf.
/// It is built afresh at each opening; a spark runs along its roads meanwhile.
/// </summary>
public sealed partial class RiftMapTree : Component
{
    public const float Width = 5500;
    public const float Height = 4000;

    /// <summary>Canvas units to a unit of the map's layout, so that the next stages and their fan fit the screen.</summary>
    public const float Scale = 0.72f;

    // The next stages are drawn at this size, and further ones smaller as their fan narrows.
    private const float NodeScale = 0.72f;
    private const float SmallestNodeScale = 0.4f;

    // The player's node stands this far above the map's middle, so that the fan of the next stages, names below and marks
    // above, is what the centred view centres.
    private const float OriginRise = (RiftPathPrefab.ExtentBelow - RiftPathPrefab.ExtentAbove) * NodeScale / 2 / Scale;

    private const float LightningDelay = 0.1f;
    private const float SparkRetrySeconds = 0.25f;
    private const float SparkRunSeconds = 1;

    private Action<RiftPath>? choose;
    private int mapStageNumber, currentStageNumber;

    /// <summary>The roads the spark may take, filled a moment after the tree is built.</summary>
    public List<RiftPathRoadPrefab> PathsLinksList { get; } = [];

    public IEnumerable<RiftPathPrefab> Nodes => realNodes.Children.Concat(fakeNodes.Children).Select(child => child.Get<RiftPathPrefab>()!);

    public IEnumerable<RiftPathRoadPrefab> Roads => realRoads.Children.Concat(fakeRoads.Children).Select(child => child.Get<RiftPathRoadPrefab>()!);

    /// <summary>The player's node, once built.</summary>
    public RiftPathPrefab? Origin { get; private set; }

    /// <summary>Builds the tree of the run, whose next stages take <paramref name="onStageClicked"/>.</summary>
    public void GenerateMap(Rift run, Action<RiftPath> onStageClicked)
    {
        Clear();
        if (run.FirstMapPath is not { } root)
            return;

        choose = onStageClicked;
        mapStageNumber = root.Stage?.StageNumber ?? 0;
        currentStageNumber = run.Stage?.StageNumber ?? mapStageNumber;
        GeneratePaths(root, null, 0, 1);
        OrderByHeight(realNodes);
        OrderByHeight(fakeNodes);
        Tween.Delay(lightningFX, LightningDelay, () =>
        {
            PathsLinksList.AddRange(Roads);
            ShowLightningAtPath();
        });
    }

    public void Clear()
    {
        StopLightning();
        foreach (var layer in (Node[])[fakeRoads, fakeNodes, realRoads, realNodes])
            layer.DestroyChildren();
        Origin = null;
    }

    public void StopLightning()
    {
        PathsLinksList.Clear();
        Tween.Cancel(lightningFX);
        lightningFX.SetActive(false);
    }

    /// <param name="path">None for a fake node.</param>
    public void GeneratePaths(RiftPath? path, RiftPathPrefab? parent, int pathIndex, int siblingPathsCount)
    {
        var node = (path is null ? fakeNodes : realNodes).Add(new RiftPathPrefab(isFake: path is null));
        node.SetPath(path, origin: parent is null);
        node.Position = parent is null ? MapFan.MiddleSlot : MapFan.SlotOf(pathIndex, siblingPathsCount);
        if (path is null)
            node.FakeStageNumber = parent is { IsFake: true } ? parent.FakeStageNumber + 1 : 1;
        else if (path.Stage?.StageNumber == mapStageNumber + 1 && choose is not null)
            node.MakeChoosable(choose);

        node.ParentPath = parent;
        if (parent is null)
        {
            Origin = node;
            node.PlaceAt(MapFan.StartPosition - new Vector2(Width / 2, -OriginRise), Scale);
            node.ScaleTo(NodeScale, NodeScale);
        }
        else
        {
            PlaceStagePrefab(node, parent);
            LinkTwoPaths(parent.MapPosition, node.MapPosition, parent.Path, path, fake: path is null);
        }

        if (path is { Paths.Count: > 0 })
        {
            foreach (var (index, child) in path.Paths.Index())
                GeneratePaths(child, node, index, path.Paths.Count);
        }
        else if (path is not null || node.FakeStageNumber < MapFan.FakeChainLength)
        {
            GeneratePaths(null, node, 0, 1);
        }
    }

    public void PlaceStagePrefab(RiftPathPrefab node, RiftPathPrefab parent)
    {
        node.PlaceAt(MapFan.Place(parent.MapPosition, parent.Position, node.Position, node.StageNumber, currentStageNumber), Scale);
        var distance = node.IsFake ? 1 : MapFan.Narrowing(mapStageNumber + 1, currentStageNumber) / MapFan.Narrowing(node.StageNumber, currentStageNumber);
        // Further stages shrink with the fan, but their names stay as large as the next stages', to be read.
        node.ScaleTo(NodeScale * Math.Clamp(distance, SmallestNodeScale, 1), NodeScale);
    }

    public void LinkTwoPaths(Vector2 originPos, Vector2 destinationPos, RiftPath? leftPath, RiftPath? rightPath, bool fake)
    {
        var road = (fake ? fakeRoads : realRoads).Add(new RiftPathRoadPrefab(fake));
        road.Lay((originPos * Scale).WithZ(), (destinationPos * Scale).WithZ());
        if (!fake && leftPath is not null && rightPath is not null)
            road.SetRarities(leftPath, rightPath);
    }

    /// <summary>Runs the spark along a road picked at random, then another, while the map is open.</summary>
    public void ShowLightningAtPath()
    {
        Tween.Cancel(lightningFX);
        if (PathsLinksList.Count == 0)
            return;

        var road = Dice.Pick(PathsLinksList);
        if (road.IsFake || road.OriginPos == Vector3.Zero)
        {
            Tween.Delay(lightningFX, SparkRetrySeconds, ShowLightningAtPath);
            return;
        }

        lightningFX.Offset(road.OriginPos.X, road.OriginPos.Y);
        lightningFX.SetActive(true);
        Tween.Of(lightningFX, () => lightningFX.AnchoredPosition, road.DestinationPos.XY(), SparkRunSeconds,
                at => lightningFX.AnchoredPosition = at)
            .Then(() =>
            {
                lightningFX.SetActive(false);
                Tween.Delay(lightningFX, SparkRetrySeconds, ShowLightningAtPath);
            });
    }

    protected override void OnDisable() => StopLightning();

    // Lower nodes are drawn over higher ones.
    private static void OrderByHeight(Node layer)
    {
        foreach (var node in layer.Children.OrderByDescending(child => child.AnchoredPosition.Y).ToList())
            node.Index = layer.Children.Count - 1;
    }
}
