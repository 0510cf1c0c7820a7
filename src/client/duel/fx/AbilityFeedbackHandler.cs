using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Duel;

/// <summary>
/// The client's copy of the conditions of abilities and bonuses, to choose what a card shows. It decides nothing: the
/// numbers always come from the server.
/// </summary>
public static partial class AbilityFeedbackHandler
{
    /// <summary>Every condition of a part played this round, tested in order up to the first that fails.</summary>
    /// <param name="clanID">The card's infiltrated clan, -1 when it has none.</param>
    /// <param name="grumzPlayed">The card's Grumz used, which count the free one.</param>
    public static bool IsAbilityRequirementsMet(
        Battle battle, int clanID, bool isPlayerAbility, AbilityData abilityData, int grumzPlayed) =>
        IsPositionRequirementMet(battle, isPlayerAbility, abilityData)
        && IsPreviousRoundRequirementMet(battle, isPlayerAbility, abilityData)
        && IsCurrentRoundRequirementMet(battle, isPlayerAbility, abilityData)
        && IsIndexRequirementMet(battle, isPlayerAbility, abilityData)
        && IsClanRequirementMet(battle, clanID, isPlayerAbility, abilityData)
        && IsOpponentClanRequirementMet(battle, isPlayerAbility, abilityData)
        && IsClanmatesCountLinkedRequirementMet(battle, isPlayerAbility, abilityData)
        && IsGrumzPlayedRequirementMet(battle, isPlayerAbility, abilityData, grumzPlayed);

    /// <summary>What can be judged of a card still in the hand.</summary>
    /// <param name="clanID">The card's infiltrated clan, -1 when it has none.</param>
    /// <param name="played">Whether the card was played in an earlier round, so that its Grumz are known.</param>
    public static bool IsAbilityInHandRequirementsMet(
        Battle battle, int clanID, bool isPlayerAbility, AbilityData abilityData, bool played, int grumzPlayed) =>
        (!played || IsGrumzPlayedRequirementMet(battle, isPlayerAbility, abilityData, grumzPlayed))
        && IsPositionRequirementMet(battle, isPlayerAbility, abilityData)
        && IsPreviousRoundRequirementMet(battle, isPlayerAbility, abilityData)
        && IsClanRequirementMet(battle, clanID, isPlayerAbility, abilityData)
        && IsClanmatesCountLinkedRequirementMet(battle, isPlayerAbility, abilityData);

    /// <summary>Whether the part has a condition worth marking on a card in the hand.</summary>
    public static bool HasInHandRequirements(AbilityData abilityData) =>
        abilityData.PositionRequirement != POSITION_REQUIREMENT.ANY
        || abilityData.PreviousRoundRequirement != PREVIOUS_ROUND_REQUIREMENT.ANY
        || abilityData.CurrentRoundRequirement != CURRENT_ROUND_REQUIREMENT.ANY
        || abilityData.ClanRequirement is { Count: > 0 }
        || abilityData.IsClanmatesCountLinked;

    public static bool IsPositionRequirementMet(Battle battle, bool isPlayerAbility, AbilityData abilityData) =>
        HasRemoveConditions(SideOf(battle, isPlayerAbility)) || abilityData.PositionRequirement switch
        {
            POSITION_REQUIREMENT.ATTACKER => IsAttacker(battle, isPlayerAbility),
            POSITION_REQUIREMENT.DEFENDER => !IsAttacker(battle, isPlayerAbility),
            _ => true,
        };

    /// <summary>In the first round there is no previous card, so neither a win nor a loss.</summary>
    public static bool IsPreviousRoundRequirementMet(Battle battle, bool isPlayerAbility, AbilityData abilityData)
    {
        if (HasRemoveConditions(SideOf(battle, isPlayerAbility)))
            return true;

        var previous = isPlayerAbility ? battle.GetPreviousPlayerCardInBattle() : battle.GetPreviousOpponentCardInBattle();
        return abilityData.PreviousRoundRequirement switch
        {
            PREVIOUS_ROUND_REQUIREMENT.WIN => previous is { RoundWon: true },
            PREVIOUS_ROUND_REQUIREMENT.LOSE => previous is { RoundWon: false },
            _ => true,
        };
    }

    /// <summary>Judged on the two cards of the round shown.</summary>
    public static bool IsCurrentRoundRequirementMet(Battle battle, bool isPlayerAbility, AbilityData abilityData)
    {
        if (HasRemoveConditions(SideOf(battle, isPlayerAbility)))
            return true;

        var (mine, theirs) = CardsOfRound(battle, isPlayerAbility);
        return abilityData.CurrentRoundRequirement switch
        {
            CURRENT_ROUND_REQUIREMENT.SURESHOT => mine.RoundAttack >= 2 * theirs.RoundAttack,
            CURRENT_ROUND_REQUIREMENT.PERFECT => IsPerfect(battle, isPlayerAbility, mine, theirs),
            CURRENT_ROUND_REQUIREMENT.WIN => mine.RoundWon,
            CURRENT_ROUND_REQUIREMENT.LOSE => !mine.RoundWon,
            _ => true,
        };
    }

