/*
 * Checks the duel rules on their own, without server or client. Table builds both hands from short
 * texts and plays rounds from bets such as "3f 2", where f marks fury; every round returns the
 * state from which the next one goes on. The first tests compare the cards' final figures and the
 * counters after rounds, the next two ask Objection whether a move is allowed, and the last one
 * checks when a duel ends and who leads.
 */
namespace Quellix.Sandbox.Tests;

/// <summary>
/// Attack is power times the bet plus one, the free Grumz: 5 power and a bet of 3 give 20. Fury
/// costs 3 more Grumz and adds 2 damage, so "3f 2" with "5/3" against "5/2" leaves seat 0 with 12 -
/// 3 - 3 = 6 Grumz and seat 1 with 12 - 5 = 7 life. A killshot needs at least twice the opposing
/// attack: 20 against 10 is enough, 15 against 10 is not.
/// </summary>
public class RoundRulesTests
{
    /// <param name="expected">"power/damage/attack" of both cards, then the winning seat.</param>
    [Theory]
    [InlineData("5/3", "6/2", "3 2", "5/3/20 6/2/18 0")]
    [InlineData("5/3", "6/2", "3f 3", "5/5/20 6/2/24 1")]
    // Ties: the tie-break, then the lower level, then the attacker.
    [InlineData("6/3", "6/2", "1 1", "6/3/12 6/2/12 0")]
    [InlineData("6/3/4", "6/2/3", "1 1", "6/3/12 6/2/12 1")]
    [InlineData("6/3/2", "6/2/5; tie break", "1 1", "6/3/12 6/2/12 1")]
    // Bounds, and the order of gains, losses, abilities and bonuses.
    [InlineData("6/3; power +4 max 8", "9/2; power +4 max 8", "0 0", "8/3/8 9/2/9 1")]
    [InlineData("7/3; opp power -5 min 3", "2/2; opp power -5 min 3", "0 0", "3/3/3 2/2/2 0")]
    [InlineData("4/3; opp power -3 min 4", "4/2; power +2", "0 0", "4/3/4 4/2/4 0")]
    [InlineData("4/3; opp power -3 min 4", "4/2; ; power +2", "0 0", "4/3/4 6/2/6 1")]
    [InlineData("5/3; ; opp attack -12 min 8", "6/2; ; attack +8", "1 2", "5/3/10 6/2/14 1")]
    [InlineData("5/3; opp power limit 5", "6/2; power +3", "0 0", "5/3/5 5/2/5 0")]
    [InlineData("5/3; opp damage -3 min 1", "6/2", "0 0f", "5/3/5 6/3/6 1")]
    [InlineData("5/3; both damage +2", "6/2", "0 0", "5/5/5 6/4/6 1")]
    [InlineData("2/1; copy power&damage; power +2", "8/6; power +1", "0 0", "10/6/10 9/6/9 0")]
    // Conditions. The Grumz counted include the free one.
    [InlineData("5/3; attacker: power +3", "5/2; attacker: power +3", "0 0", "8/3/8 5/2/5 0")]
    [InlineData("5/3; symmetry: power +3", "5/2; asymmetry: power +3", "0 0", "8/3/8 5/2/5 0")]
    [InlineData("5/3; after-win: power +3", "5/2; after-loss: power +3", "0 0", "5/3/5 5/2/5 0")]
    [InlineData("5/3; bet>3: damage +3", "5/2; bet>3: damage +3", "3 2", "5/6/20 5/2/15 0")]
    [InlineData("5/3; bet<3: damage +3", "5/2; bet<3: damage +3", "2 1", "5/3/15 5/5/10 0")]
    [InlineData("5/3; against crumbolt: power +1", "5/2; against crumbolt: power +1", "0 0", "6/3/6 5/2/5 0")]
    [InlineData("5/3; united: power +1", "5/2; inside crumbolt: power +1", "0 0", "6/3/6 5/2/5 0")]
    [InlineData("5/3; remove conditions; defender: power +2", "5/2", "0 0", "7/3/7 5/2/5 0")]
    // Scalings.
    [InlineData("5/3; attack +2 per ally", "5/2; attack +3 per foe", "0 0", "5/3/13 5/2/17 1")]
    [InlineData("5/3; attack +1 per life", "5/2; attack +1 per grumz", "0 2", "5/3/17 5/2/25 1")]
    [InlineData("5/3/4; attack +1 per lost-grumz", "5/2; opp attack -3 per star min 5", "4 0", "5/3/17 5/2/5 0")]
    // Stops, protections and counters.
    [InlineData("5/3; stop ability", "5/2; power +3; damage +2", "0 0", "5/3/5 5/4/5 0")]
    [InlineData("5/3; power +3; protect ability", "5/2; stop ability", "0 0", "8/3/8 5/2/5 0")]
    [InlineData("5/3; power +3; protect ability", "5/2; stop ability; stop bonus", "0 0", "5/3/5 5/2/5 0")]
    [InlineData("5/3; stop bonus; power +2", "5/2; stop ability; damage +2", "0 0", "7/3/7 5/4/5 0")]
    [InlineData("5/3; stopped: power +4", "5/2; ; stop ability", "0 0", "9/3/9 5/2/5 0")]
    [InlineData("5/3; stopped: power +4", "5/2", "0 0", "5/3/5 5/2/5 0")]
    [InlineData("7/3; protect power", "5/2; opp power&damage -1; opp power -2 min 1", "0 0", "5/2/5 5/2/5 0")]
    [InlineData("5/3; cancel power", "5/2; power&damage +2; power +1", "0 0", "5/3/5 6/4/6 1")]
    [InlineData("5/3; ; cancel attack", "5/2; attack +9; opp attack -8 min 3", "2 1", "5/3/15 5/2/10 0")]
    // Special effects.
    [InlineData("2/3; simplify", "9/2; ; attack +8", "3 2", "2/3/4 9/2/3 0")]
    [InlineData("5/3; copy ability", "5/2; opp power -2", "0 0", "3/3/3 3/2/3 0")]
    [InlineData("5/3; ; copy bonus", "5/2; ; attack +8", "0 0", "5/3/13 5/2/13 0")]
    [InlineData("5/3; opp power to attack", "7/2; damage to attack; damage +2", "0 0", "5/3/12 7/4/11 0")]
    [InlineData("5/1; overdose", "6/2", "1f 1", "7/0/14 6/2/12 0")]
    public void TheCardsFight(string first, string second, string bets, string expected)
    {
        // One round is enough here, and seat 0 attacks in it. Cards written without a level get
        // level 3, so level ties then fall to the attacker. A bound stops a change but does not
        // pull a card towards it: 7 power under "-5 min 3" ends at 3, while a card with 2 stays at
        // 2.
        var round = Table.Of(first, second).Round(bets).Rounds[0];
        var cards = round.Cards.Select(card => $"{card.Power}/{card.Damage}/{card.Attack}");
        // The winner is compared along with the figures, since equal attacks such as 12 and 12 do
        // not show who won.
        Assert.Equal(expected, $"{string.Join(' ', cards)} {round.Winner}");
    }

