using Quellix.UI;
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Duel;

// A copy of the figures on show while a round is played back, so that each change an ability or a clan bonus makes can be
// floated. The duel goes on with the server's figures whatever this copy says.
public partial class FightFXsUI
{
    private const int FuryDamages = 3;

    private static readonly Dictionary<ATTRIBUTE_AFFECTED, ATTRIBUTE_AFFECTED[]> AttributeSets = new()
    {
        [ATTRIBUTE_AFFECTED.POWER] = [ATTRIBUTE_AFFECTED.POWER, ATTRIBUTE_AFFECTED.POWER_AND_DAMAGES],
        [ATTRIBUTE_AFFECTED.DAMAGES] = [ATTRIBUTE_AFFECTED.DAMAGES, ATTRIBUTE_AFFECTED.POWER_AND_DAMAGES],
        [ATTRIBUTE_AFFECTED.ATTACK] = [ATTRIBUTE_AFFECTED.ATTACK],
        [ATTRIBUTE_AFFECTED.LIFE] = [ATTRIBUTE_AFFECTED.LIFE, ATTRIBUTE_AFFECTED.LIFE_AND_GRUMZ],
        [ATTRIBUTE_AFFECTED.GRUMZ] = [ATTRIBUTE_AFFECTED.GRUMZ, ATTRIBUTE_AFFECTED.LIFE_AND_GRUMZ],
    };

    private delegate ref int Figure(bool isPlayer);

    private int playerLife, playerGrumz, playerAttack, playerCardPower, playerCardDamages;
    private int opponentLife, opponentGrumz, opponentAttack, opponentCardPower, opponentCardDamages;

    // Set by a clan bonus that freezes a side's attack until the next round's figures are loaded.
    private bool blockPlayerAttackModifications, blockOpponentAttackModifications;

    /// <summary>When the cards meet: the sides' life and Grumz, and the cards' figures at their level.</summary>
    public void LoadPlayersValues(PlayerInBattle player, PlayerInBattle opponent, CardInBattle playerCard, CardInBattle opponentCard)
    {
        (playerLife, playerGrumz) = (player.Life, player.Grumz);
        (opponentLife, opponentGrumz) = (opponent.Life, opponent.Grumz);
        (playerCardPower, playerCardDamages) = (playerCard.GetEvo().Power, playerCard.GetEvo().Damages);
        (opponentCardPower, opponentCardDamages) = (opponentCard.GetEvo().Power, opponentCard.GetEvo().Damages);
        (blockPlayerAttackModifications, blockOpponentAttackModifications) = (false, false);
    }

    /// <summary>The attacks as the count-up left them.</summary>
    public void LoadPlayersAttacks(Label playerAttackText, Label opponentAttackText)
    {
        playerAttack = ReadFigure(playerAttackText);
        opponentAttack = ReadFigure(opponentAttackText);
    }

    public void AddFuryDamages(bool isPlayer)
    {
        if (isPlayer)
            playerCardDamages += FuryDamages;
        else
            opponentCardDamages += FuryDamages;
    }

    /// <summary>Power and damage, before the Grumz are shown.</summary>
    public void ShowPreRevealAbility(
        IReadOnlyList<bool> stoppedAbilities, bool isPlayer, CardInBattle emitterCard, CardInBattle opponentCard,
        Ability ability, Ability otherAbility, Ability otherBonus)
    {
        var scene = BattleScene.Instance;
        var feedback = new Feedback(stoppedAbilities, isPlayer, emitterCard, opponentCard, ability, otherAbility, otherBonus);
        ShowRow(feedback, ATTRIBUTE_AFFECTED.POWER, CardPower,
            onPlayer => PositionOf(onPlayer ? scene?.CurrentPlayerCard()?.PowerText : scene?.CurrentOpponentCard()?.PowerText));
        ShowRow(feedback, ATTRIBUTE_AFFECTED.DAMAGES, CardDamages,
            onPlayer => PositionOf(onPlayer ? scene?.CurrentPlayerCard()?.DamagesText : scene?.CurrentOpponentCard()?.DamagesText));
    }

    /// <summary>The attack, once the Grumz are shown.</summary>
    public void ShowPostRevealAbility(
        IReadOnlyList<bool> stoppedAbilities, bool isPlayer, CardInBattle emitterCard, CardInBattle opponentCard,
        Ability ability, Ability otherAbility, Ability otherBonus)
    {
        var scene = BattleScene.Instance;
        var feedback = new Feedback(stoppedAbilities, isPlayer, emitterCard, opponentCard, ability, otherAbility, otherBonus);
        ShowRow(feedback, ATTRIBUTE_AFFECTED.ATTACK, Attack,
            onPlayer => PositionOf(onPlayer ? scene?.PlayerAttackText : scene?.OpponentAttackText));
    }

