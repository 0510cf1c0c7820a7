namespace Quellix.Sandbox.Duels.Rules;

/// <summary>One side while a round is being resolved: its card, and the numbers that the effects work on.</summary>
internal sealed class Combatant
{
    public Combatant(DuelState duel, int seat, Move move)
    {
        Seat = seat;
        Move = move;
        Side = duel.Sides[seat];
        Card = Side.Hand[move.Slot];
        IsAttacker = seat == duel.Attacker;
        Ability = new Talent(this, EffectOrigin.Ability, Card.Ability);
        Bonus = new Talent(this, EffectOrigin.Bonus, Card.Bonus);
        (Power, Damage, Life, Grumz) = (Card.Power, Card.Damage, Side.Life, Side.Grumz - duel.CostOf(seat, move));

        // A card played twice running under the full moon has no card before it.
        if (duel.Rounds is [.., var previous] && previous.Cards[seat].Move.Slot != move.Slot)
            WonPreviousRound = previous.Winner == seat;
    }

    public int Seat { get; }

    public Move Move { get; }

    public Side Side { get; }

    public DuelCard Card { get; }

    public bool IsAttacker { get; }

    public bool? WonPreviousRound { get; }

    public Talent Ability { get; }

    public Talent Bonus { get; }

    public int GrumzUsed => Move.Bet + 1;

    public int Power { get; set; }

    public int Damage { get; set; }

    public int Attack { get; set; }

    public int Life { get; set; }

    public int Grumz { get; set; }

    /// <summary>Which of win, loss, killshot and perfect hold, once the attacks are known.</summary>
    public Conditions Outcome { get; set; }

    /// <summary>Applies a change and returns by how much the number moved.</summary>
    public int Undergo(Change change)
    {
        var before = ValueOf(change.Stat);
        var after = change.ApplyTo(before);
        _ = change.Stat switch
        {
            Stats.Power => Power = after,
            Stats.Damage => Damage = after,
            Stats.Attack => Attack = after,
            Stats.Life => Life = after,
            _ => Grumz = after,
        };
        return Math.Abs(after - before);
    }

    private int ValueOf(Stats stat) => stat switch
    {
        Stats.Power => Power,
        Stats.Damage => Damage,
        Stats.Attack => Attack,
        Stats.Life => Life,
        _ => Grumz,
    };
}
