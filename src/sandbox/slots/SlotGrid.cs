namespace Quellix.Sandbox.Slots;

/// <summary>What one spin lands: five reels of three, four, four, four and three cells, each listed from the top.</summary>
public sealed class SlotGrid(IReadOnlyList<IReadOnlyList<SlotSymbol>> reels)
{
    public const int ReelCount = 5;
    public const int SideRows = 3;
    public const int MiddleRows = 4;
    public const int FirstReel = 1;
    public const int LastReel = 5;

    /// <summary>By reel number, 1 to 5.</summary>
    public IReadOnlyList<SymbolsOfReel> Reels { get; } = [.. reels.Select((symbols, index) => new SymbolsOfReel(index + 1, symbols))];

    public static bool IsSide(int reel) => reel is FirstReel or LastReel;

    public static int RowsOf(int reel) => IsSide(reel) ? SideRows : MiddleRows;

    public IReadOnlyList<SlotSymbol> this[int reel] => Reels[reel - 1].Symbols;

    public object ToJson() => Reels.ToDictionary(
        reel => reel.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        reel => reel.Symbols.Select(symbol => symbol.ToJson()));
}

/// <summary>One reel's cells, from the top.</summary>
public sealed record SymbolsOfReel(int Number, IReadOnlyList<SlotSymbol> Symbols);
