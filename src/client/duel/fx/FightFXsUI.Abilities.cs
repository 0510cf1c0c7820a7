/*
 * Previews on the cards what abilities and bonuses would change, and floats the life and Grumz won
 * or lost after a round. For the preview, ProjectBonusOnCardPlayed tries the ability and the bonus
 * of each card in the waiting hand; ProjectInHandAbility checks the conditions, and Project
 * compares the printed figure with the result of GetModifiedValue. That value comes in two steps:
 * Amount draws the size of the effect from the duel, and ApplyAction applies it within the part's
 * cap or floor. ProcessPostRoundAbilities does no such arithmetic and shows the quantities it is
 * given.
 */
using Quellix.UI;
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Duel;

// What abilities do to the figures on show: the preview on the hand when one side has played, and the effects after a round.
public partial class FightFXsUI
{
    private const float ClanBounce = 2;
    private const float ClanBounceSeconds = 1.5f;

    private static Battle? Battle => BattleMng.Instance.CurrentBattle;

    /// <summary>Once one side has played, shows what the other side's hand would gain or cost against that card.</summary>
    public void ProjectBonusOnCardPlayed(bool isPlayerCard, CardPrefab? cardPlayed)
    {
        if (cardPlayed?.CardInBattle is null || BattleScene.Instance is not { } scene)
            return;

        foreach (var card in scene.CardsOf(!isPlayerCard))
        {
            if (card.CardInBattle is not { } record)
                continue;

            ProjectInHandAbility(cardPlayed, card, record.Ability.AbilityData);
            // The clan icon marks the bonus alone, and only when it changes a figure; the
            // ability's result is not needed here.
            if (ProjectInHandAbility(cardPlayed, card, record.Bonus.AbilityData))
                BounceClanIcon(card, ClanBounce, ClanBounceSeconds);
        }
    }

    /// <summary>True when the part, met against the card played, changes a figure on show.</summary>
    public bool ProjectInHandAbility(CardPrefab cardPlayed, CardPrefab card, AbilityData? abilityData)
    {
        // Besides guarding against missing data, this ensures that both cards have a record, which
        // Project relies on.
        if (abilityData is null || Battle is not { } battle || card.CardInBattle is not { } emitter
            || cardPlayed.CardInBattle is not { } played || !IsIndexMet(abilityData.IndexRequirement, emitter, played))
            return false;

        var isMet = AbilityFeedbackHandler.IsAbilityInHandRequirementsMet(battle, emitter.InfiltratedClanID,
            emitter.IsPlayerCard, abilityData, card.HasBeenPlayedInPreviousRound(), emitter.GrumzUsed);
        if (!isMet)
            return false;

        var changed = false;
        // The compound assignments always evaluate their right side, so a part that affects BOTH
        // is projected on its own card and on the card played, even when the first has already
        // changed.
        if (abilityData.SideAffected is SITE_AFFECTED.BOTH or SITE_AFFECTED.PLAYER)
            changed |= Project(card, emitter, abilityData);
        if (abilityData.SideAffected is SITE_AFFECTED.BOTH or SITE_AFFECTED.OPPONENT)
            changed |= Project(cardPlayed, emitter, abilityData);
        return changed;
    }

    /// <summary>The value after the part's action, its amount drawn from the state of the duel.</summary>
    public int GetModifiedValue(
        int valueToModify, CardInBattle emitterCard, CardInBattle? opponentCard, AbilityData abilityData, bool showClanFeedback)
    {
        // A current battle must exist, since Amount reads it without a check. A null opponentCard
        // is allowed and leaves out the sources that depend on that card.
        var amount = Amount(emitterCard, opponentCard, abilityData, showClanFeedback);
        return ApplyAction(valueToModify, amount, abilityData);
    }

