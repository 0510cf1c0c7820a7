/*
 * Sells and buys cards through the market calls and checks that copies, certificates and money end
 * up with the right account. A sale goes to Mirva at a quoted price, to the public at the seller's
 * price, or privately to one named player. Public and private sales become offers that are later
 * bought by id or withdrawn, and an id that is gone or not open to the caller is answered with "no
 * longer". The Sale helper builds the request for the tests, so each names only what it is about.
 */
namespace Quellix.Sandbox.Tests;

public sealed class MarketTests : SandboxTest
{
    [Fact]
    public async Task MirvaPaysThePriceSheQuotes()
    {
        var client = Guest();
        var card = CardOf(Rarities.Legendary);
        // Three copies, so that one can be sold to learn the purse and two more to check the
        // price; none is left at the end.
        var copy = Give(client, new CardCopy(card.Id, card.LevelMax, "p"), 3);
        var quote = (await client.Call("market.characterBankData", new { id = card.Id })).Number("bankData", "p");
        // The purse is taken from the answer to a first sale of one copy, so the check below
        // measures only the second sale.
        var purse = (await client.Call("market.sell", Sale(copy, "mirva"))).Number("Player", "didevir");

        var answer = await client.Call("market.sell", Sale(copy, "mirva", quantity: 2));

        Assert.True(quote > 0);
        // The price is paid for each copy without a discount: with a quote of 50, two copies would
        // add 100.
        Assert.Equal(purse + 2 * quote, answer.Number("Player", "didevir"));
        Assert.Equal(0, answer.Number("CollectionCharacter", $"lvl_{copy.Level}_p"));
    }

    [Fact]
    public async Task SalesThatBreakARuleAreRefused()
    {
        var client = Guest();
        var (rare, legendary) = (CardOf(Rarities.Rare), CardOf(Rarities.Legendary));
        var plain = Give(client, new CardCopy(rare.Id, rare.LevelMax));
        // Two immortal copies of the same card and level. No certificate among them has serial 9,
        // which the cases below ask for.
        var immortal = Give(client, plain with { State = "i" }, 2);
        (object Sale, string Reason)[] cases =
        [
            (Sale(plain, "public", price: 0), "price"),
            (Sale(plain, "public", price: -5), "price"),
            (Sale(plain, "public", quantity: 2), "enough copies"),
            (Sale(plain, "mirva", quantity: -1), "at least one"),
            (Sale(plain, "private", recipientName: ""), "No player"),
            (Sale(plain, "private", recipientName: client.Account.Name), "yourself"),
            (Sale(plain, "private", price: -1, recipientName: PreparedAccount.Rookie.Name), "price"),
            (Sale(plain, "private", quantity: 2, recipientName: PreparedAccount.Rookie.Name), "enough copies"),
            (Sale(immortal, "private", serial: 9, recipientName: PreparedAccount.Rookie.Name), "certificate"),
            (Sale(Give(client, new CardCopy(legendary.Id, legendary.LevelMax)), "public"), "Only Mirva"),
            (Sale(immortal, "mirva"), "immortal"),
            (Sale(immortal, "public"), "certificate"),
            (Sale(immortal, "public", quantity: 2, serial: 1), "alone"),
            (Sale(immortal, "public", serial: 9), "certificate"),
        ];

        // The cases run on one account, so a sale that went through by mistake could also upset
        // those after it. Sale asks 100 for one copy unless told otherwise, so a case that gives
        // no price is not refused over it.
        foreach (var (sale, reason) in cases)
            await AssertRefused(client, "market.sell", sale, reason);
        // The prepared account is only named as a recipient; refused sales must not have brought
        // it into being.
        Assert.Null(Server.FindAccount(PreparedAccount.Rookie.Name));
    }

