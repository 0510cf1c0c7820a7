/*
 * Answers the "market." calls by passing them to MarketService and shaping the results as JSON.
 * Register ties each call name to a handler, which reads its parameters from the Call and leaves
 * the rules of trading to the service. Lists of offers go through Page, which cuts them into
 * pages, and one of the describing methods, which all end in the same Line. Several of the
 * service's sequences are lazy and change the market when they are first walked, so a handler
 * should refuse bad parameters before it walks them.
 */
using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Trading;

/// <summary>Prices, offers, sales and purchases of cards.</summary>
internal sealed class MarketCalls(World world) : ICallFamily
{
    private const int OffersPerPage = 50;
    /// <summary>
    /// Serves both as the default when the call names no edition and as the word a client may send
    /// itself.
    /// </summary>
    private const string AnyEdition = "all";

    private MarketService Market => world.Market;

    public void Register(CallRouter calls)
    {
        calls.Add("market.characters", Summaries);
        calls.Add("market.characterBankData", call =>
            new { bankData = CollectionJson.BankData(world.Cards.Get(call.Int("id"))) });
        calls.Add("market.characterSales", OffersOfCard);
        // Walking the settled offers first lets traders buy what they want, so an offer can be
        // paid for and drop out of the list in this same call.
        calls.Add("market.currentSales", call => Page(call, Market.SettledOffersBy(call.Account), OwnSale));
        calls.Add("market.privateSales", call => Page(call, Market.OffersTo(call.Account), Describe));
        calls.Add("market.history", History);
        // Needs no paging: the stock picks three cards a day at most.
        calls.Add("market.dailyShopSales", _ => new { Sales = Market.DailyOffers().Select(DailyOffer) });
        calls.Add("market.sell", Sell);
        calls.AddCommand("market.cancelCurrentSale", call => Market.Withdraw(call.Account, call.Int("id")));
        calls.AddCommand("market.purchase", call => Market.Buy(call.Account, call.Int("id")));
    }

    private object Summaries(Call call)
    {
        // "all" becomes null, which the service takes as any edition. Any other text must equal a
        // copy's state exactly, so an unknown edition gives an empty list and no error.
        var edition = call.Text("onlyState", AnyEdition);
        var cards = Market.CardsOnSale(edition == AnyEdition ? null : edition);
        return new { MarketCharacters = cards.Select(card => CollectionJson.WithMarket(new JsonObject { ["id"] = card.Id }, world, card)) };
    }

    private object OffersOfCard(Call call)
    {
        // The edition is filtered before the page is cut, so that pages are full and hasNextPage
        // counts only matching offers. The filter keeps the service's order, cheapest first.
        var edition = call.Text("onlyState", AnyEdition);
        var offers = Market.OffersOf(world.Cards.Get(call.Int("id")));
        return Page(call, offers.Where(offer => edition == AnyEdition || offer.Copy.State == edition), Describe);
    }

    private object History(Call call)
    {
        // An unknown word is refused here, before the lazy history is walked. Walking the sales
        // first settles what traders buy, so those trades already appear in the answer.
        var sales = call.Text("history") switch
        {
            "sales" => true,
            "purchases" => false,
            _ => throw new ApiException("This history does not exist.", ApiException.Malformed),
        };
        var (page, hasNextPage) = call.Page(Market.History(call.Account, sales), OffersPerPage);
        // The caller is one side of each trade, so the line shows the other: the buyer for a sale,
        // the seller for a purchase.
        return new { History = page.Select(trade => DescribeTrade(trade, sales ? trade.BuyerId : trade.SellerId)), hasNextPage };
    }

    private object Sell(Call call)
    {
        var (seller, copy, quantity) = (call.Account, CardCopy.From(call), call.Int("quantity"));
        // A serial counts for immortal copies only and is ignored for other editions. An immortal
        // copy sent without one gets null, which PutOnSale refuses.
        int? serial = copy.State == Editions.Immortal && call.Has("serial") ? call.Int("serial") : null;
        switch (call.Text("type"))
        {
            case "mirva":
                Market.SellToMirva(seller, copy, quantity);
                break;
            case "public":
                Market.PutOnSale(seller, copy, quantity, call.Long("price"), recipientOf: null, serial);
                break;
            case "private":
                // The name is read and looked up only when PutOnSale calls this, after its checks
                // of card, price and ownership. A failure there still comes before any copy leaves
                // the seller.
                Market.PutOnSale(seller, copy, quantity, call.Long("price"), () => Recipient(call.Text("recipientName")), serial);
                break;
            default:
                throw new ApiException("This kind of sale does not exist.", ApiException.Malformed);
        }

        return CollectionJson.AfterChange(world, seller, copy.Id);
    }

    private Account Recipient(string name) =>
        world.Accounts.FindOrPrepare(name.Trim()) ?? throw new ApiException("No player has this name.");

    private static object Page<T>(Call call, IEnumerable<T> offers, Func<T, JsonObject> describe)
    {
        var (page, hasNextPage) = call.Page(offers, OffersPerPage);
        return new { Sales = page.Select(describe), hasNextPage };
    }

    private JsonObject Describe(Offer offer) => Line(offer, Player(offer.SellerId));

    // In the seller's own list the other player is the recipient; a public sale names nobody, as id 0.
    private JsonObject OwnSale(Offer offer) => Line(offer, offer.RecipientId is { } recipient ? Player(recipient) : Nobody());

    // The shop reads the card under a lower-case key.
    private JsonObject DailyOffer(Offer offer) => Line(offer, Player(offer.SellerId), cardKey: "character");

    /// <summary>
    /// The id is the trade's own, not that of the offer it came from, and the time is that of the
    /// purchase, not of the listing.
    /// </summary>
    private JsonObject DescribeTrade(Trade trade, int otherId) =>
        Line(trade.Id, trade.Price, trade.Time, trade.WasPrivate, trade.Copy, Player(otherId), "Character");

    private static JsonObject Line(Offer offer, JsonObject player, string cardKey = "Character") =>
        Line(offer.Id, offer.Price, offer.Time, offer.RecipientId is not null, offer.Copy, player, cardKey);

    private static JsonObject Line(int id, long price, long time, bool isPrivate, CardCopy copy, JsonObject player, string cardKey) => new()
    {
        ["id"] = id,
        ["price"] = price,
        ["saleTime"] = time,
        ["isPrivate"] = isPrivate,
        ["level"] = copy.Level,
        ["state"] = copy.State,
        [cardKey] = Wire.ToObject(copy.ToJson()),
        ["player"] = player,
    };

    /// <summary>
    /// The service drops offers and trades whose other account no longer exists before they get
    /// here. A new list must do the same, or this asks for an account that is gone.
    /// </summary>
    private JsonObject Player(int accountId) => PlayerJson.Public(world, world.Accounts.Get(accountId));

    private static JsonObject Nobody() => new() { ["id"] = 0, ["name"] = "" };
}
