namespace Quellix.Collection;

/// <summary>
/// Keeps the entries that pass and orders them by a whole-number key, stably, a slice at a time: the routine yields
/// whenever the frame's budget is spent. Starting another run supersedes the one in progress, whose later slices then
/// do nothing and which never answers.
/// </summary>
public sealed class SlicedSift<T>
{
    // A key in the high half and the entry's place in the low half: one plain sort of numbers keeps equal keys in order.
    private const int PlaceBits = 32;

    private int run;

    /// <param name="prepare">Runs once the entries are kept and before their keys are read.</param>
    public Routine Sift(
        IReadOnlyList<T> entries, Func<T, bool> keeps, Func<T, int> key, bool descending, FrameBudget budget,
        Action<List<T>> prepare, Action<List<T>> done)
    {
        var mine = ++run;
        budget.Restart();
        var kept = new List<T>();
        for (var index = 0; index < entries.Count; index++)
        {
            if (keeps(entries[index]))
                kept.Add(entries[index]);
            if (budget.Spend())
            {
                yield return Wait.Frame;
                if (mine != run)
                    yield break;
                budget.Restart();
            }
        }

        // Reading the keys and sorting them by number are quick beside the filters: one step.
        prepare(kept);
        var keys = new long[kept.Count];
        for (var index = 0; index < kept.Count; index++)
        {
            long figure = key(kept[index]);
            keys[index] = ((descending ? -figure : figure) << PlaceBits) | (uint)index;
        }

        var sorted = kept.ToArray();
        Array.Sort(keys, sorted);
        if (mine == run)
            done([.. sorted]);
    }

    /// <summary>Runs a routine to its end at once.</summary>
    public static void RunAtOnce(Routine routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
