/*
 * Turns the two moves of a round into the next duel state. The constructor wraps each side in a
 * Combatant and copies the lasting changes; Resolve then copies talents, settles which are
 * stopped, changes power and damage, adds fury, counts attacks, strikes, and applies the effects
 * on life and Grumz. Each step reads what the earlier ones left in the combatants, so their order
 * is part of the rules. An instance serves one round, because resolving alters its combatants and
 * lists.
 */
namespace Quellix.Sandbox.Duels.Rules;

/// <summary>Resolves one round, in the order in which the client plays it back.</summary>
internal sealed class Clash
{
    private const int FuryDamage = 2;
    private const int OverdosePower = 2;

    /// <summary>These belong to a card or to its whole hand, and a copy of them is nothing.</summary>
    private static readonly Special[] Uncopyable =
    [
        Special.CopyAbility, Special.CopyBonus, Special.TieBreak, Special.RemoveConditions, Special.ActivateAllBonuses,
        Special.RandomAbilities, Special.CancelMinMax, Special.Overdose, Special.Mock, Special.ExtraRound, Special.KnockOut,
    ];

    private readonly DuelState duel;
    /// <summary>
    /// Indexed by seat, not by role, so the foe is at 1 - seat whoever attacks.
    /// </summary>
    private readonly Combatant[] bySeat = new Combatant[2];
    /// <summary>
    /// The attacker's pair comes first. This order settles mutual stops and, as the sort in
    /// ChangesTo is stable, the order of changes that rank equal.
    /// </summary>
    private readonly Talent[] talents;
    private readonly List<AppliedEffect> effects = [];
    private readonly List<Change> lasting;

    public Clash(DuelState duel, Move attack, Move defence)
    {
        this.duel = duel;
        var attacker = bySeat[duel.Attacker] = new Combatant(duel, duel.Attacker, attack);
        var defender = bySeat[1 - duel.Attacker] = new Combatant(duel, 1 - duel.Attacker, defence);
        talents = [attacker.Ability, attacker.Bonus, defender.Ability, defender.Bonus];
        lasting = [.. duel.LastingChanges];
    }

    public DuelState Resolve()
    {
        Array.ForEach(talents, Copy);
        Array.ForEach(talents, talent => IsStopped(talent));
        Apply(ChangesTo(Stats.Power | Stats.Damage));
        // Fury follows the changes to damage, so a limit does not cap it: damage limited to 3
        // still becomes 5.
        Array.ForEach(bySeat, ApplyFury);
        CountAttacks();

        // Beats settles ties as well, so asking for one seat is enough to name the winner.
        var winner = Beats(bySeat[0], bySeat[0].Attack) ? bySeat[0] : bySeat[1];
        Hit(winner, FoeOf(winner));
        // A knockout skips the whole aftermath: no effects on life or Grumz, no weather, and
        // lasting changes neither act nor are added.
        if (FoeOf(winner).Life > 0)
            ApplyAftermath(winner);

        return duel with
        {
            Pending = null,
            Sides = [.. bySeat.Select(own => own.Side with { Life = own.Life, Grumz = own.Grumz })],
            Rounds = duel.Rounds.Add(new RoundResult([.. bySeat.Select(ResultOf)], winner.Seat, effects)),
            LastingChanges = [.. lasting],
        };
    }

    private Combatant FoeOf(Combatant own) => bySeat[1 - own.Seat];

    private AbilityRule? Working(Talent talent) => talent.Working(FoeOf(talent.Owner));

    private bool Does(Combatant own, StatAction action, Stats stat) =>
        Working(own.Ability)?.Does(action, stat) == true || Working(own.Bonus)?.Does(action, stat) == true;

    private void Copy(Talent talent)
    {
        var foe = FoeOf(talent.Owner);
        // Reads the foe's card, not its talent, so a rule that the foe has itself just copied is
        // not passed on.
        var model = talent.Offers(Special.CopyAbility, foe) ? foe.Card.Ability
            : talent.Offers(Special.CopyBonus, foe) ? foe.Card.Bonus
            : null;
        if (model is not null && !Uncopyable.Contains(model.Special))
            talent.Rule = model;
    }

