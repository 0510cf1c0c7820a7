namespace Quellix.Sandbox.Slots;

/// <summary>Draws what the reels land. Chances are in hundredths, per reel or per cell as named.</summary>
public sealed class SlotReels(Random dice)
{
    private const int StarPerSideReel = 12;
    private const int ScatterPerMiddleReel = 20;
    private const int WildPerCell = 3;
    private const int NudgePerSpin = 3;
    private const int NudgePerBonusSpin = 12;
    private const int HighestNudge = 4;
    private const int PlannedRow = 1;

    /// <summary>By symbol id 1 to 10: the plainer, the commoner.</summary>
    public static IReadOnlyList<int> Weights { get; } = [16, 16, 14, 14, 11, 11, 8, 5, 3, 2];

    private static int TotalWeight { get; } = Weights.Sum();

    /// <param name="bonus">Bonus spins land no scatter.</param>
    /// <param name="stuck">Stars that stay where they are.</param>
    /// <param name="plan">What this spin must show, if anything.</param>
    public SlotGrid Draw(bool bonus, StuckStars? stuck, SpinPlan plan)
    {
        var nudgeReel = plan.Nudge ? 3 : !plan.Scatters && Chance(bonus ? NudgePerBonusSpin : NudgePerSpin) ? dice.Next(2, 5) : 0;
        var reels = new List<IReadOnlyList<SlotSymbol>>();
        for (var reel = SlotGrid.FirstReel; reel <= SlotGrid.LastReel; reel++)
        {
            if (reel == nudgeReel)
            {
                reels.Add(SlotSymbol.Nudge(plan.Nudge ? plan.NudgeMultiplier : dice.Next(1, HighestNudge + 1)));
                continue;
            }

            var cells = Enumerable.Range(0, SlotGrid.RowsOf(reel)).Select(_ => Cell(reel)).ToList();
            if (SlotGrid.IsSide(reel))
                PlaceStar(cells, reel, stuck, plan.Stars);
            else if (!bonus && (plan.Scatters || Chance(ScatterPerMiddleReel)))
                cells[plan.Scatters ? PlannedRow : dice.Next(cells.Count)] = SlotSymbol.Scatter;
            reels.Add(cells);
        }

        if (plan.Win)
            PlaceLine(reels);
        return new SlotGrid(reels);
    }

    private SlotSymbol Cell(int reel) =>
        reel != SlotGrid.FirstReel && Chance(WildPerCell) ? SlotSymbol.Wild(OrdinaryId()) : SlotSymbol.Ordinary(OrdinaryId());

    private void PlaceStar(List<SlotSymbol> cells, int reel, StuckStars? stuck, bool planned)
    {
        var row = stuck is { } stars ? (reel == SlotGrid.FirstReel ? stars.LeftRow : stars.RightRow)
            : planned ? PlannedRow
            : Chance(StarPerSideReel) ? dice.Next(cells.Count) : -1;
        if (row >= 0)
            cells[row] = SlotSymbol.Star;
    }

    // The first reel's top symbol repeated on the next two reels, where neither a scatter nor a nudge stands.
    private static void PlaceLine(List<IReadOnlyList<SlotSymbol>> reels)
    {
        var id = reels[0][0] is { IsStar: false } top ? top.Id : SlotSymbol.FirstOrdinary;
        reels[0] = [SlotSymbol.Ordinary(id), .. reels[0].Skip(1)];
        foreach (var index in new[] { 1, 2 })
        {
            if (reels[index][0].IsNudge)
                continue;
            reels[index] = [SlotSymbol.Ordinary(id), .. reels[index].Skip(1)];
        }
    }

    private int OrdinaryId()
    {
        var roll = dice.Next(TotalWeight);
        for (var index = 0; ; index++)
        {
            roll -= Weights[index];
            if (roll < 0)
                return SlotSymbol.FirstOrdinary + index;
        }
    }

    private bool Chance(int hundredths) => dice.Next(100) < hundredths;
}

/// <summary>What one spin of an answer must show.</summary>
public readonly record struct SpinPlan(bool Scatters, bool Stars, bool Nudge, int NudgeMultiplier, bool Win);
