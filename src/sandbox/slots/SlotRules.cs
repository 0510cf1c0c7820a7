namespace Quellix.Sandbox.Slots;

/// <summary>
/// How a grid pays and what it starts. A line starts from a symbol of the first reel, stars apart, and goes on while the
/// next reel holds that symbol or a wild in any row; three reels make a win, and four or five pay more.
/// </summary>
public sealed class SlotRules
{
    public const int LeastLine = 3;
    public const int BonusSpins = 8;
    public const int BonusSpinsWithStars = 10;

    /// <summary>A bet's tenths won by a line of 3, 4 and 5 reels, by symbol id.</summary>
    public static IReadOnlyDictionary<int, int[]> PayTable { get; } = new Dictionary<int, int[]>
    {
        [1] = [4, 8, 16],
        [2] = [4, 8, 16],
        [3] = [6, 12, 25],
        [4] = [6, 12, 25],
        [5] = [8, 16, 30],
        [6] = [8, 16, 30],
        [7] = [12, 25, 60],
        [8] = [15, 40, 100],
        [9] = [25, 60, 150],
        [10] = [40, 120, 400],
    };

    /// <summary>The length of every line of the grid, one a symbol of the first reel.</summary>
    public List<(int Id, int Length)> Lines(SlotGrid grid)
    {
        List<(int Id, int Length)> lines = [];
        foreach (var start in grid[SlotGrid.FirstReel].Where(symbol => !symbol.IsStar))
        {
            var length = 1;
            while (length < SlotGrid.ReelCount && grid[length + 1].Any(symbol => symbol.IsWild || symbol.Id == start.Id))
                length++;
            if (length >= LeastLine)
                lines.Add((start.Id, length));
        }

        return lines;
    }

    /// <summary>What the grid pays, the bonus multiplier included.</summary>
    public long Win(SlotGrid grid, long bet, int multiplier) =>
        Lines(grid).Sum(line => bet * PayTable.GetValueOrDefault(line.Id, [0, 0, 0])[line.Length - LeastLine] / 10) * multiplier;

    public bool StartsBonus(SlotGrid grid) =>
        Enumerable.Range(2, 3).All(reel => grid[reel].Any(symbol => symbol.IsScatter));

    public bool HasStarsOnBothSides(SlotGrid grid) => StarRow(grid, SlotGrid.FirstReel) >= 0 && StarRow(grid, SlotGrid.LastReel) >= 0;

    public int BonusSpinsOf(SlotGrid grid) => HasStarsOnBothSides(grid) ? BonusSpinsWithStars : BonusSpins;

    /// <summary>The top row of a star on a side reel, or -1.</summary>
    public int StarRow(SlotGrid grid, int reel) => grid[reel].ToList().FindIndex(symbol => symbol.IsStar);

    public int StarCells(SlotGrid grid) =>
        grid[SlotGrid.FirstReel].Count(symbol => symbol.IsStar) + grid[SlotGrid.LastReel].Count(symbol => symbol.IsStar);

    /// <summary>How much a grid's nudges raise the bonus multiplier: a nudge of multiplier m shows m steps, and at least one.</summary>
    public int MultiplierGain(SlotGrid grid) =>
        grid.Reels.Where(reel => reel.Symbols.Count > 0 && reel.Symbols[0].IsNudge).Sum(reel => Math.Max(reel.Symbols[0].Multiplier, 1));
}
