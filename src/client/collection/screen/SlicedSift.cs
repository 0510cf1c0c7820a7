using Quellix.UI;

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

    /// <param name="prepare">
    /// Runs once the entries are kept and before their keys are read; what it answers, work done elsewhere, is waited for.
    /// </param>
    public Routine Sift(
        IReadOnlyList<T> entries, Func<T, bool> keeps, Func<T, int> key, bool descending, FrameBudget budget,
        Func<List<T>, Awaitable?> prepare, Action<List<T>> done)
    {
        var mine = ++run;
        budget.Restart();
        var kept = new List<T>();
        foreach (var _ in Slices(entries.Count, index => Keep(entries[index]), budget))
        {
            yield return Wait.Frame;
            if (mine != run)
                yield break;
        }

        if (prepare(kept) is { } preparing)
        {
            yield return preparing;
            if (mine != run)
                yield break;
            budget.Restart();
        }

        var keys = new long[kept.Count];
        foreach (var _ in Slices(kept.Count, index => keys[index] = Placed(key(kept[index]), index), budget))
        {
            yield return Wait.Frame;
            if (mine != run)
                yield break;
        }

        var sorted = kept.ToArray();
        Array.Sort(keys, sorted);
        if (mine == run)
            done([.. sorted]);

        void Keep(T entry)
        {
            if (keeps(entry))
                kept.Add(entry);
        }

        long Placed(long figure, int place) => ((descending ? -figure : figure) << PlaceBits) | (uint)place;
    }

    /// <summary>Runs a routine to its end at once.</summary>
    public static void RunAtOnce(Routine routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    // Does the steps in order and pauses, for the caller to wait a frame, whenever the frame's share is spent. Each
    // kind of work counts its own steps, so that a list below the least share is sifted in one frame.
    private static IEnumerable<int> Slices(int count, Action<int> step, FrameBudget budget)
    {
        if (budget.IsSpent)
        {
            yield return 0;
            budget.Restart();
        }

        budget.CountAfresh();

        for (var index = 0; index < count; index++)
        {
            step(index);
            if (index < count - 1 && budget.Spend())
            {
                yield return index;
                budget.Restart();
            }
        }
    }
}