    /// <param name="expected">"life/Grumz" of both seats after the rounds.</param>
    [Theory]
    [InlineData("5/3", "5/2", "3f 2", "12/6 7/10")]
    [InlineData("5/3; overdose", "5/2", "3f 2", "12/9 11/10")]
    [InlineData("5/3; ; win: life&grumz +1", "5/2; ; win: life +2", "3 2", "13/10 9/10")]
    [InlineData("5/3", "5/2; ; loss: recover grumz", "5 4", "12/7 9/12")]
    [InlineData("5/9; ; win: opp life -2 min 2", "5/2", "1 0", "12/11 2/12")]
    [InlineData("5/3; killshot: life +4", "5/2", "3 1", "16/9 9/11")]
    [InlineData("5/3; killshot: life +4", "5/2", "2 1", "12/10 9/11")]
    [InlineData("5/3; perfect: grumz +3", "6/2", "2 1", "12/13 9/11")]
    [InlineData("6/3; perfect: grumz +3", "6/2", "2 1", "12/10 9/11")]
    [InlineData("5/3; win: damage to life", "5/2; loss: opp damage to grumz", "1 0", "15/11 9/15")]
    [InlineData("5/3", "5/5; loss: strike back", "1 0", "9/11 9/12")]
    [InlineData("5/1; killshot: ko", "5/2", "1 0", "12/11 0/12")]
    [InlineData("5/3; cancel life", "5/2; loss: life +2", "1 0", "12/11 9/12")]
    // A knock-out ends the round: the loser does not heal.
    [InlineData("5/9; damage +3", "5/2; ; loss: life +2", "1 0", "12/11 0/12")]
    // Lasting effects start a round later or at once, and do not pile up.
    [InlineData("5/1; ; win: opp life -2 min 2 lasting", "5/1", "1 0", "12/11 11/12")]
    [InlineData("5/1; ; win: opp life -2 min 2 lasting", "5/1", "1 0, 1 0, 0 1", "11/10 6/11")]
    [InlineData("5/1; win: life +1 max 13 lasting-now", "5/1", "1 0, 1 0", "13/10 10/12")]
    // Later rounds.
    [InlineData("5/1; after-win: damage +3", "5/1; after-loss: damage +4", "1 0, 1 0, 0 1", "7/10 7/11")]
    [InlineData("5/1; damage +1 per round", "5/1; damage +4 over round", "1 0, 1 0, 0 1", "10/10 7/11")]
    [InlineData("5/4", "5/1; damage +1 per lost-life", "1 0, 0 1", "7/11 8/11")]
    public void LifeAndGrumzFollow(string first, string second, string rounds, string expected) =>
        Assert.Equal(expected, rounds.Split(", ").Aggregate(Table.Of(first, second), Table.Round).Counters());

