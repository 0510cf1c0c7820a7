/*
 * Turns the words of an ability's description into enum values, with one switch for each kind of
 * word. AbilityData calls these methods on every read of its enum properties, so they keep no
 * state and depend on the word alone. Matching is exact and case-sensitive. Null and unknown words
 * take the last arm instead of throwing, so a new word from the server reads as the default until
 * it gets an arm of its own.
 */
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Records;

/// <summary>Reads the words in which the server describes an ability.</summary>
public static class AbilityWords
{
    /// <summary>
    /// A missing word reads as ANY, so an ability that names no position is not tied to one.
    /// </summary>
    public static POSITION_REQUIREMENT ToPosition(string? word) => word switch
    {
        "attacker" => POSITION_REQUIREMENT.ATTACKER,
        "defender" => POSITION_REQUIREMENT.DEFENDER,
        _ => POSITION_REQUIREMENT.ANY,
    };

    /// <summary>
    /// Only the result of the round counts here: "sureshot" and "perfect" belong to ToCurrentRound
    /// and would read as ANY.
    /// </summary>
    public static PREVIOUS_ROUND_REQUIREMENT ToPreviousRound(string? word) => word switch
    {
        "win" => PREVIOUS_ROUND_REQUIREMENT.WIN,
        "lose" => PREVIOUS_ROUND_REQUIREMENT.LOSE,
        _ => PREVIOUS_ROUND_REQUIREMENT.ANY,
    };

    /// <summary>
    /// "win" and "lose" also occur for the previous round but lead to another enum, so the key that
    /// a word came from decides which method must read it.
    /// </summary>
    public static CURRENT_ROUND_REQUIREMENT ToCurrentRound(string? word) => word switch
    {
        "sureshot" => CURRENT_ROUND_REQUIREMENT.SURESHOT,
        "perfect" => CURRENT_ROUND_REQUIREMENT.PERFECT,
        "win" => CURRENT_ROUND_REQUIREMENT.WIN,
        "lose" => CURRENT_ROUND_REQUIREMENT.LOSE,
        _ => CURRENT_ROUND_REQUIREMENT.ANY,
    };

    /// <summary>
    /// Null and any word but these two read as ANY.
    /// </summary>
    public static INDEX_REQUIREMENT ToIndex(string? word) => word switch
    {
        "symmetry" => INDEX_REQUIREMENT.SYMMETRY,
        "asymmetry" => INDEX_REQUIREMENT.ASYMMETRY,
        _ => INDEX_REQUIREMENT.ANY,
    };

    /// <summary>
    /// The default is a real side, not a neutral value: null, or "Opponent" with a capital, reads
    /// as PLAYER, and the caller cannot tell that from a word that was understood.
    /// </summary>
    public static SITE_AFFECTED ToSide(string? word) => word switch
    {
        "both" => SITE_AFFECTED.BOTH,
        "opponent" => SITE_AFFECTED.OPPONENT,
        _ => SITE_AFFECTED.PLAYER,
    };

    /// <summary>
    /// Joined words are matched whole and not split at the ampersand: "pwr&amp;dmg" gives the
    /// single value POWER_AND_DAMAGES, while "dmg&amp;pwr" would give NONE.
    /// </summary>
    public static ATTRIBUTE_AFFECTED ToAttribute(string? word) => word switch
    {
        "xp" => ATTRIBUTE_AFFECTED.XP,
        "pwr&dmg" => ATTRIBUTE_AFFECTED.POWER_AND_DAMAGES,
        "pwr" => ATTRIBUTE_AFFECTED.POWER,
        "dmg" => ATTRIBUTE_AFFECTED.DAMAGES,
        "atk" => ATTRIBUTE_AFFECTED.ATTACK,
        "life&grumz" => ATTRIBUTE_AFFECTED.LIFE_AND_GRUMZ,
        "life" => ATTRIBUTE_AFFECTED.LIFE,
        "grumz" => ATTRIBUTE_AFFECTED.GRUMZ,
        _ => ATTRIBUTE_AFFECTED.NONE,
    };