    /// <summary>Life and Grumz, after the hits.</summary>
    public void ShowPostFightAbility(
        IReadOnlyList<bool> stoppedAbilities, bool isPlayer, CardInBattle emitterCard, CardInBattle opponentCard,
        Ability ability, Ability otherAbility, Ability otherBonus)
    {
        var scene = BattleScene.Instance;
        var feedback = new Feedback(stoppedAbilities, isPlayer, emitterCard, opponentCard, ability, otherAbility, otherBonus);
        ShowRow(feedback, ATTRIBUTE_AFFECTED.LIFE, Life,
            onPlayer => PositionOf(scene?.HudOf(onPlayer).LifeText));
        ShowRow(feedback, ATTRIBUTE_AFFECTED.GRUMZ, Grumz,
            onPlayer => PositionOf(scene?.HudOf(onPlayer).GrumzText));
    }

    /// <summary>A working part of either card that simplifies: the attacks then count the Grumz alone.</summary>
    public static bool IsTuneOutVS(IReadOnlyList<bool> stoppedAbilities, CardPrefab? playerCard, CardPrefab? opponentCard)
    {
        if (BattleMng.Instance.CurrentBattle is not { } battle)
            return false;

        return Simplifies(playerCard?.CardInBattle, true, 0) || Simplifies(opponentCard?.CardInBattle, false, 2);

        bool Simplifies(CardInBattle? card, bool isPlayer, int firstIndex) =>
            card is not null
            && (Working(card, card.Ability, isPlayer, stoppedAbilities[firstIndex])
                || Working(card, card.Bonus, isPlayer, stoppedAbilities[firstIndex + 1]));

        bool Working(CardInBattle card, Ability part, bool isPlayer, bool stopped) =>
            !stopped && part.AbilityData is { AttributeAction: ATTRIBUTE_ACTION.SIMPLIFY } data
            && AbilityFeedbackHandler.IsAbilityRequirementsMet(battle, card.InfiltratedClanID, isPlayer, data, card.GrumzUsed);
    }

    /// <summary>Whether the other card's working ability or bonus takes that action on changes to this set of figures.</summary>
    public static bool Guards(
        bool stoppedAbility, bool stoppedBonus, Ability otherAbility, Ability otherBonus, ATTRIBUTE_ACTION action, ATTRIBUTE_AFFECTED set)
    {
        return Does(otherAbility, stoppedAbility) || Does(otherBonus, stoppedBonus);

        bool Does(Ability part, bool stopped) =>
            !stopped && part.AbilityData is { } data && data.AttributeAction == action && AttributeSets[set].Contains(data.AttributeAffected);
    }

    private static int ReadFigure(Label text) =>
        int.TryParse(text.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>One side's figures in the replica, to read or change by reference.</summary>
    private ref int CardPower(bool isPlayer) => ref isPlayer ? ref playerCardPower : ref opponentCardPower;

    private ref int CardDamages(bool isPlayer) => ref isPlayer ? ref playerCardDamages : ref opponentCardDamages;

    private ref int Attack(bool isPlayer) => ref isPlayer ? ref playerAttack : ref opponentAttack;

    private ref int Life(bool isPlayer) => ref isPlayer ? ref playerLife : ref opponentLife;

    private ref int Grumz(bool isPlayer) => ref isPlayer ? ref playerGrumz : ref opponentGrumz;

    /// <summary>Whether the abilities and bonuses may no longer change this side's attack.</summary>
    private bool IsAttackLocked(bool isPlayer) => isPlayer ? blockPlayerAttackModifications : blockOpponentAttackModifications;

    private static Vector3 PositionOf(Label? text) => text?.Node.Position ?? Vector3.Zero;

    // One value of the table: whose it is, whether the other card cancels it, and the float of its change.
    private void ShowRow(Feedback feedback, ATTRIBUTE_AFFECTED set, Figure figure, Func<bool, Vector3> place)
    {
        if (feedback.Ability.AbilityData is not { } data || !AttributeSets[set].Contains(data.AttributeAffected))
            return;

        var onPlayer = (feedback.IsPlayer && data.SideAffected == SITE_AFFECTED.PLAYER)
            || data.SideAffected == SITE_AFFECTED.BOTH
            || (!feedback.IsPlayer && data.SideAffected == SITE_AFFECTED.OPPONENT);
        var onOwnSide = onPlayer == feedback.IsPlayer;
        var firstOther = feedback.IsPlayer ? 2 : 0;
        var (stoppedAbility, stoppedBonus) = (feedback.Stopped[firstOther], feedback.Stopped[firstOther + 1]);
        var action = onOwnSide ? ATTRIBUTE_ACTION.STOP_MODIFICATION : ATTRIBUTE_ACTION.PROTECT;
        if (Guards(stoppedAbility, stoppedBonus, feedback.OtherAbility, feedback.OtherBonus, action, set))
            return;

        if (set == ATTRIBUTE_AFFECTED.ATTACK && IsAttackLocked(onPlayer))
            return;

        ref var value = ref figure(onPlayer);
        var old = value;
        value = GetModifiedValue(old, feedback.Emitter, feedback.Opponent, data, showClanFeedback: true);
        if (value != old)
            ShowModifiedValueFeedback(old, value, place(onPlayer));
    }

    private sealed record Feedback(
        IReadOnlyList<bool> Stopped, bool IsPlayer, CardInBattle Emitter, CardInBattle Opponent,
        Ability Ability, Ability OtherAbility, Ability OtherBonus);
}
