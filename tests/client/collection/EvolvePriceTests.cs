/*
 * Checks how the cost of evolving is split between the reserve and didevir, using a small table
 * keyed by the level reached.
 */
using Quellix.Collection;

namespace Quellix.Tests;

public sealed class EvolvePriceTests
{
    private static readonly Dictionary<int, int> Table = new() { [2] = 100, [3] = 250, [4] = 500, [5] = 1000 };

    /// <summary>
    /// From level 2 the cost is 250: the reserve pays 100, and 150 at 10 per hundred gives 15. At
    /// rate 7, 10.5 rounds down to 10. The last case exceeds an int.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 10, 100, 100, 15)]
    [InlineData(2, 1, 7, 100, 100, 10)]
    [InlineData(2, 1, 10, 5000, 250, 0)]
    [InlineData(1, 3, 75, 0, 0, 225)]
    [InlineData(1, 1, 75, 99, 99, 0)]
    [InlineData(4, 3_000_000, 75, 0, 0, 2_250_000_000)]
    public void TheReservePaysFirstAndDidevirTheWholeHundredsLeft(
        int level, int copies, int rate, int reserve, long fromReserve, long didevir) =>
        Assert.Equal(new EvolvePrice(fromReserve, didevir), EvolvePrice.Of(Table, rate, reserve, level, copies));

    [Fact]
    public void ALevelThatTheTableLacksHasNoPrice() => Assert.Null(EvolvePrice.Of(Table, 75, 100, level: 5, copies: 1));
}
