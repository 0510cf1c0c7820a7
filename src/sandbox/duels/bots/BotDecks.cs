namespace Quellix.Sandbox.Duels.Bots;

/// <summary>Makes up a bot's deck: two clans, legal in the room, and about as many stars as the deck it will face.</summary>
internal sealed class BotDecks(Catalogue catalogue, Random random)
{
    private const int Attempts = 60;
    private const int ClansPerDeck = 2;
    private const int UsualLevel = 3;

    public CardCopy[] Build(DeckFormat format, IReadOnlyList<CardCopy> facing)
    {
        var level = facing.Count == 0 ? UsualLevel : facing.Average(copy => copy.Level);
        return Enumerable.Range(0, Attempts).Select(_ => Draw(format, level))
            .FirstOrDefault(deck => deck.Length >= format.MinCards && format.Accepts(deck))
            ?? (facing.Count >= DuelState.HandSize ? [.. facing] : Draw(format, level));
    }

    private CardCopy[] Draw(DeckFormat format, double level)
    {
        var clans = catalogue.Clans.Where(clan => clan.IsRegular).OrderBy(_ => random.Next()).Take(ClansPerDeck);
        var perClan = (format.MinCards + 1) / ClansPerDeck;
        return [.. clans.SelectMany(clan => Choose(clan, format, level).Take(perClan))];
    }

    /// <summary>Cards that are fully grown near this level come first: they have their abilities.</summary>
    private IEnumerable<CardCopy> Choose(ClanDefinition clan, DeckFormat format, double level) => catalogue.CardsOf(clan.Id)
        .OrderBy(card => Math.Abs(card.LevelMax - level) + (2 * random.NextDouble()))
        .Select(card => new CardCopy(card.Id, Math.Clamp((int)(level + random.NextDouble()), card.LevelMin, card.LevelMax)))
        .Where(format.Admits);
}