    /// <summary>
    /// Without weather, "3 2" leaves 12/9 and 9/10. MagneticStorm adds a Grumz to both sides, and
    /// Radioactive takes a life from both. Rain takes a Grumz but stops at zero, so seat 0 stays at
    /// 0 after betting 12. Storm gives the winner 2 life if its attack is at least double, as 20 is
    /// to 10 but not to 15. AuroraBorealis changes the price of fury, here from 3 to 1, so "3f 2"
    /// leaves seat 0 with 12 - 3 - 1 = 8.
    /// </summary>
    [Theory]
    [InlineData(WeatherKind.Sun, "12 2", "12/0 9/10")]
    [InlineData(WeatherKind.Rain, "12 2", "12/0 9/9")]
    [InlineData(WeatherKind.MagneticStorm, "3 2", "12/10 9/11")]
    [InlineData(WeatherKind.Radioactive, "3 2", "11/9 8/10")]
    [InlineData(WeatherKind.Storm, "3 1", "14/9 9/11")]
    [InlineData(WeatherKind.Storm, "3 2", "12/9 9/10")]
    [InlineData(WeatherKind.AuroraBorealis, "3f 2", "12/8 7/10")]
    public void TheWeatherChangesTheCounters(WeatherKind weather, string bets, string expected) =>
        Assert.Equal(expected, Table.Of("5/3", "5/2", Weather.Of(weather)).Round(bets).Counters());

    /// <summary>After a first round in which seat 1 has spent 2 Grumz and seat 0 all but one, seat 1 attacks.</summary>
    [Theory]
    [InlineData(WeatherKind.None, 1, 1, 7, true, null)]
    [InlineData(WeatherKind.None, 1, 1, 8, true, "enough Grumz")]
    [InlineData(WeatherKind.None, 1, 1, -1, false, "enough Grumz")]
    [InlineData(WeatherKind.None, 1, 1, int.MaxValue, true, "enough Grumz")]
    [InlineData(WeatherKind.None, 0, 1, 0, false, "not your turn")]
    [InlineData(WeatherKind.None, 1, 0, 0, false, "cannot play")]
    [InlineData(WeatherKind.None, 1, 4, 0, false, "cannot play")]
    [InlineData(WeatherKind.FullMoon, 1, 0, 0, false, null)]
    [InlineData(WeatherKind.Blizzard, 1, 1, 0, true, "blizzard")]
    [InlineData(WeatherKind.Wind, 1, 1, 1, false, "at least 2")]
    [InlineData(WeatherKind.Wind, 1, 1, 2, false, null)]
    public void MovesAreChecked(WeatherKind weather, int seat, int slot, int bet, bool fury, string? reason)
    {
        // Both sides have used slot 0, and seat 1 holds 10 Grumz. A bet of 7 with fury costs
        // exactly 10 and passes, while 8 costs 11. The largest int must be refused as well,
        // although adding the price of fury to it would overflow. Slot 4 lies beyond a hand of
        // four, and FullMoon lets the used slot 0 be played again.
        var state = Table.Of("5/3", "5/2", Weather.Of(weather)).Round("11 2");
        var objection = state.Objection(seat, new Move(slot, bet, fury));

        // This comparison is needed beside the next one: an empty reason is contained in any
        // objection, so the next line alone would accept a refusal where none is expected.
        Assert.Equal(reason is null, objection is null);
        Assert.Contains(reason ?? "", objection ?? "");
        // Seat 0 has 1 Grumz left, less than the 2 that Wind asks for. Its minimum must then be 0,
        // or it would have no legal move.
        Assert.Equal(0, state.MinimumBet(0));
    }

