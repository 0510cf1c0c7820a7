/*
 * Composes four articles afresh at each reading of Articles, from the catalogue, the boosts and
 * the clock, and stores none of them. Each private method writes one article with a fixed id, so
 * an id names a kind of news whose content changes over time. NewsCalls turns the result into
 * answers.
 */
using Quellix.Content.Languages;

namespace Quellix.Sandbox.Community;

/// <summary>Writes the news from what is really going on: the week's boosts, the latest cards, a clan in the spotlight.</summary>
internal sealed class Newsroom(World world)
{
    private const int NewCardsNamed = 3;

    /// <summary>The latest first.</summary>
    public IEnumerable<Article> Articles =>
        new[] { Spotlight(), Boosts(), Workshop(), NewCards() }.OrderByDescending(article => article.Date);

    private Article Spotlight()
    {
        var clans = world.Catalogue.Cards.Where(card => card.Clan.IsRegular).GroupBy(card => card.Clan).ToList();
        // The remainder walks through the clans a day at a time and starts over after the last:
        // with 30 clans, day index 100 picks position 10. At least one card of a regular clan must
        // exist.
        var cards = clans[(int)(Calendar.IndexOf(Calendar.Day, world.Now) % clans.Count)];
        // On a tie the card that comes first in the catalogue wins.
        var star = cards.MaxBy(card => Prices.ValueOf(card, Editions.Plain))!;
        var title = Phrase.Frame("Spotlight: {0}", Phrase.Literal(cards.Key.Name));
        var body = Phrase.Frame("{0} Look out for {1} today.", Phrase.Frame(cards.Key.Biography), Mention(star));
        return new Article(1, title, body, Calendar.StartOf(Calendar.Day, world.Now), star);
    }

    private Article Boosts()
    {
        // Order matters: the text credits the first boost with Didevir and the second with Battle
        // Points, so both must be present in that order.
        var cards = world.Boosts.Current.Select(boost => world.Cards.Get(boost.CardId)).ToList();
        var body = Phrase.Frame(
            "This week {0} doubles your Didevir and {1} doubles your Battle Points. Have them in your hand in Training, Free "
            + "Fight or Tourney.", Mention(cards[0]), Mention(cards[1]));
        return new Article(2, Phrase.Frame("Cards of the week"), body, Calendar.StartOf(Calendar.Week, world.Now), cards[0]);
    }

    private Article Workshop()
    {
        // If the first recipe takes no card of the catalogue, its first card stands in.
        var card = world.Catalogue.Cards.FirstOrDefault(Recipe.All[0].Takes, world.Catalogue.Cards[0]);
        var body = Phrase.Frame(
            "The cauldron is lit for the whole season. Bring spare copies of a collector card such as {0} and leave with a "
            + "finer edition.", Mention(card));
        return new Article(3, Phrase.Frame("The workshop is open"), body, Calendar.StartOf(Calendar.Season, world.Now), card);
    }

    private Article NewCards()
    {
        var cards = world.Catalogue.Cards.OrderByDescending(card => card.Released).Take(NewCardsNamed).ToList();
        // The names are joined by "and" because a comma would touch a token. With fewer than three
        // cards only the newest is named.
        var body = cards.Count == NewCardsNamed
            ? Phrase.Frame("Make room for {0} and {1} and {2} in your collection.", [.. cards.Select(Mention)])
            : Phrase.Frame("Make room for {0} in your collection.", Mention(cards[0]));
        // Cards are chosen by release, but the article is dated by the newest one's last update,
        // which decides its place in the feed.
        return new Article(4, Phrase.Frame("New faces in town"), body, cards[0].LastUpdate, cards[0], AnnouncesCards: true);
    }

    /// <summary>A markup token. It runs from a blank up to the next blank, so no punctuation may touch it, in any language.</summary>
    private static Phrase Mention(CardDefinition card) => Phrase.Literal($"character:{card.Id}:{Wire.Base64(card.Name)}");
}
