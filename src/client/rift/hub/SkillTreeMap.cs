namespace Quellix.Rifts.Hub;

/// <summary>Where each skill of the tree is drawn, and which nodes are joined. The server's tree must match it.</summary>
internal static class SkillTreeMap
{
    public const float ColumnStep = 168;
    public const float RowStep = 124;
    public const int Columns = 10;
    public const int Rows = 6;

    /// <summary>By skill id: its column from the left and its row from the top. The map sits alone on the left.</summary>
    public static readonly IReadOnlyDictionary<int, (float Column, float Row)> Places = Build(
        (0, 2.5f, [1]),
        (1, 0, [2, 8, 10, 11, 12, 13, 14, 15, 16]),
        (1, 1, [3, 18, 17, 20, 19, 21, 23]),
        (1, 2, [4, 24, 25, 26, 27, 28, 29]),
        (1, 3, [30, 31, 33, 5, 35, 37]),
        (3, 4, [32, 34, 36, 44]),
        (1, 5, [6, 38, 39, 40, 41, 42, 43]));

    /// <summary>Each link joins a skill to one that it unlocks.</summary>
    public static readonly IReadOnlyList<(int Before, int After)> Links =
    [
        (1, 2), (1, 3), (1, 4), (1, 30), (1, 6),
        .. Chain(2, 8, 10, 11, 12, 13, 14, 15, 16),
        .. Chain(3, 18, 17, 20, 19, 21, 23),
        .. Chain(4, 24, 25, 26, 27, 28, 29),
        .. Chain(30, 31, 33, 5, 35, 37),
        (31, 32), (33, 34), (5, 36), (35, 44),
        .. Chain(6, 38, 39, 40, 41, 42, 43),
    ];

    public static Vector2 Size => new(Columns * ColumnStep, Rows * RowStep);

    /// <summary>The centre of a node, from the centre of the tree.</summary>
    public static Vector2 CentreOf(int skillID)
    {
        var (column, row) = Places[skillID];
        return new Vector2((column + 0.5f) * ColumnStep, -(row + 0.5f) * RowStep) + new Vector2(-Size.X, Size.Y) / 2;
    }

    private static Dictionary<int, (float, float)> Build(params (float FirstColumn, float Row, int[] Ids)[] rows)
    {
        var places = new Dictionary<int, (float, float)>();
        foreach (var (firstColumn, row, ids) in rows)
        {
            foreach (var (index, id) in ids.Index())
                places[id] = (firstColumn + index, row);
        }

        return places;
    }

    private static IEnumerable<(int, int)> Chain(params int[] ids) => ids.Zip(ids.Skip(1));
}
