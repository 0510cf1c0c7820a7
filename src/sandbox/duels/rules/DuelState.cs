using System.Collections.Immutable;

namespace Quellix.Sandbox.Duels.Rules;

/// <summary>A duel at one moment. Playing gives a new state, so any earlier moment can be shown or tried out.</summary>
public sealed record DuelState
{
    public const int HandSize = 4;
    public const int RegularRounds = 4;

    private const int UsualFuryCost = 3;

    private readonly Dealer dealer;

    public DuelState(Catalogue catalogue, DuelTerms terms)
    {
        dealer = new Dealer(catalogue, terms);
        Terms = terms;
        Sides = [dealer.Deal(0), dealer.Deal(1)];
    }

    public DuelTerms Terms { get; }

    /// <summary>By seat, 0 and 1. A bet that waits for its answer is not yet taken off.</summary>
    public IReadOnlyList<Side> Sides { get; init; }

    public ImmutableList<RoundResult> Rounds { get; init; } = [];

    public ImmutableList<Change> LastingChanges { get; init; } = [];

    /// <summary>The attacker's move, until the defender has answered.</summary>
    public Move? Pending { get; init; }

    public Weather Weather => Terms.Weather;

    /// <summary>The round to be played, from 0.</summary>
    public int Round => Rounds.Count;

    public int Attacker => AttackerOf(Round);

    public int SeatToMove => Pending is null ? Attacker : 1 - Attacker;

    public int RoundLimit => Weather.ValueUnder(WeatherKind.AshCloud, RegularRounds);

    public bool IsKnockOut => Sides.Any(side => side.Life == 0);

    public bool IsExtraRoundDue => Round == RegularRounds && !IsKnockOut && HasTriggered(Special.ExtraRound);

    public bool IsOver => IsKnockOut || (Round >= RoundLimit && !IsExtraRoundDue);

    /// <summary>The seat that wins if the duel ends here; null for a draw.</summary>
    public int? Leader => (Sides[0].Life - Sides[1].Life) switch
    {
        > 0 => 0,
        < 0 => 1,
        _ => IsKnockOut ? null : TieBreaker,
    };

    /// <summary>The seat that alone has a card which wins ties.</summary>
    public int? TieBreaker => (Sides[0].Has(Special.TieBreak), Sides[1].Has(Special.TieBreak)) switch
    {
        (true, false) => 0,
        (false, true) => 1,
        _ => null,
    };

    /// <summary>The duel after these moves, or as it stood at the end of an earlier round.</summary>
    public static DuelState Replay(Catalogue catalogue, DuelTerms terms, IEnumerable<Move> moves, int throughRound = int.MaxValue)
    {
        var state = new DuelState(catalogue, terms);
        foreach (var move in moves.TakeWhile(_ => state.Round <= throughRound))
        {
            state = state.Play(move);
            if (state.Pending is null && state.Round <= throughRound)
                state = state.BeginRound();
        }

        return state;
    }

    public int AttackerOf(int round) => (Terms.FirstAttacker + round) % 2;

    public bool HasTriggered(Special special, int? seat = null) =>
        Rounds.Any(round => round.Cards.Where((_, index) => index == (seat ?? index)).Any(card => card.Triggered == special));

    public int CostOf(int seat, Move move)
    {
        var paysFury = move.Fury && !Sides[seat].Has(Special.Overdose);
        return move.Bet + (paysFury ? UsualFuryCost + Weather.ValueUnder(WeatherKind.AuroraBorealis) : 0);
    }

    /// <summary>The wind spares a player who cannot afford it.</summary>
    public int MinimumBet(int seat) =>
        Weather.ValueUnder(WeatherKind.Wind) is var least && least <= Sides[seat].Grumz ? least : 0;

    public IEnumerable<int> PlayableSlots(int seat) => Enumerable.Range(0, HandSize)
        .Where(slot => Weather.Kind == WeatherKind.FullMoon || Rounds.All(round => round.Cards[seat].Move.Slot != slot));

    /// <summary>Why the move is not allowed, in words for the player; null when it is.</summary>
    public string? Objection(int seat, Move move) => move switch
    {
        _ when IsOver => "This battle is over.",
        _ when seat != SeatToMove => "It is not your turn.",
        _ when !PlayableSlots(seat).Contains(move.Slot) => "You cannot play this card.",
        // Overdose rides on the fury flag, but the client's switch for it knows no weather.
        { Fury: true } when Weather.Kind == WeatherKind.Blizzard && !Sides[seat].Has(Special.Overdose) =>
            "There is no fury in a blizzard.",
        _ when move.Bet < 0 || move.Bet > Sides[seat].Grumz || CostOf(seat, move) > Sides[seat].Grumz =>
            "You do not have enough Grumz.",
        _ when move.Bet < MinimumBet(seat) => $"In this wind you must bet at least {MinimumBet(seat)} Grumz.",
        _ => null,
    };

    /// <summary>Makes the next move, unchecked. The defender's resolves the round.</summary>
    public DuelState Play(Move move) => Pending is null ? this with { Pending = move } : new Clash(this, Pending, move).Resolve();

    /// <summary>What happens between two rounds without either player: the tornado, and the whole extra round.</summary>
    private DuelState BeginRound()
    {
        if (IsExtraRoundDue)
        {
            var joined = this with { Sides = [.. Sides.Select(dealer.AddOne)] };
            return joined.Play(new Move(HandSize)).Play(new Move(HandSize));
        }

        if (IsOver || Round + 1 != Weather.ValueUnder(WeatherKind.Tornado))
            return this;

        return this with { Sides = [.. Sides.Select((side, seat) => dealer.SwapOne(side, seat, [.. PlayableSlots(seat)]))] };
    }
}
