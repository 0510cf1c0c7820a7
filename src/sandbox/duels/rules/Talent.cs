/*
 * Decides whether a card's ability or bonus takes effect against a given foe. Qualifies checks
 * bet, clans and conditions; Working also needs IsStopped to match what the rule asks, so it gives
 * null while that is unset. Answers depend on timing, because Rule, IsStopped and the owner's
 * Outcome change during the round.
 */
namespace Quellix.Sandbox.Duels.Rules;

/// <summary>A card's ability or clan bonus during one round.</summary>
internal sealed class Talent(Combatant owner, EffectOrigin origin, AbilityRule? rule)
{
    public Combatant Owner => owner;

    public EffectOrigin Origin => origin;

    public AbilityRule? Rule { get; set; } = rule;

    /// <summary>Null until the stops have been worked out.</summary>
    public bool? IsStopped { get; set; }

    /// <summary>The rule, if its conditions hold and the stops leave it working.</summary>
    public AbilityRule? Working(Combatant foe) =>
        Qualifies(foe) && IsStopped == Rule!.Needs(Conditions.Stopped) ? Rule : null;

    /// <summary>
    /// Ignores IsStopped, so it can be asked before the stops are known.
    /// </summary>
    public bool Offers(Special special, Combatant foe) => Rule?.Special == special && Qualifies(foe);

    private bool Qualifies(Combatant foe)
    {
        // Both bounds are exclusive and count the free Grumz: above 3 and below 6 admits 4 and 5.
        if (Rule is null || owner.GrumzUsed <= Rule.BetAbove || owner.GrumzUsed >= Rule.BetBelow)
            return false;

        if (Rule.Special == Special.ExtraRound && owner.Card.Infiltrated is null)
            return false;

        // RemoveConditions waives conditions and clans, but not the bet bounds checked above.
        return owner.Side.Has(Special.RemoveConditions) || ((Rule.When & ~Holding(foe)) == 0 && ClansMatch(Rule, foe));
    }

    private bool ClansMatch(AbilityRule rule, Combatant foe) =>
        (rule.InsideClans.Count == 0 || rule.InsideClans.Contains(owner.Card.Infiltrated?.Id ?? 0))
        && (rule.AgainstClans.Count == 0 || rule.AgainstClans.Contains(foe.Card.Definition.ClanId));

    private Conditions Holding(Combatant foe)
    {
        var isUnited = owner.Side.Hand.All(card => card.EffectiveClan.Id == owner.Card.EffectiveClan.Id);
        // Stopped is held here unconditionally so that it never fails the mask; Working judges it.
        return Conditions.Stopped
            | owner.Outcome
            | (owner.IsAttacker ? Conditions.Attacker : Conditions.Defender)
            | (owner.Move.Slot == foe.Move.Slot ? Conditions.Symmetry : Conditions.Asymmetry)
            | (isUnited ? Conditions.United : Conditions.None)
            | (owner.WonPreviousRound == true ? Conditions.AfterWin : Conditions.None)
            | (owner.WonPreviousRound == false ? Conditions.AfterLoss : Conditions.None);
    }
}
