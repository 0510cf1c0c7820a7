/*
 * Makes the rules that a DeckFormat lists, each pairing a name and value for the client with the
 * test run here. Rules about the whole deck set only Holds and leave Admits at true, while rules
 * about single cards go through PerCard, which sets both from one test. AutoDeck drops unfit
 * copies by Admits, then judges the finished deck by Holds.
 */
namespace Quellix.Sandbox.Decks;

/// <summary>The rules that formats are put together from.</summary>
public sealed class DeckRules(Catalogue catalogue)
{
    /// <summary>
    /// DeckFormat.MinCards finds the rule by this name and reads its value as an int, falling back
    /// to DeckService.MinCards.
    /// </summary>
    public const string MinCardsName = "min_characters";

    public DeckRule MinCards(int count) => new(MinCardsName, $"At least {count} cards", count, deck => deck.Count >= count);

    public DeckRule MinStars(int stars) =>
        new("min_stars", $"At least {stars} stars", stars, deck => deck.Sum(copy => copy.Level) >= stars);

    public DeckRule MaxStars(int stars) =>
        new("max_stars", $"At most {stars} stars", stars, deck => deck.Sum(copy => copy.Level) <= stars);

    public DeckRule MaxFiveStarCards(int count) =>
        new("max_level5_characters", $"Cards with 5 stars: at most {count}", count,
            deck => deck.Count(copy => copy.Level >= 5) <= count);

    /// <summary>
    /// Copies missing from the catalogue have a null clan, and together count as one.
    /// </summary>
    public DeckRule MinClans(int count) =>
        new("min_clans", $"At least {count} clans", count, deck => deck.DistinctBy(copy => Card(copy)?.ClanId).Count() >= count);

    /// <summary>
    /// Compares ids only, so two copies of one card in different editions or levels still break the
    /// rule.
    /// </summary>
    public DeckRule NoDoubles() =>
        new("no_doubles", "No card twice", 1, deck => deck.DistinctBy(copy => copy.Id).Count() == deck.Count);

    /// <summary>
    /// A card missing from the catalogue fails the pattern too and is refused like a banned one.
    /// </summary>
    public DeckRule NoBannedCards() =>
        PerCard("exclude_elo_forbidden", "No card banned from VOV", 1,
            copy => Card(copy) is { VovStatus: not ("ban" or "tempBan") });

    public DeckRule WithoutClans(string description, params int[] clanIds) =>
        PerCard("forbidden_clan_list", description, clanIds, copy => Card(copy) is { } card && !clanIds.Contains(card.ClanId));

    public DeckRule OnlyCards(string description, Func<CardDefinition, bool> allowed)
    {
        // Filled once, when the rule is made, and used both for the test and as the rule's value.
        var ids = catalogue.Cards.Where(allowed).Select(card => card.Id).ToHashSet();
        return PerCard("authorized_character_list", description, ids, copy => ids.Contains(copy.Id));
    }

    /// <summary>
    /// An empty deck passes, since All is true when there is nothing to test.
    /// </summary>
    private static DeckRule PerCard(string name, string description, object value, Func<CardCopy, bool> admits) =>
        new(name, description, value, deck => deck.All(admits)) { Admits = admits };

    private CardDefinition? Card(CardCopy copy) => catalogue.FindCard(copy.Id);
}