    /// <summary>Whether the two cards of the round stand in the same place of their hands, or not.</summary>
    public static bool IsIndexRequirementMet(Battle battle, bool isPlayerAbility, AbilityData abilityData)
    {
        if (HasRemoveConditions(SideOf(battle, isPlayerAbility)))
            return true;

        var requirement = abilityData.IndexRequirement;
        if (requirement == INDEX_REQUIREMENT.ANY)
            return true;

        var (mine, theirs) = CardsOfRound(battle, isPlayerAbility);
        return (mine.PosInBattle == theirs.PosInBattle) == (requirement == INDEX_REQUIREMENT.SYMMETRY);
    }

    /// <summary>The other card's own clan must be listed; an infiltration does not count here.</summary>
    public static bool IsOpponentClanRequirementMet(Battle battle, bool isPlayerAbility, AbilityData abilityData)
    {
        if (HasRemoveConditions(SideOf(battle, isPlayerAbility)) || abilityData.OpponentClanRequirement is not { Count: > 0 } clans)
            return true;

        var theirs = isPlayerAbility ? battle.GetCurrentOpponentCardInBattle() : battle.GetCurrentPlayerCardInBattle();
        return theirs is not null && clans.Contains(theirs.ClanID);
    }

    /// <param name="clanID">The card's infiltrated clan: a clan condition is met only by infiltration.</param>
    public static bool IsClanRequirementMet(Battle battle, int clanID, bool isPlayerAbility, AbilityData abilityData)
    {
        // Only an infiltrated card takes an extra round, whatever lifts the other conditions.
        if (clanID <= 0 && abilityData.SpecialAction == SPECIAL_ACTION.EXTRA_ROUND)
            return false;

        return HasRemoveConditions(SideOf(battle, isPlayerAbility))
            || abilityData.ClanRequirement is not { Count: > 0 } clans
            || clans.Contains(clanID);
    }

    /// <summary>Met when the whole hand is of one clan, infiltrated cards counting for their host.</summary>
    public static bool IsClanmatesCountLinkedRequirementMet(Battle battle, bool isPlayerAbility, AbilityData abilityData)
    {
        var side = SideOf(battle, isPlayerAbility);
        if (!abilityData.IsClanmatesCountLinked || HasRemoveConditions(side))
            return true;

        return side.CharacterList.Select(EffectiveClan).Distinct().Count() <= 1;

        static int EffectiveClan(CardInBattle card) => card.InfiltratedClanID != CardInBattle.Unknown ? card.InfiltratedClanID : card.ClanID;
    }

    /// <summary>Compares the Grumz with the part's condition; the battle and the side play no part.</summary>
    public static bool IsGrumzPlayedRequirementMet(Battle battle, bool isPlayerAbility, AbilityData abilityData, int grumzPlayed) =>
        abilityData.BetGrumzLink switch
        {
            "more" => grumzPlayed > abilityData.ValueCondition,
            "less" => grumzPlayed < abilityData.ValueCondition,
            _ => true,
        };

    public static bool HasRemoveConditions(PlayerInBattle side) => side.HasSpecialAction(SPECIAL_ACTION.REMOVE_CONDITIONS);

    public static bool HasTieBreak(PlayerInBattle side) => side.HasSpecialAction(SPECIAL_ACTION.TIE_BREAK);

    public static bool HasRandomAbilities(PlayerInBattle side) => side.HasSpecialAction(SPECIAL_ACTION.RANDOM_ABILITIES);

    public static bool HasActivateAllBonuses(PlayerInBattle side) => side.HasSpecialAction(SPECIAL_ACTION.ACTIVATE_ALL_BONUSES);

    public static bool HasOverdose(PlayerInBattle side) => side.HasOverdose();

    private static PlayerInBattle SideOf(Battle battle, bool isPlayer) => isPlayer ? battle.Player : battle.Opponent;

    private static bool IsAttacker(Battle battle, bool isPlayer) => isPlayer == battle.IsPlayerCourageThisRound;

    // Asked only while a round is shown, when both of its cards are known.
    private static (CardInBattle Mine, CardInBattle Theirs) CardsOfRound(Battle battle, bool isPlayer)
    {
        var (player, opponent) = (battle.GetCurrentPlayerCardInBattle()!, battle.GetCurrentOpponentCardInBattle()!);
        return isPlayer ? (player, opponent) : (opponent, player);
    }
}
