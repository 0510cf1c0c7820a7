namespace Quellix.Sandbox.Trading;

/// <summary>The rules of selling and buying cards.</summary>
public sealed class MarketService(World world)
{
    private readonly TraderStock stock = new(world);

    // An offer never changes, so walks need not reach.
    private Shelf<Offer> Listed => world.State.Market.Offers;

    /// <summary>The public offers of a card, cheapest first.</summary>
    public IEnumerable<Offer> OffersOf(CardDefinition card) => Listed.ToRead
        .Where(offer => offer.Copy.Id == card.Id && offer.RecipientId is null)
        .Concat(stock.OffersOf(card))
        .OrderBy(offer => offer.Price);

    public IEnumerable<Offer> OffersBy(Account seller) => Listed.ToRead.Where(offer => offer.SellerId == seller.Id);

    public IEnumerable<Offer> OffersTo(Account recipient) =>
        Listed.ToRead.Where(offer => offer.RecipientId == recipient.Id).OrderBy(offer => offer.Price);

    public void SellToMirva(Account seller, CardCopy copy, int quantity)
    {
        ApiException.ThrowIf(copy.State == Editions.Immortal, "Mirva does not buy immortal copies.");
        var price = Prices.MirvaPays(world.Cards.Get(copy.Id), copy.State);
        world.Cards.Remove(seller, copy, quantity);
        seller.Didevir += price * quantity;
        world.Missions.Report(seller, Deed.SellToMirva, quantity);
    }

    /// <summary>
    /// Makes one offer for each copy, to everybody or to the recipient alone. The recipient is looked for only once the
    /// sale is otherwise allowed, since finding a prepared account makes it.
    /// </summary>
    public void PutOnSale(Account seller, CardCopy copy, int quantity, long price, Func<Account>? recipientOf = null, int? serial = null)
    {
        var isImmortal = copy.State == Editions.Immortal;
        ApiException.ThrowIf(world.Cards.Get(copy.Id).Rarity == Rarities.Legendary, "Only Mirva buys legendary cards.");
        ApiException.ThrowIf(price is < 1 or > Prices.MaxSalePrice, $"A price lies between 1 and {Prices.MaxSalePrice} Didevir.");
        ApiException.ThrowIf(isImmortal && (quantity != 1 || serial is null),
            "An immortal copy is sold alone, with its certificate.");
        CollectionService.Require(seller, copy, quantity);
        ApiException.ThrowIf(isImmortal && !seller.Certificates.Exists(paper => paper.CardId == copy.Id && paper.Serial == serial),
            "You do not hold this certificate.");

        var recipient = recipientOf?.Invoke();
        ApiException.ThrowIf(recipient == seller, "You cannot sell a card to yourself.");
        world.Cards.Remove(seller, copy, quantity, serial);
        for (var made = 0; made < quantity; made++)
            Listed.Add(new Offer(world.State.NextId(), seller.Id, copy, price, world.Now, recipient?.Id, serial));
    }

    public void Withdraw(Account seller, int offerId)
    {
        var offer = OffersBy(seller).FirstOrDefault(offer => offer.Id == offerId) ?? throw Gone();
        Listed.Remove(offer);
        world.Cards.Add(seller, offer.Copy, serial: offer.Serial);
    }

    public void Buy(Account buyer, int offerId)
    {
        var offer = Listed.Find(offer => offer.Id == offerId && (offer.RecipientId ?? buyer.Id) == buyer.Id)
            ?? stock.Find(offerId)
            ?? throw Gone();
        ApiException.ThrowIf(offer.SellerId == buyer.Id, "You cannot buy your own offer.");

        buyer.Pay(offer.Price);
        world.Accounts.Get(offer.SellerId).Didevir += offer.Price;
        if (!Listed.Remove(offer))
            stock.MarkSold(offer);
        world.Cards.Add(buyer, offer.Copy, serial: offer.Serial);
        world.Missions.Report(buyer, Deed.BuyOnMarket);
    }

    private static ApiException Gone() => new("This offer is no longer available.");
}
