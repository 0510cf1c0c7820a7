namespace Quellix.Sandbox.Duels.Bots;

/// <summary>Chooses a move by trying each one against a few guesses at the opponent's. It never reads the hidden bet.</summary>
public sealed class BotStrategy(DuelState state, Random random)
{
    private const int Guesses = 10;

    // The worth of things, in lives.
    private const double Victory = 12;
    private const double GrumzWorth = 0.8;
    private const double CardPointWorth = 0.2;
    private const double Whim = 0.5;

    /// <summary>More Grumz than this for each round left cannot be put to much use.</summary>
    private const int UsefulGrumzPerRound = 8;

    private readonly int seat = state.SeatToMove;
    private readonly DuelState start = state with { Pending = null };

    public Move Choose()
    {
        var guesses = Enumerable.Range(0, Guesses).Select(Guess).ToList();
        return Candidates().MaxBy(move => guesses.Average(guess => Worth(Outcome(move, guess))) + (Whim * random.NextDouble()))!;
    }

    /// <summary>Any card, with no more than an even share of its Grumz for each round left.</summary>
    public Move ChooseGently()
    {
        var evenShare = state.Sides[seat].Grumz / (state.RoundLimit - state.Round);
        var modest = Candidates().Where(move => !move.Fury && move.Bet <= Math.Max(evenShare, state.MinimumBet(seat))).ToList();
        return modest.Count > 0 ? modest[random.Next(modest.Count)] : Choose();
    }

    private IEnumerable<Move> Candidates() =>
        from slot in state.PlayableSlots(seat)
        from bet in Enumerable.Range(0, state.Sides[seat].Grumz + 1)
        from move in new[] { new Move(slot, bet), new Move(slot, bet, Fury: true) }
        where state.Objection(seat, move) is null
        select move;

    /// <summary>Bets spread evenly from nothing to twice a fair share of the purse, or all of it in the last round.</summary>
    private Move Guess(int index)
    {
        var foe = 1 - seat;
        var purse = state.Sides[foe].Grumz;
        var roundsLeft = state.RoundLimit - state.Round;
        var bet = roundsLeft == 1 ? purse : (int)Math.Round(2.0 * purse / roundsLeft * index / (Guesses - 1));
        var slots = state.PlayableSlots(foe).ToList();
        return new Move(state.Pending?.Slot ?? slots[random.Next(slots.Count)], Math.Clamp(bet, state.MinimumBet(foe), purse));
    }

    private DuelState Outcome(Move move, Move guess) =>
        seat == start.Attacker ? start.Play(move).Play(guess) : start.Play(guess).Play(move);

    private double Worth(DuelState after)
    {
        if (!after.IsOver)
            return Assets(after, seat) - Assets(after, 1 - seat);

        var verdict = after.Leader is { } leader ? leader == seat ? Victory : -Victory : 0;
        return verdict + after.Sides[seat].Life - after.Sides[1 - seat].Life;
    }

    private static double Assets(DuelState after, int seat)
    {
        var side = after.Sides[seat];
        var roundsLeft = after.RoundLimit - after.Round;
        var cards = after.PlayableSlots(seat).Sum(slot => side.Hand[slot].Power + side.Hand[slot].Damage);
        var lasting = after.LastingChanges.Where(change => change.Target == seat)
            .Sum(change => change.Action == StatAction.Increase ? change.Amount : -change.Amount);
        return side.Life
            + (GrumzWorth * Math.Min(side.Grumz, UsefulGrumzPerRound * roundsLeft))
            + (CardPointWorth * cards)
            + (lasting * roundsLeft / 2.0);
    }
}
