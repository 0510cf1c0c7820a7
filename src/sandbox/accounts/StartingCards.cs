/*
 * Fills a new account's collection, with all randomness drawn from a generator seeded by the
 * prepared account's level, so the same catalogue gives the same cards. GiveStarter adds the
 * cheapest beginner cards and a first deck. GivePast adds a share of the catalogue and, for
 * accounts with every edition, goes on to editions, reserve experience and more decks. That last
 * step reads the account's first deck and level, so both must be set beforehand.
 */
namespace Quellix.Sandbox.Accounts;

/// <summary>The cards and decks an account begins with. They depend on the catalogue alone, not on chance.</summary>
internal sealed class StartingCards(World world, Account account)
{
    private const int StarterClans = 4;
    private const int StarterCardsPerClan = 4;
    private const int StarterLevel = 3;
    private const int CraftableCopies = 5;

    private IEnumerable<IGrouping<int, CardDefinition>> OrdinaryClans =>
        world.Catalogue.Cards.Where(card => card.Clan.IsRegular).GroupBy(card => card.ClanId);

    /// <summary>Four cards of each of four clans; the first two clans make the deck.</summary>
    public void GiveStarter()
    {
        // Clans with fewer than four suitable cards drop out before the four are taken, so a later
        // clan fills the place.
        var copies = OrdinaryClans
            .Select(clan => clan.Where(SuitsBeginners).OrderBy(card => Prices.ValueOf(card, Editions.Plain)))
            .Where(clan => clan.Count() >= StarterCardsPerClan)
            .Take(StarterClans)
            .SelectMany(clan => clan.Take(StarterCardsPerClan))
            .Select(card => new CardCopy(card.Id, Math.Min(StarterLevel, card.LevelMax)))
            .ToList();
        foreach (var copy in copies)
            world.Cards.Add(account, copy);
        world.Decks.Add(account, "Starter", copies.Take(DeckService.MinCards));
    }

    public void GivePast(PreparedAccount prepared)
    {
        var dice = new Random(prepared.Level);
        // ToList matters: the filter rolls the dice, so a second enumeration would pick other
        // cards. At 33 percent, rolls 0 to 32 pass.
        var cards = world.Catalogue.Cards.Where(_ => dice.Next(100) < prepared.CollectedPercent).ToList();
        foreach (var card in cards)
        {
            world.Cards.Add(account, new CardCopy(card.Id, card.LevelMax));
            // One card in three also gets 1 to 3 copies at its lowest level.
            if (dice.Next(3) == 0)
                world.Cards.Add(account, new CardCopy(card.Id, card.LevelMin), dice.Next(1, 4));
        }

        if (!prepared.HasEveryEdition)
            return;

        GiveEditions(cards, dice);
        account.ReserveXp = Experience.ReserveLimit(account.Level) / 2;
        account.MaxDecks *= 2;
        GiveDecks();
    }

    private static bool SuitsBeginners(CardDefinition card) =>
        card is { VovStatus: "", TourneyStatus: "" } && card.LevelMin <= StarterLevel && card.LastUpdate <= Baseline.Timestamp;

    /// <summary>Every edition on two cards of each kind, with enough copies to craft, and some more here and there.</summary>
    private void GiveEditions(List<CardDefinition> cards, Random dice)
    {
        var samples = cards.GroupBy(card => (card.Rarity, Editions.KindOf(card))).SelectMany(kind => kind.Take(2)).ToHashSet();
        foreach (var card in cards)
        {
            // Samples short-circuit the roll and get each edition; other cards get each with a
            // chance of 1 in 12.
            foreach (var state in Editions.Of(card).Where(_ => samples.Contains(card) || dice.Next(12) == 0))
            {
                var quantity = state != Editions.Immortal && samples.Contains(card) ? CraftableCopies : 1;
                world.Cards.Add(account, new CardCopy(card.Id, dice.Next(card.LevelMin, card.LevelMax + 1), state), quantity);
            }
        }
    }

    /// <summary>A deck for each format that the starter deck does not meet.</summary>
    private void GiveDecks()
    {
        // Skips the starter's clans and pairs the rest; Zip stops when formats or pairs run out.
        var clans = OrdinaryClans.Select(clan => clan.Key).Skip(StarterClans).Chunk(2);
        foreach (var (format, pair) in world.Formats.All.Where(format => !format.Accepts(account.Decks[0].Cards)).Zip(clans))
        {
            if (new AutoDeck(world, account, format).Build(pair) is { } cards)
                world.Decks.Add(account, format.Name, cards);
        }
    }
}
