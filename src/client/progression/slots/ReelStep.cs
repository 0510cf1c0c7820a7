namespace Quellix.Progression.Slots;

/// <summary>What a stopping reel puts in its top cell at one step: a symbol of its spin, or a filler.</summary>
/// <param name="Symbol">The index in the reel's list, or null for a filler.</param>
/// <param name="Sharp">A filler drawn sharp, as the nudge brings in; others are blurred.</param>
public readonly record struct ReelStep(int? Symbol, int Position, bool Sharp = false)
{
    /// <summary>
    /// The steps that bring a reel to rest on its list. Without a nudge (or one of multiplier 1), the list comes in from
    /// its last symbol, under one blurred filler. A nudge of multiplier m stops m - 1 rows early: sharp fillers first,
    /// and the list's first m - 2 symbols wait for the nudge steps.
    /// </summary>
    public static List<ReelStep> StopOf(IReadOnlyList<SlotInMachine> symbols, bool isNudgeReel)
    {
        var count = symbols.Count;
        var multiplier = count > 0 ? symbols[0].Multiplier : 0;
        List<ReelStep> steps = [];
        if (!isNudgeReel || multiplier < 2)
        {
            for (var k = 0; k < count; k++)
                steps.Add(new ReelStep(count - 1 - k, count - 1 - k));
            steps.Add(new ReelStep(null, 0));
            return steps;
        }

        for (var k = 0; k < multiplier - count + SlotReelsUI.MiddleRows; k++)
            steps.Add(new ReelStep(null, 0, Sharp: true));
        for (var k = 0; k <= count - multiplier; k++)
            steps.Add(new ReelStep(count - 1 - k, count - 1 - k));
        steps.Add(new ReelStep(multiplier - 2, multiplier - 2));
        return steps;
    }
}