    /// <summary>Floats the life and Grumz that the abilities gave or took after the round, and shows who is poisoned.</summary>
    public void ProcessPostRoundAbilities(
        List<AbilityAppliedData>? playerPostRoundAbilities, List<AbilityAppliedData>? opponentPostRoundAbilities)
    {
        if (Battle is not { } battle || BattleScene.Instance is not { } scene)
            return;

        // The flags gather over all entries, so a later entry without poison does not clear an
        // earlier one.
        var (isPlayerPoisoned, isOpponentPoisoned) = (false, false);
        foreach (var entry in (playerPostRoundAbilities ?? []).Concat(opponentPostRoundAbilities ?? []))
        {
            // The side comes from the entry's target, not from the list it arrived in: a player's
            // ability may well hit the opponent.
            var isPlayer = entry.TargetPlayerID == battle.Player.ID;
            var hud = scene.HudOf(isPlayer);
            var isDecrease = entry.AttributeAction == "decrease";
            // Permanence matters only for a loss; a permanent gain still gets the colour of an
            // increase.
            var color = !isDecrease ? TEXT_COLOR.INCREASE : entry.IsPermanent ? TEXT_COLOR.POISON : TEXT_COLOR.DECREASE;
            var text = (isDecrease ? "-" : "+") + Raw.Text(entry.Quantity);
            // A quantity of 0 floats no text, yet the entry can still mark its target as poisoned
            // below.
            if (entry.Quantity > 0 && entry.AttributeAffected is "life" or "grumz")
            {
                var counter = entry.AttributeAffected == "life" ? hud.LifeText : hud.GrumzText;
                var from = counter.Node.ScreenBounds.Center.WithZ();
                SpawnFadingTextFromUICameraPosition(text, isPlayer, color, from, fadeDuration: 2, scale: 2);
            }

            if (entry is { AttributeAffected: "life", IsPermanent: true } && isDecrease)
                (isPlayerPoisoned, isOpponentPoisoned) = (isPlayerPoisoned || isPlayer, isOpponentPoisoned || !isPlayer);
        }

        // Both sides are set each time, so a side without a permanent life loss among these
        // entries has its poison effect hidden.
        ShowPoison(scene.PlayerInBattleUI, isPlayerPoisoned);
        ShowPoison(scene.OpponentInBattleUI, isOpponentPoisoned);
    }

    /// <summary>Limits, raises up to a cap, lowers down to a floor, or simplifies; never below 0.</summary>
    public static int ApplyAction(int value, int amount, AbilityData abilityData)
    {
        // A cap or floor of 0 or less means that there is none.
        var (cap, floor) = (abilityData.ValueMax, abilityData.ValueMin);
        switch (abilityData.AttributeAction)
        {
            case ATTRIBUTE_ACTION.LIMIT:
                value = Math.Min(value, amount);
                break;
            // A value already at or over the cap is kept, not pulled down to it: with cap 8, 9
            // stays 9, while 7 + 3 stops at 8.
            case ATTRIBUTE_ACTION.INCREASE when cap > 0 && value >= cap:
                return value;
            case ATTRIBUTE_ACTION.INCREASE:
                value += amount;
                if (cap > 0 && value > cap)
                    return cap;
                break;
            // The mirror of the cap: with floor 4, a value of 3 stays 3, while 6 - 5 stops at 4.
            case ATTRIBUTE_ACTION.DECREASE when floor > 0 && value <= floor:
                return value;
            case ATTRIBUTE_ACTION.DECREASE:
                value -= amount;
                if (floor > 0 && value < floor)
                    return floor;
                break;
            // The result is 1 whatever the value and the amount, even for a value of 0.
            case ATTRIBUTE_ACTION.SIMPLIFY:
                return 1;
        }

        return Math.Max(value, 0);
    }

    /// <summary>The amount that the round number makes of the part's value; the other sources are read from the duel.</summary>
    public static int RoundLinkedAmount(AbilityData abilityData, int round, int amount)
    {
        // Value 2 in round 3 makes 6.
        if (abilityData.IsOverdrive)
            amount = abilityData.Value * round;
        // Starts again from the part's value, so it overrides the product above when both flags
        // are set. The division drops the remainder, 7 in round 2 making 3, and round 0 gives 0
        // instead of dividing by zero.
        if (abilityData.IsDivide)
            amount = round == 0 ? 0 : abilityData.Value / round;
        return amount;
    }

    private static bool IsIndexMet(INDEX_REQUIREMENT requirement, CardInBattle card, CardInBattle played) => requirement switch
    {
        INDEX_REQUIREMENT.SYMMETRY => card.PosInBattle == played.PosInBattle,
        INDEX_REQUIREMENT.ASYMMETRY => card.PosInBattle != played.PosInBattle,
        _ => false,
    };

    private static void ShowPoison(PlayerInBattleUI hud, bool isPoisoned)
    {
        if (isPoisoned)
            hud.ShowPoisonFX();
        else
            hud.HidePoisonFX();
    }

