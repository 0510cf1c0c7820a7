/*
 * Checks the stepping functions behind the tip's arrows. Each takes the current choice and its
 * limits, and returns the new choice, wrapping at both ends.
 */
using Quellix.TeamDuel;

namespace Quellix.Tests;

public sealed class TipChoicesTests
{
    [Theory]
    // With fury the bet stops three short of the Grumz, which fury takes.
    [InlineData(5, false, new[] { 1, 2, 3, 4, 5, 0 }, 5)]
    [InlineData(5, true, new[] { 1, 2, 0 }, 2)]
    [InlineData(0, false, new[] { 0 }, 0)]
    [InlineData(3, true, new[] { 0 }, 0)]
    public void The_grumz_arrows_wrap_within_what_the_side_can_bet(int grumz, bool fury, int[] upFromZero, int downFromZero)
    {
        var count = 0;
        // The lambda assigns count as it projects, so each step starts from the previous result,
        // and ToArray runs the chain before the asserts. With 5 Grumz and fury the top is 5 - 3 =
        // 2, so the steps go 1, 2, 0.
        var steps = upFromZero.Select(_ => count = TipChoices.NextGrumz(count, grumz, fury)).ToArray();

        Assert.Equal(upFromZero, steps);
        Assert.Equal(downFromZero, TipChoices.PreviousGrumz(0, grumz, fury));
        Assert.Equal(downFromZero == 0 ? 0 : downFromZero - 1, TipChoices.PreviousGrumz(downFromZero, grumz, fury));
    }

    /// <summary>
    /// With 5 Grumz, turning fury on cuts a bet of 4 to 2 but leaves a bet of 1 alone. With 2 Grumz
    /// the flip is refused.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, false, 0)]
    [InlineData(5, false, 4, true, 2)]
    [InlineData(5, false, 1, true, 1)]
    [InlineData(5, true, 2, false, 2)]
    public void Fury_needs_three_grumz_and_lowers_a_bet_that_no_longer_fits(int grumz, bool fury, int count, bool furyAfter, int countAfter) =>
        Assert.Equal((furyAfter, countAfter), TipChoices.FlipFury(fury, count, grumz));

    [Fact]
    public void The_round_arrows_run_from_the_current_round_to_the_last()
    {
        Assert.Equal(4, TipChoices.NextRound(3, currentRound: 3));
        Assert.Equal(3, TipChoices.NextRound(4, currentRound: 3));
        Assert.Equal(4, TipChoices.PreviousRound(3, currentRound: 3));
        Assert.Equal(3, TipChoices.PreviousRound(4, currentRound: 3));
    }

    /// <summary>
    /// Positions count from 1. When card 3 is the only one left, both arrows stay on it.
    /// </summary>
    [Theory]
    // Positions 2 and 3 played.
    [InlineData(new[] { true, false, false, true }, 1, 4, 4)]
    [InlineData(new[] { true, false, false, true }, 4, 1, 1)]
    [InlineData(new[] { false, false, true, false }, 3, 3, 3)]
    [InlineData(new[] { false, false, false, false }, 2, 1, 4)]
    public void The_card_arrows_step_over_played_cards_and_wrap(bool[] unplayed, int from, int next, int previous)
    {
        Assert.Equal(next, TipChoices.NextCard(from, unplayed));
        Assert.Equal(previous, TipChoices.PreviousCard(from, unplayed));
    }
}
