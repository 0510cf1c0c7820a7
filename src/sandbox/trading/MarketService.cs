namespace Quellix.Sandbox.Trading;

/// <summary>The rules of selling and buying cards.</summary>
public sealed class MarketService(World world)
{
    /// <summary>How long a player's public offer waits before a trader may take it.</summary>
    public const int TraderBuyDelay = 10 * Calendar.Minute;

    /// <summary>Traders take a player's offer up to this share of the card's value, in percent.</summary>
    public const int TraderTopPercent = 125;

    /// <summary>A trader's private offer asks this share of the card's value, in percent.</summary>
    public const int PrivateOfferPercent = 90;

    private readonly TraderStock stock = new(world);

    // An offer never changes, so walks need not reach.
    private Shelf<Offer> Listed => world.State.Market.Offers;

    private Shelf<Trade> Trades => world.State.Market.Trades;

    /// <summary>The public offers of a card, cheapest first.</summary>
    public IEnumerable<Offer> OffersOf(CardDefinition card) => Listed.ToRead
        .Where(offer => offer.Copy.Id == card.Id && offer.RecipientId is null && HasSeller(offer))
        .Concat(stock.OffersOf(card))
        .OrderBy(offer => offer.Price);

    /// <summary>The cards with a public offer in the edition, or in any when it is null.</summary>
    public IEnumerable<CardDefinition> CardsOnSale(string? edition) => world.Catalogue.Cards
        .Where(card => OffersOf(card).Any(offer => edition is null || offer.Copy.State == edition));

    public IEnumerable<Offer> DailyOffers() => stock.DailyOffers();

    public IEnumerable<Offer> OffersBy(Account seller) => Listed.ToRead.Where(offer => offer.SellerId == seller.Id);

    /// <summary>
    /// The seller's offers, once the traders have taken those they want. Lazy, so that a caller can refuse its
    /// parameters before anything changes.
    /// </summary>
    public IEnumerable<Offer> SettledOffersBy(Account seller)
    {
        TradersBuyFrom(seller);
        foreach (var offer in OffersBy(seller).Where(offer => offer.RecipientId is not { } recipient || world.Accounts.Exists(recipient)))
            yield return offer;
    }

    /// <summary>The offers made to the recipient, cheapest first, a trader's among them. Lazy as above.</summary>
    public IEnumerable<Offer> OffersTo(Account recipient)
    {
        TraderOffersTo(recipient);
        foreach (var offer in Listed.ToRead.Where(offer => offer.RecipientId == recipient.Id && HasSeller(offer)).OrderBy(offer => offer.Price))
            yield return offer;
    }

    /// <summary>What the account sold or bought, newest first. Lazy as above.</summary>
    public IEnumerable<Trade> History(Account account, bool sales)
    {
        if (sales)
            TradersBuyFrom(account);
        var kept = Trades.ToRead.Where(trade => (sales ? trade.SellerId : trade.BuyerId) == account.Id
            && world.Accounts.Exists(sales ? trade.BuyerId : trade.SellerId));
        foreach (var trade in kept.Reverse())
            yield return trade;
    }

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
        Record(offer, buyer.Id);
        world.Missions.Report(buyer, Deed.BuyOnMarket);
    }

    /// <summary>Traders take the seller's public offers that have waited long enough at a fair price.</summary>
    private void TradersBuyFrom(Account seller)
    {
        var wanted = OffersBy(seller)
            .Where(offer => offer.RecipientId is null && offer.Time + TraderBuyDelay <= world.Now)
            .Where(offer => offer.Price * 100 <= Prices.ValueOf(world.Cards.Get(offer.Copy.Id), offer.Copy.State) * TraderTopPercent)
            .ToList();
        foreach (var offer in wanted)
        {
            Listed.Remove(offer);
            seller.Didevir += offer.Price;
            Record(offer, stock.TraderFor(offer.Copy.Id));
        }
    }

    /// <summary>A trader sends a private offer when none waits and none was bought in the last day.</summary>
    private void TraderOffersTo(Account recipient)
    {
        var waits = Listed.ToRead.Any(offer => offer.RecipientId == recipient.Id && stock.IsTrader(offer.SellerId));
        var boughtLately = Trades.ToRead.Any(trade => trade.BuyerId == recipient.Id && trade.WasPrivate
            && stock.IsTrader(trade.SellerId) && trade.Time + Calendar.Day > world.Now);
        var stocked = world.Catalogue.Cards.Where(card => card.Rarity != Rarities.Legendary).ToList();
        if (waits || boughtLately || stocked.Count == 0)
            return;

        var card = stocked[world.Random.Next(stocked.Count)];
        var price = Math.Max(1, Prices.ValueOf(card, Editions.Plain) * PrivateOfferPercent / 100);
        var copy = new CardCopy(card.Id, card.LevelMin, Editions.Plain);
        Listed.Add(new Offer(world.State.NextId(), stock.TraderFor(card.Id), copy, price, world.Now, recipient.Id));
    }

    private void Record(Offer offer, int buyerId) => Trades.Add(
        new Trade(world.State.NextId(), offer.SellerId, buyerId, offer.Copy, offer.Price, world.Now, offer.RecipientId is not null));

    private static ApiException Gone() => new("This offer is no longer available.");

    // An offer outlives its seller only when the seller's file was set aside as damaged: it is shown to nobody.
    private bool HasSeller(Offer offer) => world.Accounts.Exists(offer.SellerId);
}
