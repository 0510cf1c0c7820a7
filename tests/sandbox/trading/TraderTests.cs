/*
 * Exercises the market through the same named calls a player's client makes, then checks the
 * replies against each other, the card catalogue, the price rules and the account's balance. Each
 * test starts with its own guest client, and the buying tests raise the balance first. Trader
 * behaviour depends on time, so tests advance the shared clock instead of waiting, and the order
 * of calls around each advance is part of what is checked.
 */
using Quellix.Sandbox.Trading;

namespace Quellix.Sandbox.Tests;

public sealed class TraderTests : SandboxTest
{
    [Fact]
    public async Task TheSummariesAgreeWithTheOffersAndPageAsAsked()
    {
        var client = Guest();
        var card = CardOf(Rarities.Rare);
        var all = (await client.Call("market.characters", new { onlyState = "all" })).List("MarketCharacters");
        var prismatic = (await client.Call("market.characters", new { onlyState = "p" })).List("MarketCharacters");
        var row = all.Single(row => row.Number("id") == card.Id);

        // Each summary price must equal the cheapest offer in the matching detailed list. The
        // large page size keeps the minimum from being taken over a partial page.
        foreach (var (state, key) in new[] { ("all", "min_price"), ("p", "min_price_p") })
        {
            var cheapest = (await client.Call("market.characterSales", new { id = card.Id, onlyState = state == "all" ? "" : state, nbPerPage = 999 }))
                .List("Sales").Min(sale => sale.Number("price"));
            Assert.Equal(cheapest, row.Number(key));
        }

        // Legendary cards get no row here, so adding one to the catalogue leaves the expected
        // count unchanged.
        Assert.Equal(World.Catalogue.Cards.Count(each => each.Rarity != Rarities.Legendary), all.Count);
        Assert.All(prismatic, each => Assert.True(each.Number("min_price_p") > 0));
        var first = await client.Call("market.characterSales", new { id = card.Id, page = 0, nbPerPage = 4, onlyState = "all" });
        var second = await client.Call("market.characterSales", new { id = card.Id, page = 1, nbPerPage = 4, onlyState = "all" });
        // Pages count from zero. Five offers at four per page give 4 with a next page, then 1
        // without.
        Assert.Equal((4, true, 1, false), (first.List("Sales").Count, first.Flag("hasNextPage"), second.List("Sales").Count, second.Flag("hasNextPage")));
        // Prices must ascend across the page break; equal prices on both sides are allowed.
        Assert.True(first.List("Sales").Max(sale => sale.Number("price")) <= second.List("Sales")[0].Number("price"));
    }

    [Fact]
    public async Task TradersTakeFairOffersAfterAWhileAndBothHistoriesTellIt()
    {
        var client = Guest();
        var card = CardOf(Rarities.Rare);
        // Two copies are needed because each of the two listings below puts up one.
        var copy = Give(client, new CardCopy(card.Id, card.LevelMax), 2);
        var value = Prices.ValueOf(card, copy.State);
        await client.Call("market.sell", Sale(copy, value));
        await client.Call("market.sell", Sale(copy, value * 2));
        // Read after both listings, so the later difference holds only the proceeds of the sale.
        var purse = client.Account.Didevir;

        Assert.Equal(2, (await client.Call("market.currentSales")).List("Sales").Count);
        // Only the offer at fair value sells after this delay; the one at double the value must
        // stay listed.
        Clock.Advance(TimeSpan.FromSeconds(MarketService.TraderBuyDelay));
        var left = (await client.Call("market.currentSales")).List("Sales").Single();
        // The history and balance are read after the restart, so they must outlive it. The
        // returned client replaces the old one.
        client = await Restart(client);
        var sold = (await client.Call("market.history", new { history = "sales", page = 0 })).List("History").Single();

        Assert.Equal((value * 2, 0L), (left.Number("price"), left.Number("player", "id")));
        Assert.Equal(purse + value, client.Account.Didevir);
        Assert.Equal((value, card.Id), (sold.Number("price"), sold.Number("Character", "id")));
        Assert.NotEqual(0, sold.Number("player", "id"));
        await AssertRefused(client, "market.history", new { history = "gifts" }, "history");
    }

    [Fact]
    public async Task APurchaseIsInTheHistoryAndADailyOfferSellsOnce()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Didevir = 1_000_000);
        var daily = (await client.Call("market.dailyShopSales")).List("Sales");
        var offer = daily[0];
        var copy = new CardCopy((int)offer.Number("character", "id"), (int)offer.Number("level"), offer.Text("state"));

        // Buying the other offer first makes the check on purchases[0] prove that the newest
        // purchase is listed first.
        await client.Call("market.purchase", new { id = daily[1].Number("id") });
        // Taken between the two purchases, so the final balance differs by one price only.
        var purse = client.Account.Didevir;
        await client.Call("market.purchase", new { id = offer.Number("id") });
        var purchases = (await client.Call("market.history", new { history = "purchases" })).List("History");

        Assert.Equal(daily.Count - 2, (await client.Call("market.dailyShopSales")).List("Sales").Count);
        Assert.Equal(1, client.Account.Owned(copy));
        Assert.Equal((offer.Text("player", "name"), offer.Number("price")), (purchases[0].Text("player", "name"), purchases[0].Number("price")));
        Assert.Equal(purse - offer.Number("price"), client.Account.Didevir);
    }

    [Fact]
    public async Task ATraderSendsAPrivateOfferADay()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Didevir = 1_000_000);
        var offer = (await client.Call("market.privateSales")).List("Sales").Single();
        // Asking again on the same day must not add a second offer.
        Assert.Single((await client.Call("market.privateSales")).List("Sales"));

        await client.Call("market.purchase", new { id = offer.Number("id") });
        // A bought offer is not replaced until the clock moves on a day, when one with a new id
        // appears.
        Assert.Empty((await client.Call("market.privateSales")).List("Sales"));
        Clock.Advance(TimeSpan.FromDays(1));

        Assert.True(offer.Flag("isPrivate"));
        Assert.NotEqual(offer.Number("id"), (await client.Call("market.privateSales")).List("Sales").Single().Number("id"));
        Assert.True((await client.Call("market.history", new { history = "purchases" })).List("History").Single().Flag("isPrivate"));
    }

    private static object Sale(CardCopy copy, long price) =>
        new { id = copy.Id, level = copy.Level, state = copy.State, quantity = 1, price, type = "public" };
}
