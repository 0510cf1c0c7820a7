/*
 * Sorts the values and picks one of them, so a result is a measured value and not a mean of two;
 * no values give NaN.
 */
namespace Quellix.Bench;

/// <summary>Percentiles by the nearest rank.</summary>
public static class Statistics
{
    public static double Percentile(IEnumerable<double> values, double percent)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return double.NaN;

        // Of 4 values the median is rank 2, index 1. Percent 0 gives rank 0, which the clamp
        // raises to the first.
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 50);
}