    /// <summary>As above, seat 1 is to move with 10 Grumz, the hand written for it.</summary>
    [Theory]
    [InlineData(WeatherKind.Wind, 2, "5/2", 0, true, "at least 2")]
    [InlineData(WeatherKind.Wind, 10, "5/2", 10, false, null)]
    [InlineData(WeatherKind.Wind, 10, "5/2", 9, false, "at least 10")]
    [InlineData(WeatherKind.Wind, 11, "5/2", 0, false, null)]
    [InlineData(WeatherKind.AuroraBorealis, 2, "5/2", 5, true, null)]
    [InlineData(WeatherKind.AuroraBorealis, 2, "5/2", 6, true, "enough Grumz")]
    [InlineData(WeatherKind.AuroraBorealis, -2, "5/2", 9, true, null)]
    [InlineData(WeatherKind.AuroraBorealis, -2, "5/2", 10, true, "enough Grumz")]
    [InlineData(WeatherKind.None, 0, "5/2", 8, true, "enough Grumz")]
    [InlineData(WeatherKind.None, 0, "5/2; overdose", 10, true, null)]
    [InlineData(WeatherKind.Blizzard, 0, "5/2; overdose", 0, true, null)]
    [InlineData(WeatherKind.Blizzard, 0, "5/2", 0, false, null)]
    public void TheWeatherAndTheBudgetBoundTheBet(
        WeatherKind weather, int strength, string hand, int bet, bool fury, string? reason)
    {
        // The strength is given by hand because it moves the limits. Wind of 10 can just be met
        // with 10 Grumz, but Wind of 11 cannot, so the minimum falls away and a bet of 0 passes.
        // AuroraBorealis adds its strength to the price of fury: with 2 it costs 5, so a bet of 5
        // is the highest; with -2 it costs 1, so 9 is.
        var state = Table.Of("5/3", hand, new Weather(weather, strength)).Round("11 2");
        // Slot 1 is the first unused card. If it has overdose, fury is free, so all 10 Grumz can
        // be bet with it, and Blizzard does not forbid it.
        var objection = state.Objection(1, new Move(1, bet, fury));

        Assert.Equal(reason is null, objection is null);
        Assert.Contains(reason ?? "", objection ?? "");
    }

    /// <summary>
    /// Four rounds won by turns leave both at 8 life and no leader, unless a tie break decides.
    /// AshCloud ends the duel after three rounds, with 10 against 8. From 4 life, two defeats of 2
    /// damage are a knock-out.
    /// </summary>
    [Theory]
    [InlineData("5/2", WeatherKind.None, 12, "1 0, 0 1, 1 0, 0 1", null)]
    [InlineData("5/2; tie break", WeatherKind.None, 12, "1 0, 0 1, 1 0, 0 1", 1)]
    [InlineData("5/2", WeatherKind.AshCloud, 12, "1 0, 0 1, 1 0", 0)]
    [InlineData("5/2", WeatherKind.None, 4, "0 1, 0 1", 1)]
    [InlineData("5/2", WeatherKind.Radioactive, 5, "1 0, 0 1, 0 1", 1)]
    public void TheDuelEndsExactlyThen(string second, WeatherKind weather, int life, string rounds, int? winner)
    {
        // The life given applies to both seats. In the Radioactive row seat 0 goes from 5 to 4, 1
        // and 0; seat 1 is down to 1 before the last round and still wins.
        var state = Table.Of("5/2", second, Weather.Of(weather), life);
        foreach (var bets in rounds.Split(", "))
        {
            // Asserted before every round, so a duel that ends too early fails here, and one that
            // ends too late fails after the loop.
            Assert.False(state.IsOver);
            state = state.Round(bets);
        }

        // A null winner stands for a draw, which is why the end and the leader are compared
        // together.
        Assert.Equal((true, winner), (state.IsOver, state.Leader));
    }
}
