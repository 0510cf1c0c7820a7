using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>
/// Where the client's map draws each node, seen from a node taken as the current stage: a child is one column further
/// and fans up or down by its slot under its parent, less so the further it lies. Map growth uses it to keep nodes apart.
/// </summary>
public static class MapLayout
{
    /// <summary>The least height between two nodes of one column, labels included.</summary>
    public const float MinGap = 200;

    private const float Narrowing = 5;
    private const int MiddleSlot = 2;

    // The slot's upward and downward reach for its children, by the parent's slot.
    private static readonly (float Up, float Down)[] Reach = [(600, 300), (300, 150), (600, -600), (-150, -300), (-300, -600)];

    /// <summary>The heights of each column's nodes, from the column after <paramref name="current"/>.</summary>
    public static List<List<float>> Columns(MapNode current)
    {
        var columns = new List<List<float>>();
        Place(current, current.Stage.Number, MiddleSlot, 0, 0, columns);
        return columns;
    }

    /// <summary>Whether, seen from <paramref name="current"/>, two nodes of one column come closer than <see cref="MinGap"/>.</summary>
    public static bool Crowded(MapNode current) =>
        Columns(current).Any(column => column.Order().Zip(column.Order().Skip(1)).Any(pair => pair.Second - pair.First < MinGap));

    public static int Slot(int index, int count) => (index, count) switch
    {
        (0, 3) => 0,
        (0, 2) => 1,
        (0, 1) => 2,
        (1, 3) => 2,
        (1, 2) => 3,
        (2, _) => 4,
        _ => 0,
    };

    private static void Place(MapNode node, int currentStage, int slot, float y, int depth, List<List<float>> columns)
    {
        var count = node.Paths.Count;
        for (var index = 0; index < count; index++)
        {
            var child = node.Paths[index];
            var childSlot = Slot(index, count);
            var childY = y + Offset(slot, childSlot, (child.Stage.Number - currentStage + Narrowing) / Narrowing);
            if (columns.Count == depth)
                columns.Add([]);
            columns[depth].Add(childY);
            Place(child, currentStage, childSlot, childY, depth + 1, columns);
        }
    }

    private static float Offset(int parentSlot, int slot, float narrowing)
    {
        var (up, down) = Reach[parentSlot];
        return slot switch
        {
            0 => up / narrowing,
            1 => up / (2 * narrowing),
            3 => down / (2 * narrowing),
            4 => down / narrowing,
            _ => 0,
        };
    }
}
