/*
 * Checks how the abilities and bonuses of two cards facing each other are judged: which of them
 * are stopped, whether a win was perfect or a killshot, which requirements hold, and what guards a
 * card's power. Card writes one played card as JSON, and Round puts two of them into a battle
 * whose first round is being shown. Nobody is signed in, so the first side, Player0, stands for
 * the player. Most expectations rest on the attack, power and level given to Card.
 */
using Quellix.Duel;
using Quellix.Teams;
using Quellix.UI;
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Tests;

public sealed class AbilityFeedbackTests : OfflineGame
{
    private const SPECIAL_ACTION None = SPECIAL_ACTION.NONE;
    private const SPECIAL_ACTION StopAbility = SPECIAL_ACTION.STOP_ABILITY;
    private const SPECIAL_ACTION StopBonus = SPECIAL_ACTION.STOP_BONUS;
    private const SPECIAL_ACTION ProtectAbility = SPECIAL_ACTION.PROTECT_ABILITY;

    public AbilityFeedbackTests() => Scenes.Open(Ui.Page(new BattleMng(), new TeamBattleMng()));

    /// <summary>
    /// Actions and results share one order: the player's ability, the player's bonus, the
    /// opponent's ability, the opponent's bonus. A stop acts on the other side, so in the last row
    /// the player's ability stops the opponent's bonus and the player's bonus stops the opponent's
    /// ability.
    /// </summary>
    public static TheoryData<SPECIAL_ACTION[], bool[]> Stops => new()
    {
        // Of two abilities that stop each other, the one asked about first, the player's, stays working.
        { [StopAbility, None, StopAbility, None], [false, false, true, false] },
        { [None, ProtectAbility, StopAbility, None], [false, false, false, false] },
        // Stopping the protecting bonus lets the ability be stopped too.
        { [None, ProtectAbility, StopAbility, StopBonus], [true, true, false, false] },
        { [None, None, None, StopBonus], [false, true, false, false] },
        { [StopBonus, StopAbility, None, None], [false, false, true, true] },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Stops_and_protections_resolve_in_the_order_of_the_parts(SPECIAL_ACTION[] actions, bool[] stopped) =>
        Assert.Equal(stopped, AbilityFeedbackHandler.ResolveStops(actions[0], actions[1], actions[2], actions[3]));

    [Fact]
    public void Only_parts_whose_conditions_hold_stop_anything()
    {
        // Card derives 10 / 5 = 2 grumz, which is not more than 3, so the player's stop is
        // inactive. The opponent's has no condition and stops the player's ability, the first
        // flag.
        var battle = Round(Card(attack: 10, power: 5, ability: """{"specialAction":"stop_ability","betGrumzLink":"more","valueCondition":3}"""),
            Card(attack: 10, power: 5, ability: """{"specialAction":"stop_ability"}"""));

        var stopped = AbilityFeedbackHandler.GetStoppedAbilities(battle, battle.GetCurrentPlayerCardInBattle()!, battle.GetCurrentOpponentCardInBattle()!);

        Assert.Equal([true, false, false, false], stopped);
    }

    /// <summary>
    /// One grumz is worth the card's power in attack. With 12 and power 4 the lower attack is 8,
    /// which loses to 10; with 16 it is 12, which still wins. With 14 it is 10, a tie, and perfect
    /// then means that this side would lose the tie.
    /// </summary>
    [Theory]
    // The attack one Grumz lower: below the other wins it, above does not.
    [InlineData(12, 4, 10, 1, 1, true, true)]
    [InlineData(16, 4, 10, 1, 1, true, false)]
    // Equal: the higher level, else the defender.
    [InlineData(14, 4, 10, 2, 1, true, true)]
    [InlineData(14, 4, 10, 1, 2, false, false)]
    [InlineData(14, 4, 10, 1, 1, false, true)]
    [InlineData(14, 4, 10, 1, 1, true, false)]
    public void A_perfect_win_would_have_been_lost_with_one_grumz_fewer(
        int attack, int power, int otherAttack, int level, int otherLevel, bool isAttacker, bool perfect)
    {
        var battle = Round(Card(attack, power, level), Card(otherAttack, 5, otherLevel), playerAttacks: isAttacker);

        Assert.Equal(perfect, AbilityFeedbackHandler.IsPerfectGrumz(battle, isPlayer: true));
        // The requirement written as text in the ability data must agree with the direct check in
        // these cases, where no tie break is in play.
        Assert.Equal(perfect, AbilityFeedbackHandler.IsCurrentRoundRequirementMet(battle, true, Part("""{"currentRoundRequirement":"perfect"}""")));
    }

    /// <summary>
    /// The numbers repeat the defender row above that is perfect: 14 - 4 ties with 10 at equal
    /// levels. The opponent's tie break turns IsPerfectGrumz false, while the "perfect" requirement
    /// is still met. The two methods therefore cannot replace each other.
    /// </summary>
    [Fact]
    public void A_tie_break_on_either_side_spoils_an_equal_perfect_but_makes_the_requirement_of_the_other_side()
    {
        var battle = Round(Card(14, 4, 1), Card(10, 5, 1, ability: """{"specialAction":"tie_break"}"""), playerAttacks: false);

        Assert.True(AbilityFeedbackHandler.IsTieBreak(battle));
        Assert.False(AbilityFeedbackHandler.IsPerfectGrumz(battle, isPlayer: true));
        Assert.True(AbilityFeedbackHandler.IsCurrentRoundRequirementMet(battle, true, Part("""{"currentRoundRequirement":"perfect"}""")));
    }

    /// <summary>
    /// The bound is inclusive: 20 against 10 counts, 19 does not.
    /// </summary>
    [Theory]
    [InlineData(20, 10, true)]
    [InlineData(19, 10, false)]
    public void A_killshot_needs_at_least_double_the_other_attack(int attack, int otherAttack, bool killshot) =>
        Assert.Equal(killshot, AbilityFeedbackHandler.IsKillshot(Round(Card(attack, 5), Card(otherAttack, 5)), isPlayer: true));

    [Fact]
    public void Removed_conditions_lift_all_but_the_grumz_and_the_extra_round_rule()
    {
        // The player attacks with 5 against 30 from the same slot as the opponent, so the demands
        // below for a defender, a win and an asymmetric slot do not fit this round.
        var battle = Round(Card(5, 5, ability: """{"specialAction":"remove_conditions"}"""), Card(30, 5));
        var demanding = Part("""{"positionRequirement":"defender","currentRoundRequirement":"win","indexRequirement":"asymmetry","opponentClanRequirement":[99]}""");

        Assert.True(AbilityFeedbackHandler.IsAbilityRequirementsMet(battle, -1, true, demanding, 1));
        Assert.False(AbilityFeedbackHandler.IsAbilityRequirementsMet(battle, -1, true, Part("""{"betGrumzLink":"more","valueCondition":3}"""), 3));
        Assert.False(AbilityFeedbackHandler.IsClanRequirementMet(battle, -1, true, Part("""{"specialAction":"extra_round"}""")));
        // The same demands fail once the card lacks remove_conditions, which proves that the
        // success above comes from that action.
        Assert.False(AbilityFeedbackHandler.IsAbilityRequirementsMet(Round(Card(5, 5), Card(30, 5)), -1, true, demanding, 1));
    }

    /// <summary>
    /// The attribute may be a joined list, so "pwr&amp;dmg" still covers power. A stopped bonus
    /// guards nothing, and a plain decrease is neither a protection nor a freeze.
    /// </summary>
    [Theory]
    [InlineData("protect", "pwr", false, true, false)]
    [InlineData("protect", "pwr&dmg", false, true, false)]
    [InlineData("protect", "pwr", true, false, false)]
    [InlineData("stop_modif", "pwr", false, false, true)]
    [InlineData("stop_modif", "dmg", false, false, false)]
    [InlineData("decrease", "pwr", false, false, false)]
    public void The_other_cards_working_bonus_protects_or_freezes_the_power(
        string action, string attribute, bool bonusStopped, bool protects, bool stops)
    {
        var data = new JsonMap { ["attributeAction"] = action, ["attributeAffected"] = attribute };
        var bonus = new Ability(new Data(new JsonMap { ["abilityData"] = data }), bonus: true);
        var noAbility = new Ability("", bonus: false);

        // The card's ability is empty and not stopped, so the answer can come from the bonus
        // alone. The two calls differ just in the action they ask about.
        Assert.Equal(protects, FightFXsUI.Guards(false, bonusStopped, noAbility, bonus, ATTRIBUTE_ACTION.PROTECT, ATTRIBUTE_AFFECTED.POWER));
        Assert.Equal(stops, FightFXsUI.Guards(false, bonusStopped, noAbility, bonus, ATTRIBUTE_ACTION.STOP_MODIFICATION, ATTRIBUTE_AFFECTED.POWER));
    }

    private static AbilityData Part(string json) => new(Data.Parse(json));

    /// <summary>
    /// The grumz used follow from attack / power in whole numbers and are at least 1, so 14 with
    /// power 4 gives 3. roundPlayed counts from 0, which is why the battle shows LocalRound 1 to
    /// find these cards. The ability text is inserted as raw JSON and must be a complete object.
    /// </summary>
    private static string Card(int attack, int power, int level = 1, string ability = "{}") => $$$"""
        {"inBattleID":{{{Interlocked.Increment(ref nextID)}}},"id":1,"level":{{{level}}},"roundPlayed":0,"grumzUsed":{{{Math.Max(1, attack / power)}}},
         "roundAttack":{{{attack}}},"roundPower":{{{power}}},"roundDamage":2,"roundWon":false,"Ability":{"abilityData":{{{ability}}}}}
        """;

    // The player's card against the opponent's, both in the first slot and played in the first round.
    private static Battle Round(string playerCard, string opponentCard, bool playerAttacks = true)
    {
        // Without a table neither card counts as played yet, so the side whose turn it is attacks.
        var battle = new Battle(Data.Parse($$$"""
            {"id":1,"round":0,"status":"playing","turnPlayerID":{{{(playerAttacks ? 11 : 12)}}},
             "Player0":{"Player":{"id":11},"life":12,"baseLife":12,"grumz":12,"Characters":[{{{playerCard}}}]},
             "Player1":{"Player":{"id":12},"life":12,"baseLife":12,"grumz":12,"Characters":[{{{opponentCard}}}]}}
            """)) { LocalRound = 1 };
        // Comes after LocalRound is set and before a test reads the battle, so that the attacker
        // of the shown round is settled first. The attacker decides ties at equal levels.
        battle.CheckCurrentCourage();
        return battle;
    }

    /// <summary>
    /// Shared by all instances and raised atomically, so two cards of one battle never get the same
    /// inBattleID.
    /// </summary>
    private static int nextID;
}