    // Power first, then damage, each from the card's printed figure at its level.
    private bool Project(CardPrefab target, CardInBattle emitter, AbilityData abilityData)
    {
        var evo = target.CardInBattle!.GetEvo();
        var attribute = abilityData.AttributeAffected;
        var changed = false;
        if (attribute is ATTRIBUTE_AFFECTED.POWER or ATTRIBUTE_AFFECTED.POWER_AND_DAMAGES)
            changed |= ProjectFigure(target.PowerText, evo.Power, target.RaiseRoundPower);
        if (attribute is ATTRIBUTE_AFFECTED.DAMAGES or ATTRIBUTE_AFFECTED.POWER_AND_DAMAGES)
            changed |= ProjectFigure(target.DamagesText, evo.Damages, target.RaiseRoundDamages);
        // Set only on a real change and not reset here, so a part without effect leaves an earlier
        // projection's mark in place.
        if (changed)
            target.IsProjectionApplied = true;
        return changed;

        bool ProjectFigure(Label text, int printed, Action<int> show)
        {
            // Clanmates bounce while the amount is computed, so they do so even if the figure
            // turns out unchanged, and once for each figure when a part affects both.
            var projected = GetModifiedValue(printed, emitter, null, abilityData, showClanFeedback: true);
            // A figure held by its cap or floor counts as unchanged: power 6 raised by 2 with cap
            // 6 stays 6, and no feedback is shown.
            if (projected == printed)
                return false;

            ShowModifiedValueFeedback(printed, projected, text.Node.Position);
            show(projected);
            return true;
        }
    }

    // Each source that applies replaces the amount, in this order.
    private static int Amount(CardInBattle emitter, CardInBattle? opponent, AbilityData abilityData, bool showClanFeedback)
    {
        var battle = Battle!;
        var (side, otherSide) = emitter.IsPlayerCard ? (battle.Player, battle.Opponent) : (battle.Opponent, battle.Player);
        var hud = BattleScene.Instance?.HudOf(emitter.IsPlayerCard);
        var value = abilityData.Value;
        var amount = value;
        // Three cards of the clan on the emitter's side and a value of 2 make 6.
        if (abilityData.IsSupport && emitter.Clan is { } clan)
        {
            amount = side.HowManyOfClan(clan) * value;
            if (showClanFeedback)
                BounceClanmates(emitter, emitter.IsPlayerCard);
        }

        // Counts the opposing card's clan on its own side. Without that card, as in the hand
        // preview, the amount so far stands.
        if (abilityData.IsAntiSupport && opponent?.Clan is { } opponentClan)
        {
            amount = otherSide.HowManyOfClan(opponentClan) * value;
            if (showClanFeedback)
                BounceClanmates(opponent, !emitter.IsPlayerCard);
        }

        amount = RoundLinkedAmount(abilityData, battle.LocalRound, amount);
        // The life on show comes first, so the amount agrees with what the player sees; the
        // battle's record serves when there is no scene.
        var life = hud?.DisplayedLife ?? side.Life;
        // With life 12 and value 2 the amount is 24, whatever the clan count or the round had made
        // of it.
        if (abilityData.IsLifeLinked)
            amount = life * value;
        if (abilityData.IsGrumzLinked)
            amount = side.Grumz * value;
        // Life above its base counts as no loss. From base 12, life 9 with value 2 makes 6, and
        // life 14 makes 0.
        if (abilityData.IsLostLifeLinked)
            amount = Math.Max(0, side.BaseLife - life) * value;
        if (abilityData.IsLostGrumzLinked)
            amount = Math.Max(0, side.BaseGrumz - side.Grumz) * value;
        if (abilityData.IsOpponentStarsLinked && opponent is not null)
            amount = value * opponent.Level;
        return amount;
    }

    private static void BounceClanmates(CardInBattle card, bool isPlayerRow)
    {
        // An infiltrated card counts for its host clan, both as the card asked about and as a
        // mate, so its own clan is ignored in the comparison.
        var clan = EffectiveClan(card);
        foreach (var mate in BattleScene.Instance?.CardsOf(isPlayerRow) ?? [])
        {
            if (mate.CardInBattle is { } record && EffectiveClan(record) == clan)
                BounceClanIcon(mate, ClanBounce, ClanBounceSeconds);
        }

        static int EffectiveClan(CardInBattle card) => card.InfiltratedClanID > 0 ? card.InfiltratedClanID : card.ClanID;
    }
}
