namespace Quellix.Rifts.Map;

/// <summary>Where the map puts a node: a fan from its parent that narrows with the distance from the player.</summary>
public static class MapFan
{
    /// <summary>From a node to its children.</summary>
    public const float Distance = 500;

    /// <summary>The widest spread of a node's children.</summary>
    public const float Height = 600;

    /// <summary>How many stages it takes for the spread to halve, and more.</summary>
    public const float FlattenMagnitude = 5;

    /// <summary>The slot of an only child, level with its parent; the player's node has it too.</summary>
    public const int MiddleSlot = 2;

    /// <summary>The fake nodes that run on from every leaf.</summary>
    public const int FakeChainLength = 5;

    public static readonly Vector2 StartPosition = new(300, 0);

    // By the parent's slot: how far up (or down) its outer and its inner children go.
    private static readonly (float Top, float Bottom)[] SpreadsBySlot =
        [(Height, Height / 2), (Height / 2, Height / 4), (Height, -Height), (-Height / 4, -Height / 2), (-Height / 2, -Height)];

    /// <summary>The slot of a child among its parent's children: three fan out as 0, 2 and 4, two as 1 and 3.</summary>
    public static int SlotOf(int index, int count) => (index, count) switch
    {
        (0, 3) => 0,
        (0, 2) => 1,
        (0, 1) => 2,
        (1, 3) => 2,
        (1, 2) => 3,
        (2, _) => 4,
        _ => 0,
    };

    /// <summary>What a node's spread is divided by: 1.2 for the stage after the current one, 0.2 more for each further.</summary>
    public static float Narrowing(int stageNumber, int currentStageNumber) =>
        (stageNumber - currentStageNumber + FlattenMagnitude) / FlattenMagnitude;

    /// <param name="stageNumber">The node's stage number; a fake node's place along its chain.</param>
    /// <param name="currentStageNumber">The stage the run is at.</param>
    public static Vector2 Place(Vector2 parent, int parentSlot, int slot, int stageNumber, int currentStageNumber)
    {
        var narrowing = Narrowing(stageNumber, currentStageNumber);
        var (top, bottom) = SpreadsBySlot[Math.Clamp(parentSlot, 0, SpreadsBySlot.Length - 1)];
        var rise = slot switch
        {
            0 => top / narrowing,
            1 => top / (2 * narrowing),
            3 => bottom / (2 * narrowing),
            4 => bottom / narrowing,
            _ => 0,
        };
        return new Vector2(parent.X + Distance, parent.Y + rise);
    }
}
