/*
 * Plays sequences of bet box steps against a stake and checks the bet, the fury switch and what
 * remains. A step returns a new stake, or null when it is refused, so the test carries the latest
 * accepted stake from step to step. The free grumz count as played but not as bet.
 */
using System.Globalization;
using Quellix.Duel;

namespace Quellix.Tests;

public sealed class StakeTests
{
    /// <summary>Steps as the bet box takes them: "+" and "-", "s3" for the fourth slot, "f" for the fury switch.</summary>
    [Theory]
    [InlineData(12, 0, 3, "s11", 12, false, 0)]
    [InlineData(12, 0, 3, "s11 f", 9, true, 0)]
    [InlineData(12, 0, 3, "s11 f f", 9, false, 3)]
    [InlineData(12, 0, 3, "f s8 +", 9, true, 0)]
    [InlineData(12, 0, 3, "f s10", 0, true, 9)]
    [InlineData(12, 0, 5, "s11 f", 7, true, 0)]
    [InlineData(12, 0, 1, "f s10 s11", 11, true, 0)]
    [InlineData(4, 1, 3, "-", 0, false, 3)]
    [InlineData(4, 1, 3, "f +", 0, true, 0)]
    [InlineData(3, 1, 3, "f", 0, false, 2)]
    [InlineData(13, 1, 3, "+ + + -", 2, false, 10)]
    [InlineData(0, 0, 3, "+ s0 f", 0, false, 0)]
    public void The_stake_keeps_within_what_the_side_holds(
        int total, int free, int furyCost, string steps, int bet, bool fury, int remaining)
    {
        var stake = new Stake(total, free, furyCost);
        foreach (var step in steps.Split(' '))
        {
            // Slots count from zero, so "s11" asks for 12 played.
            var changed = step switch
            {
                "+" => stake.With(stake.GrumzPlayed + 1),
                "-" => stake.With(stake.GrumzPlayed - 1),
                "f" => stake.WithFuryToggled(),
                _ => stake.With(int.Parse(step[1..], CultureInfo.InvariantCulture) + 1),
            };
            // A refused step leaves the stake as it was. With 12 held and fury at 3, "f s10" asks
            // for 11 where only 9 are left, so the bet stays 0.
            stake = changed ?? stake;
        }

        Assert.Equal((bet, fury, remaining), (stake.Bet, stake.Fury, stake.Remaining));
    }

    /// <summary>
    /// The minimum is held against the bet without the free grumz: 2 played with 1 free is a bet of
    /// 1. A side with 2 in all and 1 free can bet only 1, so a minimum of 2 does not bind it.
    /// </summary>
    [Theory]
    [InlineData(13, 1, 2, 2, true)]
    [InlineData(13, 1, 3, 2, false)]
    [InlineData(2, 1, 1, 2, false)]
    [InlineData(3, 1, 1, 2, true)]
    [InlineData(12, 0, 0, 0, false)]
    public void A_minimum_bet_spares_who_cannot_pay_it(int total, int free, int grumzPlayed, int minimum, bool below) =>
        Assert.Equal(below, new Stake(total, free, 3).With(grumzPlayed)!.IsBelow(minimum));
}
