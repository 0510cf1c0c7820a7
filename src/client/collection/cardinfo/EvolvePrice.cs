namespace Quellix.Collection;

/// <summary>What evolving copies costs: experience from the reserve first, then Didevir for what the reserve lacks.</summary>
/// <param name="FromReserve">The experience taken from the reserve.</param>
/// <param name="Didevir">The Didevir charged for the rest; a part of 100 experience is not charged.</param>
public readonly record struct EvolvePrice(long FromReserve, long Didevir)
{
    private const int RatePer = 100;

    /// <summary>Null when the table does not say what the next level takes.</summary>
    public static EvolvePrice? Of(IReadOnlyDictionary<int, int> costTable, int didevirFor100, long reserve, int level, int copies)
    {
        if (!costTable.TryGetValue(level + 1, out var perCopy))
            return null;

        var needed = (long)perCopy * copies;
        var fromReserve = Math.Clamp(reserve, 0, needed);
        return new EvolvePrice(fromReserve, (needed - fromReserve) * didevirFor100 / RatePer);
    }
}