    /// <summary>A talent under examination counts as working, so of two that stop each other the attacker's prevails.</summary>
    private bool IsStopped(Talent talent)
    {
        if (talent.IsStopped is { } known)
            return known;

        // This provisional answer ends the recursion. If both abilities stop abilities, the
        // attacker's is examined first and set to false; the defender's then finds it working and
        // is stopped, so it cannot stop the attacker's.
        talent.IsStopped = false;
        var (own, foe) = (talent.Owner, FoeOf(talent.Owner));
        // A side's ability and bonus guard each other, while a stop may come from either of the
        // foe's talents.
        var (protector, protection, stop) = talent == own.Ability
            ? (own.Bonus, Special.ProtectAbility, Special.StopAbility)
            : (own.Ability, Special.ProtectBonus, Special.StopBonus);

        bool Wields(Talent other, Special special) => other.Offers(special, FoeOf(other.Owner)) && !IsStopped(other);
        var stopped = !Wields(protector, protection) && (Wields(foe.Ability, stop) || Wields(foe.Bonus, stop));
        talent.IsStopped = stopped;
        return stopped;
    }

    /// <summary>Abilities before bonuses; within each, copies, then gains, then losses, then limits.</summary>
    private List<Change> ChangesTo(Stats stats) =>
    [
        .. talents
            .SelectMany(ChangesOf)
            .Where(change => stats.HasFlag(change.Stat) && !IsCountered(change))
            .OrderBy(change => change.Origin)
            .ThenBy(change => change.Action == StatAction.Copy ? StatAction.None : change.Action),
    ];

    /// <summary>
    /// The round handed on counts from 1, while duel.Round counts from 0.
    /// </summary>
    private IEnumerable<Change> ChangesOf(Talent talent) =>
        Working(talent) is { } rule ? TalentChanges.Of(talent, rule, FoeOf(talent.Owner), duel.Round + 1) : [];

    private bool IsCountered(Change change)
    {
        var foe = bySeat[1 - change.Source];
        // A bonus has one counter, the foe's Cancel on attack; a bonus to power, damage, life or
        // Grumz goes through.
        if (change.Origin == EffectOrigin.Bonus)
            return change.Stat == Stats.Attack && Does(foe, StatAction.Cancel, Stats.Attack);

        // A gain in one's own power falls to the foe's Cancel on power, while a cut to the foe's
        // power falls to the foe's Protect. For attack, the owner's own Cancel also voids its cut
        // to the foe.
        if (change.Target == change.Source)
            return Does(foe, StatAction.Cancel, change.Stat);

        // A frozen attack does not move in either direction.
        return Does(foe, StatAction.Protect, change.Stat)
            || (change.Stat == Stats.Attack && Does(FoeOf(foe), StatAction.Cancel, Stats.Attack));
    }

    private void Apply(List<Change> changes) => changes.ForEach(change => bySeat[change.Target].Undergo(change));

    /// <summary>
    /// Overdose turns fury into a shift from damage to power: power 5 and damage 1 become 7 and 0,
    /// as damage stops at zero.
    /// </summary>
    private static void ApplyFury(Combatant own)
    {
        if (!own.Move.Fury)
            return;

        if (own.Side.Has(Special.Overdose))
            (own.Power, own.Damage) = (own.Power + OverdosePower, Math.Max(0, own.Damage - FuryDamage));
        else
            own.Damage += FuryDamage;
    }

    /// <summary>
    /// With 8 Grumz used at power 6 the attack is 48, and then the attack changes act. If Simplify
    /// works for either side, it is a bare 8 for that card and attack changes are left out for
    /// both.
    /// </summary>
    private void CountAttacks()
    {
        var onlyGrumzCount = bySeat.Any(own => Does(own, StatAction.Simplify, Stats.Attack));
        foreach (var own in bySeat)
            own.Attack = own.GrumzUsed * (onlyGrumzCount ? 1 : own.Power);

        if (!onlyGrumzCount)
            Apply(ChangesTo(Stats.Attack));
    }

