using Quellix.Content.Cards;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Rules;
using Copy = Quellix.Sandbox.Collection.CardCopy;

namespace Quellix.Journeys;

/// <summary>
/// Duels that between them bring every clan, every weather and every kind of ability to the table: each hand holds two
/// cards of each of two clans, so that their bonuses work, chosen so that abilities not yet seen come first.
/// </summary>
public static class CoveredDuels
{
    private const int ClansPerDuel = 4;
    private const int CardsPerClan = 2;

    public static IReadOnlyList<DuelPlan> All { get; } = Plan();

    /// <summary>What makes two abilities alike for this purpose: the special effect, or else the action and its scaling.</summary>
    public static string KindOf(AbilityRule rule) =>
        rule.Special != Special.None ? $"{rule.Special}" : $"{rule.Action} {rule.Stats} {rule.Scaling}";

    private static AbilityRule? AbilityOf(CardDefinition card) => card.At(card.LevelMax).Ability;

    private static List<DuelPlan> Plan()
    {
        var catalogue = Catalogue.Default;
        var clans = catalogue.Clans.Where(clan => catalogue.CardsOf(clan.Id).Count() >= CardsPerClan).ToList();
        var unseen = catalogue.Cards.Select(AbilityOf).OfType<AbilityRule>().Select(KindOf).ToHashSet();
        var unmet = clans.ToHashSet();
        WeatherKind[] weathers = [.. Enum.GetValues<WeatherKind>().Where(kind => kind is not (WeatherKind.None or WeatherKind.Sandstorm))];

        var plans = new List<DuelPlan>();
        while (plans.Count < weathers.Length || unmet.Count > 0 || unseen.Count > 0)
        {
            var hands = new List<Copy>();
            for (var slot = 0; slot < ClansPerDuel; slot++)
            {
                // A clan not yet seen, else the one with most unseen abilities; never twice in one duel.
                var clan = clans
                    .Where(clan => hands.All(copy => catalogue.Cards.First(card => card.Id == copy.Id).ClanId != clan.Id))
                    .OrderByDescending(clan => unmet.Contains(clan) ? 1 : 0)
                    .ThenByDescending(clan => Best(catalogue, clan, unseen).Sum(card => Novelty(card, unseen)))
                    .First();
                unmet.Remove(clan);
                var chosen = Best(catalogue, clan, unseen);
                chosen.Select(AbilityOf).OfType<AbilityRule>().ToList().ForEach(rule => unseen.Remove(KindOf(rule)));
                hands.AddRange(chosen.Select(card => new Copy(card.Id, card.LevelMax)));
            }

            var index = plans.Count;
            plans.Add(new DuelPlan
            {
                Seed = index + 1,
                Hand = hands[..(hands.Count / 2)],
                OpponentHand = hands[(hands.Count / 2)..],
                Weather = index < weathers.Length ? Weather.Of(weathers[index]) : Weather.None,
                PlayerStarts = index % 2 == 0,
                Bot = new() { Gestures = false, ThinkSeconds = 1 },
            });
        }

        return plans;
    }

    private static int Novelty(CardDefinition card, HashSet<string> unseen) => AbilityOf(card) is { } rule && unseen.Contains(KindOf(rule)) ? 1 : 0;

    // The two cards of the clan that bring the most abilities not yet seen, of two different kinds where it can.
    private static List<CardDefinition> Best(Catalogue catalogue, ClanDefinition clan, HashSet<string> unseen)
    {
        var cards = catalogue.CardsOf(clan.Id).OrderByDescending(card => Novelty(card, unseen)).ThenBy(card => card.Id).ToList();
        var first = cards[0];
        var second = cards.Skip(1)
            .OrderByDescending(card => Novelty(card, unseen) == 1 && AbilityOf(card) is { } rule && KindOf(rule) != (AbilityOf(first) is { } taken ? KindOf(taken) : "") ? 1 : 0)
            .First();
        return [first, second];
    }
}
