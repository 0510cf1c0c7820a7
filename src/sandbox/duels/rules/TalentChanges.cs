/*
 * Turns a rule into single changes, one for each stat and target. Of first rewrites special
 * effects as plain gains or losses through InPlainTerms, then asks Amount for each size. Nothing
 * is applied here; the caller gets Change values that carry the talent's origin and the rule's
 * limits and duration.
 */
namespace Quellix.Sandbox.Duels.Rules;

/// <summary>Works out which numbers a working ability or bonus changes, and by how much.</summary>
internal static class TalentChanges
{
    private static readonly Stats[] SingleStats = [Stats.Power, Stats.Damage, Stats.Attack, Stats.Life, Stats.Grumz];

    /// <param name="round">Counted from 1.</param>
    public static IEnumerable<Change> Of(Talent talent, AbilityRule written, Combatant foe, int round)
    {
        var own = talent.Owner;
        var rule = written.Special == Special.None ? written : InPlainTerms(written, own, foe);
        int[] targets = rule.Target switch { Whose.Own => [own.Seat], Whose.Opponent => [foe.Seat], _ => [own.Seat, foe.Seat] };
        // Rules with another action change no number here, including specials that InPlainTerms
        // left as they were.
        if (rule.Action is not (StatAction.Increase or StatAction.Decrease or StatAction.Limit or StatAction.Copy))
            return [];

        // The query is lazy: scaled amounts read Life and Grumz when it is enumerated, whereas
        // specials were sized when Of was called. Power and Damage aimed at both sides give four
        // changes.
        return
            from stat in SingleStats
            where rule.Stats.HasFlag(stat)
            from target in targets
            select new Change(own.Seat, target, stat, rule.Action, Amount(rule, stat, own, foe, round))
            {
                Origin = talent.Origin,
                Duration = rule.Duration,
                Min = rule.Min,
                Max = rule.Max,
            };
    }

    /// <summary>The special effects that come down to a gain or a loss, as that gain or loss.</summary>
    private static AbilityRule InPlainTerms(AbilityRule rule, Combatant own, Combatant foe)
    {
        // Gain keeps the rule's target, while Wound forces the opponent. Both keep its scaling,
        // which Amount still applies.
        AbilityRule Gain(Stats stat, int amount) => rule with { Action = StatAction.Increase, Stats = stat, Value = amount };
        AbilityRule Wound(int amount) =>
            rule with { Action = StatAction.Decrease, Stats = Stats.Life, Target = Whose.Opponent, Value = amount };

        // Damage and Power are the current values, not the printed ones. RecoverGrumz rounds two
        // thirds up: 4 used gives 10 / 3 = 3. StrikeBack rounds half up: damage 5 gives 3.
        return rule.Special switch
        {
            Special.PowerToAttack => Gain(Stats.Attack, own.Power),
            Special.DamageToAttack => Gain(Stats.Attack, own.Damage),
            Special.OpposingPowerToAttack => Gain(Stats.Attack, foe.Power),
            Special.OpposingDamageToAttack => Gain(Stats.Attack, foe.Damage),
            Special.DamageToLife => Gain(Stats.Life, own.Damage),
            Special.OpposingDamageToLife => Gain(Stats.Life, foe.Damage),
            Special.DamageToGrumz => Gain(Stats.Grumz, own.Damage),
            Special.OpposingDamageToGrumz => Gain(Stats.Grumz, foe.Damage),
            Special.RecoverGrumz => Gain(Stats.Grumz, ((2 * own.GrumzUsed) + 2) / 3),
            Special.StrikeBack => Wound((own.Damage + 1) / 2) with { Min = 1 },
            Special.KnockOut => Wound(int.MaxValue),
            _ => rule,
        };
    }

    private static int Amount(AbilityRule rule, Stats stat, Combatant own, Combatant foe, int round)
    {
        // Copying takes the foe's printed value, untouched by this round's changes, and skips
        // scaling.
        if (rule.Action == StatAction.Copy)
            return stat == Stats.Power ? foe.Card.Power : foe.Card.Damage;

        // Rounds count from 1, so OverRound never divides by zero; it rounds towards zero, 5 in
        // round 2 giving 2. Grumz already lacks this move's cost, so the bet counts as lost. Being
        // above the starting value counts as no loss.
        return rule.Scaling switch
        {
            Scaling.PerAlly => rule.Value * own.Side.CountOf(own.Card.Definition.Clan),
            Scaling.PerFoe => rule.Value * foe.Side.CountOf(foe.Card.Definition.Clan),
            Scaling.PerRound => rule.Value * round,
            Scaling.OverRound => rule.Value / round,
            Scaling.PerLife => rule.Value * own.Life,
            Scaling.PerGrumz => rule.Value * own.Grumz,
            Scaling.PerLostLife => rule.Value * Math.Max(0, own.Side.Start.Life - own.Life),
            Scaling.PerLostGrumz => rule.Value * Math.Max(0, own.Side.Start.Grumz - own.Grumz),
            Scaling.PerStar => rule.Value * foe.Card.Level,
            _ => rule.Value,
        };
    }
}