    [Fact]
    public async Task APublicSaleMovesTheCopyItsCertificateAndTheMoney()
    {
        var (seller, buyer) = (Guest(), Guest());
        var card = CardOf(Rarities.Rare);
        var copy = Give(seller, new CardCopy(card.Id, card.LevelMax, "i"), 2);
        var purse = seller.Account.Didevir;

        // Two copies are owned, so the serial says which certificate goes with the sale: number 1,
        // leaving number 2.
        await seller.Call("market.sell", Sale(copy, "public", price: 7, serial: 1));
        // Takes the first offer in the list; the check of price and seller below makes sure that
        // it is this one.
        var offer = (await buyer.Call("market.characterSales", new { id = card.Id, onlyState = "all" })).List("Sales")[0];
        var purchase = new { id = offer.Number("id") };
        Assert.Equal((7, seller.Account.Name), (offer.Number("price"), offer.Text("player", "name")));
        await AssertRefused(seller, "market.purchase", purchase, "your own");
        // Only the seller may withdraw an offer. Others get the answer for an offer that does not
        // exist.
        await AssertRefused(buyer, "market.cancelCurrentSale", purchase, "no longer");
        await buyer.Call("market.purchase", purchase);

        // The seller receives the full 7 with nothing held back, and the two copies are now split
        // one to one.
        Assert.Equal((purse + 7, 1, 1), (seller.Account.Didevir, seller.Account.Owned(copy), buyer.Account.Owned(copy)));
        Assert.Equal(1, (await buyer.Call("collections.certificates")).List("Certificates").Single().Number("serial"));
        Assert.Equal(2, seller.Account.Certificates.Single().Serial);
        // A player's offer can be bought once, unlike the trader's offer further down, which comes
        // back the next day.
        await AssertRefused(buyer, "market.purchase", purchase, "no longer");
    }

    [Fact]
    public async Task APrivateSaleIsForItsRecipientAloneAndCanBeWithdrawn()
    {
        var (seller, recipient, stranger) = (Guest(), Guest(), Guest());
        // The copy is taken from the deck in use, which does not stop it from being sold.
        var copy = seller.Account.CurrentDeck!.Cards[0];
        // The name is sent in capitals to show that the recipient is found whatever the case.
        await seller.Call("market.sell", Sale(copy, "private", recipientName: recipient.Account.Name.ToUpperInvariant()));

        var id = (await recipient.Call("market.privateSales")).List("Sales")
            .Single(offer => offer.Text("player", "name") == seller.Account.Name).Number("id");
        // The private offer must not be listed publicly, and knowing its id does not help a
        // stranger to buy it.
        var publicOffers = (await stranger.Call("market.characterSales", new { id = copy.Id })).List("Sales");
        Assert.DoesNotContain(publicOffers, offer => offer.Number("id") == id);
        await AssertRefused(stranger, "market.purchase", new { id }, "no longer");

        await seller.Call("market.cancelCurrentSale", new { id });
        // Withdrawing returns the copy to the seller, and the list of current sales is empty
        // again.
        Assert.Equal(1, seller.Account.Owned(copy));
        Assert.Empty((await seller.Call("market.currentSales")).List("Sales"));
    }

    [Fact]
    public async Task ATradersOfferSellsOnceADay()
    {
        var client = Guest();
        // No player has put anything up for sale here, so these offers come from the traders.
        var cheap = (await client.Call("market.characterSales", new { id = CardOf(Rarities.Common).Id })).List("Sales")[0];
        var dear = (await client.Call("market.characterSales", new { id = CardOf(Rarities.Collector).Id })).List("Sales")[0];
        var purchase = new { id = cheap.Number("id") };

        // A new guest cannot pay for the Collector card. The refusal names the currency, and the
        // cheap card can still be bought afterwards.
        await AssertRefused(client, "market.purchase", new { id = dear.Number("id") }, "Didevir");
        await client.Call("market.purchase", purchase);
        await AssertRefused(client, "market.purchase", purchase, "no longer");
        // A day later the same offer id sells again, which makes two copies of the common card.
        Clock.Advance(TimeSpan.FromDays(1));
        await client.Call("market.purchase", purchase);

        Assert.Equal(2, client.Account.Owned(new CardCopy(CardOf(Rarities.Common).Id, (int)cheap.Number("level"))));
    }

    /// <summary>
    /// The member names of this object are the field names of the market.sell request, so renaming
    /// a parameter passed by its short name also changes what is sent.
    /// </summary>
    private static object Sale(
        CardCopy copy, string type, int quantity = 1, long price = 100, string? recipientName = null, int? serial = null) =>
        new { id = copy.Id, level = copy.Level, state = copy.State, quantity, price, type, recipientName, serial };
}