    /// <summary>Equal attacks go to the only hand that wins ties, else to the lower level, else to the attacker.</summary>
    private bool Beats(Combatant own, int attack)
    {
        // The attack is a parameter so that Hit can ask how a weaker one would have fared.
        var foe = FoeOf(own);
        if (attack != foe.Attack)
            return attack > foe.Attack;

        if (duel.TieBreaker is { } seat)
            return seat == own.Seat;

        return own.Card.Level == foe.Card.Level ? own.IsAttacker : own.Card.Level < foe.Card.Level;
    }

    /// <summary>
    /// A killshot needs at least twice the loser's attack: 40 against 20 is one, 39 is not. A win
    /// is perfect if an attack lower by the card's power would have lost: at power 6, 40 beats 36
    /// but 34 does not. The outcome must be set before the aftermath, where the storm reads it.
    /// </summary>
    private void Hit(Combatant winner, Combatant loser)
    {
        loser.Life = Math.Max(0, loser.Life - winner.Damage);
        loser.Outcome = Conditions.Loss;
        winner.Outcome = Conditions.Win
            | (winner.Attack >= 2 * loser.Attack ? Conditions.Killshot : Conditions.None)
            | (Beats(winner, winner.Attack - winner.Power) ? Conditions.None : Conditions.Perfect);
    }

    private void ApplyAftermath(Combatant winner)
    {
        // The list is complete before the first change acts, so amounts do not shift as life and
        // Grumz move.
        var changes = ChangesTo(Stats.Life | Stats.Grumz);
        changes.FindAll(change => change.Duration == Duration.Once).ForEach(Record);
        ApplyLasting(changes.FindAll(change => change.Duration != Duration.Once));
        ApplyWeather(winner);
    }

    /// <summary>A new lasting change takes the place of an older one of its kind, which still acts this once.</summary>
    private void ApplyLasting(List<Change> laid)
    {
        lasting.ForEach(Record);
        foreach (var change in laid.Select(change => change with { Origin = EffectOrigin.Lasting }))
        {
            // If one of its kind was there, that one has already been recorded, and the new change
            // waits for the next round. Otherwise an EveryRound change acts now, and one of
            // another duration is recorded with amount 0.
            var replaced = lasting.RemoveAll(change.IsOfSameKind);
            lasting.Add(change);
            if (replaced == 0)
                Record(change.Duration == Duration.EveryRound ? change : change with { Amount = 0 });
        }
    }

    private void ApplyWeather(Combatant winner)
    {
        var weather = duel.Weather;
        // Only the storm's gain passes through Record and so appears among the effects; the other
        // weathers alter Grumz and life directly, never below 0.
        if (weather.Kind == WeatherKind.Storm && winner.Outcome.HasFlag(Conditions.Killshot))
        {
            var gain = new Change(winner.Seat, winner.Seat, Stats.Life, StatAction.Increase, weather.Value);
            Record(gain with { Origin = EffectOrigin.Weather });
        }

        var grumz = weather.ValueUnder(WeatherKind.Rain) + weather.ValueUnder(WeatherKind.MagneticStorm);
        foreach (var own in bySeat)
        {
            own.Grumz = Math.Max(0, own.Grumz + grumz);
            own.Life = Math.Max(0, own.Life + weather.ValueUnder(WeatherKind.Radioactive));
        }
    }

    private void Record(Change change)
    {
        // Nothing brings back a side that has been knocked out.
        var target = bySeat[change.Target];
        // Life is checked afresh for each change, so once a loss brings a side to 0, later changes
        // to its life or Grumz count as 0. Those are left out of the effects unless they are
        // lasting.
        var quantity = target.Life > 0 ? target.Undergo(change) : 0;
        if (quantity > 0 || change.Origin == EffectOrigin.Lasting)
            effects.Add(new AppliedEffect(change.Source, change.Target, change.Stat, change.Action, quantity, change.Origin));
    }

    /// <summary>
    /// Called at the end of Resolve, so power and damage include changes and fury, and the rules
    /// are those held after copying.
    /// </summary>
    private CardResult ResultOf(Combatant own) =>
        new(own.Move, own.Power, own.Damage, own.Attack, own.Ability.Rule, own.Bonus.Rule)
        {
            Triggered = Working(own.Ability)?.Special ?? Special.None,
        };
}
