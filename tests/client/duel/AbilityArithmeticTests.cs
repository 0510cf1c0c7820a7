/*
 * Pins the number rules behind card abilities: how an action changes a value, how the round scales
 * an amount, when a grumz condition holds, and how team effects add up. Each case builds a small
 * AbilityData or battle side from the few fields the rule needs and calls the rule directly,
 * without opening a page.
 */
using Quellix.Duel;

namespace Quellix.Tests;

public sealed class AbilityArithmeticTests : OfflineGame
{
    /// <summary>
    /// A bound of -1 means no bound. Increasing 6 by 4 stops at the cap of 8, but a 9 already above
    /// the cap stays 9 and is not pulled down. Decreasing 7 by 5 gives 2, which the floor lifts to
    /// 3; without a floor, 4 minus 5 ends at 0.
    /// </summary>
    [Theory]
    [InlineData("increase", 4, -1, 8, 6, 8)]
    [InlineData("increase", 4, -1, 8, 8, 8)]
    [InlineData("increase", 4, -1, 8, 9, 9)]
    [InlineData("increase", 4, -1, -1, 6, 10)]
    [InlineData("decrease", 5, 3, -1, 7, 3)]
    [InlineData("decrease", 5, 3, -1, 3, 3)]
    [InlineData("decrease", 5, -1, -1, 4, 0)]
    [InlineData("limit", 5, -1, -1, 8, 5)]
    [InlineData("limit", 5, -1, -1, 3, 3)]
    [InlineData("simplify", 5, -1, -1, 9, 1)]
    [InlineData("copy", 5, -1, -1, 9, 9)]
    public void An_action_raises_to_its_cap_lowers_to_its_floor_and_never_below_zero(
        string action, int amount, int valueMin, int valueMax, int value, int expected)
    {
        var data = Part(new JsonMap { ["attributeAction"] = action, ["value"] = amount, ["valueMin"] = valueMin, ["valueMax"] = valueMax });

        Assert.Equal(expected, FightFXsUI.ApplyAction(value, amount, data));
    }

    /// <summary>
    /// The data holds the amount negated, so a result taken from the data instead of the passed
    /// value would show the wrong sign. Division drops the remainder, 8 / 3 = 2, and round 0 gives
    /// 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData("isOverdrive", 2, 3, 6)]
    [InlineData("isDivide", 8, 3, 2)]
    [InlineData("isDivide", 8, 0, 0)]
    [InlineData("isSupport", 8, 3, 8)]
    public void The_round_multiplies_or_divides_the_amount(string flag, int value, int round, int expected) =>
        Assert.Equal(expected, FightFXsUI.RoundLinkedAmount(Part(new JsonMap { [flag] = true, ["value"] = -value }), round, value));

    /// <summary>
    /// Both comparisons are strict: 3 played against a condition of 3 meets neither "more" nor
    /// "less". A link of "no" or null sets no condition.
    /// </summary>
    [Theory]
    [InlineData("more", 3, 3, false)]
    [InlineData("more", 3, 4, true)]
    [InlineData("less", 3, 3, false)]
    [InlineData("less", 3, 2, true)]
    [InlineData("no", 3, 0, true)]
    [InlineData(null, 3, 0, true)]
    public void A_grumz_condition_compares_the_grumz_played(string? link, int condition, int grumz, bool met)
    {
        var data = Part(new JsonMap { ["betGrumzLink"] = link, ["valueCondition"] = condition });

        // This rule has to work without a battle, so null is passed for it.
        Assert.Equal(met, AbilityFeedbackHandler.IsGrumzPlayedRequirementMet(null!, true, data, grumz));
    }

    /// <summary>
    /// Life gets 2 + 3 - 1 = 4, as "life&amp;grumz" counts for both attributes. The 9 is aimed at
    /// player 6 and must not reach side 5.
    /// </summary>
    [Fact]
    public void Team_effects_on_one_attribute_add_up()
    {
        var side = new PlayerInBattle(Data.Parse("""
            {"id":5,"teamBattleEffects":[
              {"toPlayerID":5,"attributeAffected":"life","attributeAction":"increase","quantity":2},
              {"toPlayerID":5,"attributeAffected":"life","attributeAction":"increase","quantity":3},
              {"toPlayerID":5,"attributeAffected":"life&grumz","attributeAction":"decrease","quantity":1},
              {"toPlayerID":6,"attributeAffected":"life","attributeAction":"increase","quantity":9}]}
            """));

        Assert.Equal(4, side.TeamBonusOn(AbilitiesConfig.ATTRIBUTE_AFFECTED.LIFE));
        Assert.Equal(-1, side.TeamBonusOn(AbilitiesConfig.ATTRIBUTE_AFFECTED.GRUMZ));
    }

    private static AbilityData Part(JsonMap fields) => new(new Data(fields));
}
