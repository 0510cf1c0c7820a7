namespace Quellix.Sandbox.Rift.Runs;

/// <summary>A place on a run's map, with the places that lie beyond it.</summary>
public sealed class MapNode
{
    public required RunStage Stage { get; init; }

    public PathRarity Rarity { get; init; }

    /// <summary>The objective whose path this node lies on; 0 for none.</summary>
    public int AchievementId { get; init; }

    /// <summary>How far along its path the node lies, from 1; the path is finished at <see cref="RiftTables.PathLength"/>.</summary>
    public int PathStep { get; init; }

    public bool IsPrismatic { get; init; }

    public bool IsReward { get; init; }

    public List<MapNode> Paths { get; init; } = [];

    /// <summary>The experience that reaching the end of this stage gave; set when it was left.</summary>
    public int Experience { get; set; }

    /// <summary>The Didevir that a reward node gave.</summary>
    public int Didevir { get; set; }

    /// <summary>The objective that this node completed for the player; 0 for none.</summary>
    public int DoneAchievementId { get; set; }
}
