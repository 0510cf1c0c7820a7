namespace Quellix.Sandbox.Trading;

/// <summary>Prices, offers, sales and purchases of cards.</summary>
internal sealed class MarketCalls(World world) : ICallFamily
{
    private const int OffersPerPage = 50;
    private const string AnyEdition = "all";

    private MarketService Market => world.Market;

    public void Register(CallRouter calls)
    {
        calls.Add("market.characterBankData", call =>
            new { bankData = CollectionJson.BankData(world.Cards.Get(call.Int("id"))) });
        calls.Add("market.characterSales", OffersOfCard);
        calls.Add("market.currentSales", call => Page(call, Market.OffersBy(call.Account)));
        calls.Add("market.privateSales", call => Page(call, Market.OffersTo(call.Account)));
        calls.Add("market.sell", Sell);
        calls.AddCommand("market.cancelCurrentSale", call => Market.Withdraw(call.Account, call.Int("id")));
        calls.AddCommand("market.purchase", call => Market.Buy(call.Account, call.Int("id")));
    }

    private object OffersOfCard(Call call)
    {
        var edition = call.Text("onlyState", AnyEdition);
        var offers = Market.OffersOf(world.Cards.Get(call.Int("id")));
        return Page(call, offers.Where(offer => edition == AnyEdition || offer.Copy.State == edition));
    }

    private object Sell(Call call)
    {
        var (seller, copy, quantity) = (call.Account, CardCopy.From(call), call.Int("quantity"));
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
                Market.PutOnSale(seller, copy, quantity, call.Long("price"), () => Recipient(call.Text("recipientName")), serial);
                break;
            default:
                throw new ApiException("This kind of sale does not exist.", ApiException.Malformed);
        }

        return CollectionJson.AfterChange(world, seller, copy.Id);
    }

    private Account Recipient(string name) =>
        world.Accounts.FindOrPrepare(name.Trim()) ?? throw new ApiException("No player has this name.");

    private object Page(Call call, IEnumerable<Offer> offers)
    {
        var (page, hasNextPage) = call.Page(offers, OffersPerPage);
        return new { Sales = page.Select(Describe), hasNextPage };
    }

    private object Describe(Offer offer) => new
    {
        id = offer.Id,
        price = offer.Price,
        saleTime = offer.Time,
        isPrivate = offer.RecipientId is not null,
        level = offer.Copy.Level,
        state = offer.Copy.State,
        Character = offer.Copy.ToJson(),
        player = PlayerJson.Public(world, world.Accounts.Get(offer.SellerId)),
    };
}