    /// <summary>
    /// NONE covers both a missing word and an unknown one.
    /// </summary>
    public static ATTRIBUTE_ACTION ToAction(string? word) => word switch
    {
        "copy" => ATTRIBUTE_ACTION.COPY,
        "protect" => ATTRIBUTE_ACTION.PROTECT,
        "limit" => ATTRIBUTE_ACTION.LIMIT,
        "stop_modif" => ATTRIBUTE_ACTION.STOP_MODIFICATION,
        "increase" => ATTRIBUTE_ACTION.INCREASE,
        "decrease" => ATTRIBUTE_ACTION.DECREASE,
        "simplify" => ATTRIBUTE_ACTION.SIMPLIFY,
        _ => ATTRIBUTE_ACTION.NONE,
    };

    /// <summary>
    /// AbilityData takes this word from another key than the attribute action, so one ability can
    /// carry both. "increase_xp" is known here, while a bare "increase" belongs to ToAction and
    /// gives NONE.
    /// </summary>
    public static SPECIAL_ACTION ToSpecialAction(string? word) => word switch
    {
        "increase_xp" => SPECIAL_ACTION.INCREASE_XP,
        "strike_back" => SPECIAL_ACTION.STRIKE_BACK,
        "remove_conditions" => SPECIAL_ACTION.REMOVE_CONDITIONS,
        "extra_round" => SPECIAL_ACTION.EXTRA_ROUND,
        "stop_ability" => SPECIAL_ACTION.STOP_ABILITY,
        "stop_bonus" => SPECIAL_ACTION.STOP_BONUS,
        "protect_ability" => SPECIAL_ACTION.PROTECT_ABILITY,
        "protect_bonus" => SPECIAL_ACTION.PROTECT_BONUS,
        "convert_dmg_to_life" => SPECIAL_ACTION.CONVERT_DAMAGES_TO_LIFE,
        "convert_opp_dmg_to_life" => SPECIAL_ACTION.CONVERT_OPPONENT_DAMAGES_TO_LIFE,
        "recover_grumz" => SPECIAL_ACTION.RECOVER_GRUMZ,
        "convert_dmg_to_grumz" => SPECIAL_ACTION.CONVERT_DAMAGES_TO_GRUMZ,
        "convert_opp_dmg_to_grumz" => SPECIAL_ACTION.CONVERT_OPPONENT_DAMAGES_TO_GRUMZ,
        "copy_bonus" => SPECIAL_ACTION.COPY_BONUS,
        "copy_ability" => SPECIAL_ACTION.COPY_ABILITY,
        "tie_break" => SPECIAL_ACTION.TIE_BREAK,
        "activate_all_bonuses" => SPECIAL_ACTION.ACTIVATE_ALL_BONUSES,
        "convert_pwr_to_atk" => SPECIAL_ACTION.CONVERT_POWER_TO_ATTACK,
        "convert_dmg_to_atk" => SPECIAL_ACTION.CONVERT_DAMAGES_TO_ATTACK,
        "convert_opp_pwr_to_atk" => SPECIAL_ACTION.CONVERT_OPPONENT_POWER_TO_ATTACK,
        "convert_opp_dmg_to_atk" => SPECIAL_ACTION.CONVERT_OPPONENT_DAMAGES_TO_ATTACK,
        "mock" => SPECIAL_ACTION.MOCK,
        "random_abilities" => SPECIAL_ACTION.RANDOM_ABILITIES,
        "cancel_min_max" => SPECIAL_ACTION.CANCEL_MIN_MAX,
        "ko" => SPECIAL_ACTION.KO,
        "overdose" => SPECIAL_ACTION.OVERDOSE,
        _ => SPECIAL_ACTION.NONE,
    };
}
