/*
 * Works out the traders' offers from the catalogue and the current day instead of storing them.
 * OfferAt builds the offer for a card and a place on the shelf, and the same day gives the same
 * offer again. OffersOf and DailyOffers leave out what MarkSold noted today, and Find turns an
 * offer id back into its card.
 */
namespace Quellix.Sandbox.Trading;

/// <summary>The standing offers of the sandbox's traders. They follow from the catalogue, so only purchases are saved.</summary>
internal sealed class TraderStock(World world)
{
    /// <summary>
    /// An id is this base plus card id times shelf length plus place. Card 12 at place 3 gives
    /// 1,000,000,063, and Find gets the card back as 63 / 5 = 12.
    /// </summary>
    private const int FirstOfferId = 1_000_000_000;
    private const int DailyOfferCount = 3;

    // Primes spread the day's picks over the catalogue.
    private const long DayStride = 7_919;
    /// <summary>
    /// Two picks can still meet on one card in a small catalogue, hence the Distinct in
    /// DailyOffers, which may then show fewer than three.
    /// </summary>
    private const long PickStride = 104_729;

    private static readonly (string Name, int Level)[] Traders =
        [("Old Fennick", 64), ("Madame Quorl", 88), ("Two-Coin Tibb", 23), ("Sable Oruna", 41), ("Jorrin Plask", 35)];

    /// <summary>
    /// The order and length are part of each offer id, and saved sales refer to those ids. Place 0
    /// is also the one that DailyOffers shows.
    /// </summary>
    private static readonly (string State, int Percent)[] Shelf =
        [(Editions.Plain, 100), (Editions.Plain, 112), (Editions.Plain, 130), (Editions.Prismatic, 100), (Editions.Savage, 105)];

    private readonly int[] traderIds = [.. Traders.Select(trader => world.Accounts.Resident(trader.Name, trader.Level).Id)];

    private long Today => Calendar.IndexOf(Calendar.Day, world.Now);

    public bool IsTrader(int accountId) => traderIds.Contains(accountId);

    /// <summary>The trader who deals in a card today.</summary>
    public int TraderFor(int cardId) => traderIds[(int)((cardId + Today) % traderIds.Length)];

    /// <summary>
    /// A sale noted on an earlier day no longer equals Today, so the offer returns without any
    /// clearing up.
    /// </summary>
    public IEnumerable<Offer> OffersOf(CardDefinition card) => card.Rarity == Rarities.Legendary
        ? []
        : Enumerable.Range(0, Shelf.Length)
            .Select(place => OfferAt(card, place))
            .Where(offer => world.State.Market.SoldOut.GetValueOrDefault(offer.Id) != Today);

    /// <summary>The day's cheapest copies of a few cards, which the shop shows until they are bought.</summary>
    public IEnumerable<Offer> DailyOffers()
    {
        var stocked = world.Catalogue.Cards.Where(card => card.Rarity != Rarities.Legendary).ToList();
        if (stocked.Count == 0)
            return [];

        return Enumerable.Range(0, DailyOfferCount)
            .Select(pick => stocked[(int)((Today * DayStride + pick * PickStride) % stocked.Count)])
            .Distinct()
            .Select(card => OfferAt(card, 0))
            .Where(offer => world.State.Market.SoldOut.GetValueOrDefault(offer.Id) != Today);
    }

    /// <summary>
    /// Searching through OffersOf means that a copy already sold today is not found, so it cannot
    /// be bought twice.
    /// </summary>
    public Offer? Find(int offerId) =>
        offerId >= FirstOfferId && world.Catalogue.FindCard((offerId - FirstOfferId) / Shelf.Length) is { } card
            ? OffersOf(card).FirstOrDefault(offer => offer.Id == offerId)
            : null;

    public void MarkSold(Offer offer) => world.State.Market.SoldOut[offer.Id] = Today;

    /// <summary>
    /// Levels wrap around: with a lowest level of 2 and three levels, places 0 to 4 give 2, 3, 4,
    /// 2, 3. The price is rounded down, so a value of 55 at 112 percent costs 61.
    /// </summary>
    private Offer OfferAt(CardDefinition card, int place)
    {
        var (state, percent) = Shelf[place];
        return new Offer(
            Id: FirstOfferId + card.Id * Shelf.Length + place,
            SellerId: traderIds[(card.Id + place) % traderIds.Length],
            Copy: new CardCopy(card.Id, card.LevelMin + place % card.Levels.Count, state),
            Price: Prices.ValueOf(card, state) * percent / 100,
            Time: Calendar.StartOf(Calendar.Day, world.Now));
    }
}
