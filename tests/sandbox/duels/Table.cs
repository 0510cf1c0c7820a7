using System.Globalization;

namespace Quellix.Sandbox.Tests;

/// <summary>Sets up duels for the rules alone. Seat 0 attacks first; both sides have 12 life and 12 Grumz.</summary>
internal static class Table
{
    /// <summary>Each side is four like cards of one clan, written "power/damage[/level]; ability; bonus".</summary>
    public static DuelState Of(string first, string second, Weather weather = default, int life = 12)
    {
        var cards = new[] { first, second }.SelectMany(CardsOf).ToList();
        var sides = cards.GroupBy(card => card.ClanId)
            .Select(hand => new SideTerms([.. hand.Select(card => new CardCopy(card.Id, card.LevelMin))], life, 12));
        var catalogue = new Catalogue([.. cards.Select(card => card.Clan).Distinct()], cards);
        return new DuelState(catalogue, new DuelTerms([.. sides]) { Weather = weather });
    }

    /// <summary>Cards of the real catalogue, by name.</summary>
    public static DuelTerms Terms(string first, string second, int life = 12) =>
        new([new SideTerms(DuelPlan.Cards(first), life, 12), new SideTerms(DuelPlan.Cards(second), life, 12)]);

    /// <summary>Plays a round of bets written "3 2f", seat 0's first, with the next card of each hand.</summary>
    public static DuelState Round(this DuelState state, string bets)
    {
        var moves = bets.Split(' ').Select(bet => new Move(state.Round, Number(bet.TrimEnd('f')), bet.EndsWith('f'))).ToArray();
        return state.Play(moves[state.Attacker]).Play(moves[1 - state.Attacker]);
    }

    /// <summary>"life/Grumz" of both seats.</summary>
    public static string Counters(this DuelState state) =>
        string.Join(' ', state.Sides.Select(side => $"{side.Life}/{side.Grumz}"));

    private static IEnumerable<CardDefinition> CardsOf(string text, int seat)
    {
        var fields = text.Split(';', StringSplitOptions.TrimEntries);
        var numbers = fields[0].Split('/').Select(Number).Append(3).ToArray();
        AbilityRule? Rule(int index) =>
            fields.ElementAtOrDefault(index) is { Length: > 0 } rule ? AbilityNotation.Parse(rule) : null;

        var model = Catalogue.Default.CardsOf(seat + 1).First();
        var clan = model.Clan with { Bonus = Rule(2) };
        var level = new CardLevel(numbers[2], numbers[0], numbers[1], Rule(1), null);
        return Enumerable.Range(0, 4).Select(slot => model with { Id = model.Id + slot, Clan = clan, Levels = [level] });
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
