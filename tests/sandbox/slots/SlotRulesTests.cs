/*
 * Checks SlotRules alone, without a server, on grids written as short strings. Grid splits the
 * text into reels and Reel turns each into symbols. The tests then compare lines, wins, bonus
 * starts and star rows with values worked out by hand.
 */
using Quellix.Sandbox.Slots;

namespace Quellix.Sandbox.Tests;

public sealed class SlotRulesTests
{
    private readonly SlotRules rules = new();

    // Reels apart by "|", cells from the top: a number is an ordinary symbol, "w7" a wild drawn as 7, "*" a star,
    // "s" a scatter and "n3" a nudge of multiplier 3.
    private static SlotGrid Grid(string reels) => new([.. reels.Split('|').Select(reel => Reel(reel.Split(' ', StringSplitOptions.RemoveEmptyEntries)))]);

    /// <summary>
    /// A nudge is recognised only as the lone cell of its reel; an n among other cells would reach
    /// int.Parse and throw.
    /// </summary>
    private static List<SlotSymbol> Reel(string[] cells) => cells switch
    {
        [['n', .. var multiplier]] => SlotSymbol.Nudge(int.Parse(multiplier)),
        _ => [.. cells.Select(cell => cell switch
        {
            "*" => SlotSymbol.Star,
            "s" => SlotSymbol.Scatter,
            ['w', .. var id] => SlotSymbol.Wild(int.Parse(id)),
            _ => SlotSymbol.Ordinary(int.Parse(cell)),
        })],
    };

    /// <summary>
    /// In the first case both sevens on reel 1 run over the wild and the 7 on reel 3, then stop at
    /// reel 4, giving 7:3 twice. In the sixth the nudge serves the fives and the fours alike.
    /// </summary>
    [Theory]
    [InlineData("7 7 * | w1 3 2 2 | 7 1 1 1 | 2 2 2 2 | 1 2 3", "7:3 7:3")]
    [InlineData("7 2 3 | 7 1 1 1 | 4 4 4 4 | 7 7 7 7 | 7 1 1", "")]
    [InlineData("* 2 3 | 11 1 1 1 | 11 4 4 4 | 6 6 6 6 | * 1 1", "")]
    [InlineData("9 2 3 | 9 1 1 1 | w4 4 4 4 | 9 6 6 6 | w5 1 1", "9:5")]
    [InlineData("5 2 3 | 1 1 1 1 | n3 | 4 6 6 6 | 8 1 1", "")]
    [InlineData("5 2 4 | 5 4 1 1 | n1 | 4 6 6 6 | 8 1 1", "5:3 4:4")]
    [InlineData("10 1 1 | 10 8 8 8 | 10 8 8 8 | 10 8 8 8 | 10 8 8", "10:5")]
    public void ALineRunsFromTheFirstReelOverRowsAndWilds(string reels, string expected)
    {
        var lines = rules.Lines(Grid(reels)).Select(line => $"{line.Id}:{line.Length}");

        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), lines);
    }

    [Fact]
    public void AWinPaysItsTableTimesTheMultiplierAndTheSpecialsCountAsWritten()
    {
        var grid = Grid("10 * 3 | w2 s 1 1 | 10 s 1 1 | n3 | 4 1 *");

        // The line of tens runs over a wild, a ten and the nudge to four reels, which index 1 pays
        // in tenths of the bet; the multiplier comes last.
        Assert.Equal(100 * SlotRules.PayTable[10][1] / 10 * 5, rules.Win(grid, 100, 5));
        Assert.True(rules.StartsBonus(Grid("1 2 3 | s 1 1 1 | 1 s 1 1 | 1 1 1 s | 1 2 3")));
        Assert.False(rules.StartsBonus(Grid("1 2 3 | s 1 1 1 | 1 s 1 1 | n4 | 1 2 3")));
        // Rows count from 0: the star is second on reel 1 and third on reel 5.
        Assert.Equal((10, 1, 2), (rules.BonusSpinsOf(grid), rules.StarRow(grid, 1), rules.StarRow(grid, 5)));
        // A nudge of 0 still adds 1.
        Assert.Equal((3, 1), (rules.MultiplierGain(grid), rules.MultiplierGain(Grid("1 | n0 | 1 | 1 | 1"))));
    }
}
