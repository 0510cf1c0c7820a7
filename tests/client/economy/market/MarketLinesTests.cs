/*
 * Checks the wording and the small rules behind market lines: who an offer names, whether that
 * player has a profile to open, which rarity picture a card gets, and how the offers panel filters
 * by state and level. The tests build offers through the Offer helper, which ties them to one
 * fixed card, and pass them to static rules of the offer and sale lines.
 */
using Quellix.Economy;
using Quellix.Economy.Market;
using static Quellix.Records.RarityConfig;

namespace Quellix.Tests;

public sealed class MarketLinesTests : OfflineGame
{
    [Theory]
    [InlineData(false, 12, "Zed", "Sold by Zed")]
    [InlineData(true, 12, "Zed", "Sold to Zed")]
    [InlineData(true, 0, "", "Sold to public")]
    [InlineData(false, 12, "<b>Zed</b>", "Sold by \u2039b>Zed\u2039/b>")]
    public void AnOfferNamesTheOtherSideLiterally(bool mySale, int playerID, string name, string expected)
    {
        var offer = Offer($$$"""{"id":1,"price":10,"player":{"id":{{{playerID}}},"name":"{{{name}}}"}}""");

        // The single angle quote in the expected text stands for an escaped "<" and is swapped
        // here, because attribute arguments must be constants and cannot call Escape.
        Assert.Equal(expected.Replace("\u2039", RichText.Escape("<")), OfferInMarketPrefab.SellerLine(offer, mySale));
    }

    [Theory]
    [InlineData("""{"id":1,"price":10,"player":null}""")]
    [InlineData("""{"id":1,"price":10}""")]
    [InlineData("""{"id":1,"price":10,"player":"Zed"}""")]
    public void AnOfferWithoutAPlayerHasNoSellerAndNamesNobody(string json)
    {
        // A null player, a missing one and a bare string must all read as no seller.
        var offer = Offer(json);

        Assert.Null(offer.Seller);
        Assert.Null(new CardInMarket(Data.Parse(json)).Seller);
        // Your own sale still has a buyer to state, the public, while somebody else's offer
        // without a player leaves the line blank.
        Assert.Equal(("", "Sold to public"), (OfferInMarketPrefab.SellerLine(offer, mySale: false), OfferInMarketPrefab.SellerLine(offer, mySale: true)));
        Assert.Equal(("", false), (SaleLinePrefab.OtherPlayerLine(offer, SaleLineKind.PrivateSale), SaleLinePrefab.HasProfile(offer)));
    }

    [Theory]
    [InlineData(SaleLineKind.PurchasesHistory, """{"id":3,"name":"Ona"}""", "Ona", true)]
    [InlineData(SaleLineKind.PurchasesHistory, null, "", false)]
    [InlineData(SaleLineKind.SalesHistory, """{"id":0,"name":""}""", "", false)]
    [InlineData(SaleLineKind.PrivateSale, """{"id":3,"name":"Ona"}""", "Sold by Ona", true)]
    [InlineData(SaleLineKind.MySale, """{"id":3,"name":"Ona"}""", "", true)]
    public void AHistoryLineOpensOnlyAPlayerWhoExists(SaleLineKind kind, string? player, string line, bool hasProfile)
    {
        var offer = Offer(player is null ? """{"id":1}""" : $$"""{"id":1,"player":{{player}}}""");

        // A player with id 0 counts as nobody. For your own sale the line stays blank although the
        // profile can be opened, so the two answers are separate rules.
        Assert.Equal((line, hasProfile), (SaleLinePrefab.OtherPlayerLine(offer, kind), SaleLinePrefab.HasProfile(offer)));
    }

    [Theory]
    [InlineData("c", 0, 0)]
    [InlineData("l", 0, 4)]
    [InlineData("cr", Clan.LeadersID, 5)]
    [InlineData("c", Clan.OculusID, 6)]
    [InlineData("l", Clan.OculusID, 4)]
    public void LeadersAndPlainOculusCardsHaveTheirOwnRarityPicture(string rarity, int clan, int sprite)
    {
        // The leaders' clan overrides even the collector rarity, whereas the Oculus clan changes
        // the picture of a common card but leaves a legendary one at 4.
        var card = new Card(Data.Parse($$"""{"id":1,"rarity":"{{rarity}}","clanID":{{clan}}}"""));

        Assert.Equal(sprite, SaleLinePrefab.RaritySprite(card));
    }

    [Fact]
    public void ThePanelNarrowsToPrismaticCopiesAndOneLevel()
    {
        // Offers 0 to 2 are prismatic and the levels repeat 1, 2, 3. Prismatic at level 2 is
        // therefore offer 1 alone, and level 3 in any state is offers 2, 5, 8 and 11.
        var offers = Enumerable.Range(0, 12).Select(index =>
            Offer($$"""{"id":{{index}},"price":10,"level":{{1 + (index % 3)}},"state":"{{(index < 3 ? STATE_PRISMATIC : STATE_REGULAR)}}"}""")).ToList();

        // Zero stars means any level.
        Assert.Equal(3, OffersUI.Filter(offers, prismaOnly: true, stars: 0).Count);
        Assert.Equal([1], OffersUI.Filter(offers, prismaOnly: true, stars: 2).Select(offer => offer.OfferID));
        Assert.Equal(4, OffersUI.Filter(offers, prismaOnly: false, stars: 3).Count);
    }

    [Fact]
    public void TheStarButtonCyclesAnyLevelThenEachLevelOfTheCard()
    {
        var card = new Card(Data.Parse("""{"id":1,"levelMin":2,"levelMax":4}"""));
        var seen = new List<int>();
        var stars = 0;
        // Each press feeds the last answer back in: from 0, any level, to the card's lowest level
        // 2, up to 4, then round to 0.
        for (var press = 0; press < 4; press++)
            seen.Add(stars = OffersUI.NextStars(stars, card));

        Assert.Equal([2, 3, 4, 0], seen);
    }

    private static MarketOffer Offer(string json) => new(Data.Parse(json), new Card(Data.Parse("""{"id":9,"name":"Kit"}""")));
}
