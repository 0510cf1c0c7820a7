using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Duel;

// The banners of a round, and which of its four parts the others stop.
public static partial class AbilityFeedbackHandler
{
    // Part i is protected by the other part of its card and stopped by the two parts of the other card, ability first.
    private static readonly (int Protector, SPECIAL_ACTION Protection, int FirstStopper, int SecondStopper, SPECIAL_ACTION Stop)[] Guards =
    [
        (1, SPECIAL_ACTION.PROTECT_ABILITY, 2, 3, SPECIAL_ACTION.STOP_ABILITY),
        (0, SPECIAL_ACTION.PROTECT_BONUS, 2, 3, SPECIAL_ACTION.STOP_BONUS),
        (3, SPECIAL_ACTION.PROTECT_ABILITY, 0, 1, SPECIAL_ACTION.STOP_ABILITY),
        (2, SPECIAL_ACTION.PROTECT_BONUS, 0, 1, SPECIAL_ACTION.STOP_BONUS),
    ];

    private static Dictionary<int, bool> checkedAbilitiesCache = [];

    /// <summary>Whether the side's winning card would have lost with one Grumz fewer.</summary>
    public static bool IsPerfectGrumz(Battle battle, bool isPlayer)
    {
        var (mine, theirs) = CardsOfRound(battle, isPlayer);
        var lower = mine.RoundAttack - mine.RoundPower;
        if (lower < theirs.RoundAttack)
            return true;

        if (HasTieBreak(battle.Player) || HasTieBreak(battle.Opponent) || lower != theirs.RoundAttack)
            return false;

        return WinsEqualAttacks(battle, isPlayer, mine, theirs);
    }

    public static bool IsTieBreak(Battle battle) => HasTieBreak(battle.Player) || HasTieBreak(battle.Opponent);

    /// <summary>At least twice the other attack.</summary>
    public static bool IsKillshot(Battle battle, bool isPlayer)
    {
        var (mine, theirs) = CardsOfRound(battle, isPlayer);
        return mine.RoundAttack >= 2 * theirs.RoundAttack;
    }

    /// <summary>The player's ability, the player's bonus, the opponent's ability and the opponent's bonus: true for each stopped.</summary>
    public static List<bool> GetStoppedAbilities(CardInBattle playerCard, CardInBattle opponentCard) =>
        GetStoppedAbilities(BattleMng.Instance.CurrentBattle, playerCard, opponentCard);

    /// <summary>Only the parts whose conditions hold count; a part without structured data does nothing.</summary>
    public static List<bool> GetStoppedAbilities(Battle? battle, CardInBattle playerCard, CardInBattle opponentCard) =>
        ResolveStops(
            CountedAction(battle, playerCard, playerCard.Ability, isPlayer: true),
            CountedAction(battle, playerCard, playerCard.Bonus, isPlayer: true),
            CountedAction(battle, opponentCard, opponentCard.Ability, isPlayer: false),
            CountedAction(battle, opponentCard, opponentCard.Bonus, isPlayer: false));

    /// <summary>Resolves the four parts afresh, in their order, from their special actions.</summary>
    public static List<bool> ResolveStops(SPECIAL_ACTION pASA, SPECIAL_ACTION pBSA, SPECIAL_ACTION oASA, SPECIAL_ACTION oBSA)
    {
        checkedAbilitiesCache = [];
        return [.. Enumerable.Range(0, Guards.Length).Select(index => ShouldAbilityBeStopped(index, pASA, pBSA, oASA, oBSA))];
    }

    /// <summary>
    /// A part under examination reads as working for the parts it asks about, so of two that stop each other the one asked
    /// about first stays working.
    /// </summary>
    public static bool ShouldAbilityBeStopped(
        int checkIndex, SPECIAL_ACTION pASA, SPECIAL_ACTION pBSA, SPECIAL_ACTION oASA, SPECIAL_ACTION oBSA)
    {
        if (checkedAbilitiesCache.TryGetValue(checkIndex, out var known))
            return known;

        checkedAbilitiesCache[checkIndex] = false;
        SPECIAL_ACTION[] actions = [pASA, pBSA, oASA, oBSA];
        var guard = Guards[checkIndex];
        if (Wields(guard.Protector, guard.Protection))
            return false;

        var stopped = Wields(guard.FirstStopper, guard.Stop) || Wields(guard.SecondStopper, guard.Stop);
        checkedAbilitiesCache[checkIndex] = stopped;
        return stopped;

        bool Wields(int part, SPECIAL_ACTION action) =>
            actions[part] == action && !ShouldAbilityBeStopped(part, pASA, pBSA, oASA, oBSA);
    }

    private static SPECIAL_ACTION CountedAction(Battle? battle, CardInBattle card, Ability part, bool isPlayer)
    {
        if (battle is null || part.AbilityData is not { } data)
            return SPECIAL_ACTION.NONE;

        var isMet = IsAbilityRequirementsMet(battle, card.InfiltratedClanID, isPlayer, data, card.GrumzUsed);
        return isMet ? data.SpecialAction : SPECIAL_ACTION.NONE;
    }

    /// <summary>With the attack one Grumz lower equal to the other, a tie-break decides, then the lower level, then the defender.</summary>
    private static bool IsPerfect(Battle battle, bool isPlayer, CardInBattle mine, CardInBattle theirs)
    {
        var lower = mine.RoundAttack - mine.RoundPower;
        if (lower != theirs.RoundAttack)
            return lower < theirs.RoundAttack;

        var (ownTieBreak, otherTieBreak) = (HasTieBreak(SideOf(battle, isPlayer)), HasTieBreak(SideOf(battle, !isPlayer)));
        if (ownTieBreak != otherTieBreak)
            return otherTieBreak;

        return WinsEqualAttacks(battle, isPlayer, mine, theirs);
    }

    private static bool WinsEqualAttacks(Battle battle, bool isPlayer, CardInBattle mine, CardInBattle theirs) =>
        mine.Level != theirs.Level ? mine.Level > theirs.Level : !IsAttacker(battle, isPlayer);
}
