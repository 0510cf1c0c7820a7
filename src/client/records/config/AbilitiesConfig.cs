/*
 * Gives the vocabulary in which an ability is described: when it applies, whom and what it
 * touches, and what it does. No member has an explicit number, so values follow the declaration
 * order from 0, and inserting a member shifts those after it.
 */
namespace Quellix.Records;

/// <summary>The conditions and effects that abilities are made of.</summary>
public static class AbilitiesConfig
{
    public enum ID_TEAMBATTLE_ABILITY
    {
        KO,
        SURESHOT,
        PERFECT,
    }

    public enum POSITION_REQUIREMENT
    {
        ANY,
        ATTACKER,
        DEFENDER,
    }

    public enum PREVIOUS_ROUND_REQUIREMENT
    {
        ANY,
        WIN,
        LOSE,
    }

    /// <summary>
    /// Not interchangeable with the previous-round enum by number: WIN is 3 here but 1 there.
    /// </summary>
    public enum CURRENT_ROUND_REQUIREMENT
    {
        ANY,
        SURESHOT,
        PERFECT,
        WIN,
        LOSE,
    }

    public enum INDEX_REQUIREMENT
    {
        ANY,
        SYMMETRY,
        ASYMMETRY,
    }

    public enum SITE_AFFECTED
    {
        BOTH,
        PLAYER,
        OPPONENT,
    }

    /// <summary>
    /// These are not flags. A pair such as POWER_AND_DAMAGES is a member of its own, and combining
    /// POWER (3) with DAMAGES (4) by bits would give 7, which is LIFE.
    /// </summary>
    public enum ATTRIBUTE_AFFECTED
    {
        NONE,
        XP,
        POWER_AND_DAMAGES,
        POWER,
        DAMAGES,
        ATTACK,
        LIFE_AND_GRUMZ,
        LIFE,
        GRUMZ,
    }

    public enum ATTRIBUTE_ACTION
    {
        NONE,
        COPY,
        PROTECT,
        LIMIT,
        STOP_MODIFICATION,
        INCREASE,
        DECREASE,
        SIMPLIFY,
    }

    public enum SPECIAL_ACTION
    {
        NONE,
        INCREASE_XP,
        STRIKE_BACK,
        REMOVE_CONDITIONS,
        EXTRA_ROUND,
        STOP_ABILITY,
        STOP_BONUS,
        PROTECT_ABILITY,
        PROTECT_BONUS,
        CONVERT_DAMAGES_TO_LIFE,
        CONVERT_OPPONENT_DAMAGES_TO_LIFE,
        RECOVER_GRUMZ,
        CONVERT_DAMAGES_TO_GRUMZ,
        CONVERT_OPPONENT_DAMAGES_TO_GRUMZ,
        COPY_BONUS,
        COPY_ABILITY,
        TIE_BREAK,
        ACTIVATE_ALL_BONUSES,
        CONVERT_POWER_TO_ATTACK,
        CONVERT_DAMAGES_TO_ATTACK,
        CONVERT_OPPONENT_POWER_TO_ATTACK,
        CONVERT_OPPONENT_DAMAGES_TO_ATTACK,
        MOCK,
        RANDOM_ABILITIES,
        CANCEL_MIN_MAX,
        KO,
        OVERDOSE,
    }
}
