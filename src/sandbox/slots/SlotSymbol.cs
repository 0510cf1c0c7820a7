namespace Quellix.Sandbox.Slots;

/// <summary>One cell that a spin lands. A nudge's multiplier rides on the first cell of its reel.</summary>
public sealed record SlotSymbol(int Id, string Kind, int Multiplier = 0)
{
    public const int FirstOrdinary = 1;
    public const int LastOrdinary = 10;
    public const int StarId = 11;
    public const int ScatterId = 12;
    public const int NudgeId = 13;

    public const string OrdinaryKind = "symbol";
    public const string WildKind = "wild";
    public const string StarKind = "star";
    public const string ScatterKind = "scatter";

    public static SlotSymbol Star { get; } = new(StarId, StarKind);

    public static SlotSymbol Scatter { get; } = new(ScatterId, ScatterKind);

    public bool IsWild => Kind == WildKind;

    public bool IsStar => Kind == StarKind;

    public bool IsScatter => Kind == ScatterKind;

    public bool IsNudge => Id == NudgeId;

    public static SlotSymbol Ordinary(int id) => new(id, OrdinaryKind);

    public static SlotSymbol Wild(int id) => new(id, WildKind);

    /// <summary>The nudge fills a middle reel: four wild squares of one tall picture.</summary>
    public static List<SlotSymbol> Nudge(int multiplier) =>
        [new(NudgeId, WildKind, multiplier), .. Enumerable.Repeat(new SlotSymbol(NudgeId, WildKind), SlotGrid.MiddleRows - 1)];

    public object ToJson() => Multiplier > 0 ? new { id = Id, type = Kind, multiplier = Multiplier } : new { id = Id, type = Kind };
}
