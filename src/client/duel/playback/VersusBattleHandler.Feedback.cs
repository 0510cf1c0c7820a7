/*
 * Runs the feedback steps on either side of the Grumz count-up: pre-reveal abilities, pre-reveal
 * bonuses and blocked marks lead to ShowGrumz, and the count later calls ApplyPostRevealAbilities,
 * which leads through the bonuses to SettleAttacks and ShowPerfect. Each step asks Current for the
 * running versus, quits when there is none, and otherwise books its successor with Next, so one
 * step that quits ends the chain. The steps share stoppedAbilities, and PassesGate decides with it
 * whether a side's ability or bonus is shown.
 */
namespace Quellix.Duel;

// The abilities and clan bonuses of both cards around the Grumz count-up, and the attacks settled on the server's figures.
public static partial class VersusBattleHandler
{
    private const float PreRevealAbilitiesPause = 0.1f;
    private const float PreRevealBonusesPause = 0.15f;
    private const float BlockedPause = 0.25f;
    private const float PostRevealAbilitiesPause = 0.1f;
    private const float PostRevealBonusesPause = 0.5f;

    private static readonly bool[] BothSides = [true, false];

    /// <summary>
    /// A part plays its feedback when it has structured data, its conditions hold, and it is stopped exactly when being
    /// stopped is its advantage.
    /// </summary>
    private static bool PassesGate(Battle battle, VersusSide side, bool isBonus)
    {
        // The same test serves both parts of a card; isBonus picks the part, its stop flag and its
        // advantage check together, and the three must stay in step.
        var part = isBonus ? side.Record.Bonus : side.Record.Ability;
        if (part.AbilityData is not { } data)
            return false;

        var isMet = AbilityFeedbackHandler.IsAbilityRequirementsMet(
            battle, side.Record.InfiltratedClanID, side.IsPlayer, data, side.Record.GrumzUsed);
        // The flags lie in pairs, ability then bonus, with the player's pair at 0 and 1 and the
        // opponent's at 2 and 3, as ShowBlockedAbilities reads them.
        var isStopped = stoppedAbilities[side.StopIndex + (isBonus ? 1 : 0)];
        var isStopAdvantage = isBonus ? side.Card.IsBonusStopAdvantage() : side.Card.IsAbilityStopAdvantage();
        // The equality covers both kinds of part: an ordinary one (advantage false) plays only
        // when not stopped, while one that gains from being stopped plays only when it is.
        return isMet && isStopped == isStopAdvantage;
    }

    private static void ApplyPreRevealAbilities()
    {
        if (Current() is not { } versus)
            return;

        ShowAbilities(versus, (fx, side) => fx.ShowPreRevealAbility(stoppedAbilities, side.IsPlayer, side.Record, side.OtherRecord,
            side.Record.Ability, side.OtherRecord.Ability, side.OtherRecord.Bonus));
        Next(PreRevealAbilitiesPause, ApplyPreRevealBonuses);
    }

    private static void ApplyPreRevealBonuses()
    {
        if (Current() is not { } versus)
            return;

        ShowBonuses(versus, (fx, side) => fx.ShowPreRevealBonus(side.IsPlayer, side.Player, side.Card, side.OtherCard));
        Next(PreRevealBonusesPause, ShowBlockedAbilities);
    }

    private static void ShowBlockedAbilities()
    {
        if (Current() is not { } versus)
            return;

        versus.PlayerCard.CheckIfAbilityAndBonusBlocked(stoppedAbilities[0], stoppedAbilities[1]);
        versus.OpponentCard.CheckIfAbilityAndBonusBlocked(stoppedAbilities[2], stoppedAbilities[3]);
        // The count takes its time from the bets: a player's bet of 3 holds the opponent's count
        // back by 3 × 0.15 + 0.5 = 0.95 seconds, and the opponent's own bet then delays the
        // post-reveal steps likewise.
        Next(BlockedPause, ShowGrumz);
    }

    private static void ApplyPostRevealAbilities()
    {
        if (Current() is not { } versus)
            return;

        versus.OpponentCard.RefreshGrumzPlayedConditionInVersus();
        // Must precede ShowAbilities: the ability call below carries no attack labels, whereas the
        // bonus call of the next step passes them itself.
        versus.Fx?.LoadPlayersAttacks(versus.Scene.PlayerAttackText, versus.Scene.OpponentAttackText);
        ShowAbilities(versus, (fx, side) => fx.ShowPostRevealAbility(stoppedAbilities, side.IsPlayer, side.Record, side.OtherRecord,
            side.Record.Ability, side.OtherRecord.Ability, side.OtherRecord.Bonus));
        Next(PostRevealAbilitiesPause, ApplyPostRevealBonuses);
    }

    private static void ApplyPostRevealBonuses()
    {
        if (Current() is not { } versus)
            return;

        ShowBonuses(versus, (fx, side) => fx.ShowPostRevealBonus(
            side.IsPlayer, side.Hud, side.Player, side.Card, side.OtherCard, side.AttackText, side.OtherAttackText));
        Next(PostRevealBonusesPause, SettleAttacks);
    }

    /// <summary>Whatever the feedback showed, the attacks end on the server's figures.</summary>
    private static void SettleAttacks()
    {
        if (Current() is not { } versus)
            return;

        var isTuneOut = versus.IsTuneOut(stoppedAbilities);
        foreach (var isPlayer in BothSides)
        {
            var side = versus.Side(isPlayer);
            // Under a tune-out the attack is the Grumz count alone. With a bet of 3 and a power of
            // 8 the count-up ends on 3 instead of 24, and this line keeps to the same rule while
            // replacing whatever the feedback wrote.
            side.AttackText.Text = Raw.Text(isTuneOut ? side.Record.GrumzUsed : side.Record.RoundAttack);
        }

        ShowPerfect();
    }

    private static void ShowAbilities(Versus versus, Action<FightFXsUI, VersusSide> show) => ShowParts(versus, isBonus: false, show);

    private static void ShowBonuses(Versus versus, Action<FightFXsUI, VersusSide> show) => ShowParts(versus, isBonus: true, show);

    // The player's side first, then the opponent's.
    private static void ShowParts(Versus versus, bool isBonus, Action<FightFXsUI, VersusSide> show)
    {
        // Without the effects object nothing is shown, yet the callers still book their next step,
        // so the playback goes on.
        if (versus.Fx is not { } fx)
            return;

        foreach (var isPlayer in BothSides)
        {
            var side = versus.Side(isPlayer);
            if (PassesGate(versus.Battle, side, isBonus))
                show(fx, side);
        }
    }
}
