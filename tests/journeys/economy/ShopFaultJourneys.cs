/*
 * Puts the shop through overlapping, missing, refused and scripted answers, then checks its tiles,
 * buttons and credits. A fault or a scripted answer is set up just before the click whose request
 * should meet it, so the order of those lines matters. The journeys share no fields, and each
 * starts from its own opened shop.
 */
using Quellix.Economy.Shop.Screen;
using Quellix.Economy.Shop.Tiles;
using Quellix.Sandbox.Shop;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>What the shop does when answers come late, twice, or never.</summary>
public sealed class ShopFaultJourneys : StagedAnswerJourney
{
    private const int PacksOnSale = 4;

    [Journey]
    public void AnEarlierFillingsAnswersAreDropped()
    {
        this.ReachHome(PreparedAccount.Regular);
        var shop = this.OpenShop();

        shop.LoadPacks();
        // The second filling starts before the first is answered. If the older answers were used
        // as well, the four pack tiles would become eight and the single lottery two.
        shop.LoadPacks();
        UntilAnswered();
        Pass(2);

        var tiles = shop.CurrentPackLayout.Children;
        Assert.Equal(PacksOnSale, tiles.Count(tile => tile.Get<CardsPackPrefab>() is not null));
        Assert.Equal(shop.NumberOfCardsOffers, tiles.Count(tile => tile.Get<MarketOfferInShopPrefab>() is not null));
        Assert.Single(tiles, tile => tile.Get<ImmortalLotteryPrefab>() is not null);
    }

    [Journey]
    public void AnUnansweredPurchaseGivesTheShopAndItsButtonsBack()
    {
        var (account, shop) = this.OpenClassicPack(credits: 2_000);
        Sandbox.Faults.Once("shop.purchasePack", Fault.NoAnswer);
        Click("buy packs");
        Dismiss(ConnectionError);
        Assert.Empty(Visible<Spinner>(shop));
        Click("Classic pack");
        // Opening the panel anew and finding its buy button enabled shows that the unanswered
        // request left nothing locked.
        Until(() => shop.BuyPanel.IsShown && CanClick("buy packs"), what: "the panel again");
        Press(Key.Escape);

        Click("Legendary");
        Pass(0.5f);
        var legendary = Visible<LegendaryOfferInShopPrefab>()[0];
        Sandbox.Faults.Once("shop.purchaseDailyLd", Fault.NoAnswer);
        Click("buy legendary", legendary);
        Click("Yes");
        Dismiss(ConnectionError);
        Assert.True(CanClick("buy legendary", legendary));

        Click("Daily offers");
        Pass(0.5f);
        var offer = Visible<MarketOfferInShopPrefab>()[0];
        RefuseNext("market.purchase");
        Click("buy offer", offer);
        Click("Yes");
        Dismiss(Refusal);
        Assert.True(CanClick("buy offer", offer));
        // One check covers the three failed purchases: the sandbox still holds the 2,000 credits
        // the account began with.
        Assert.Equal(2_000, account.Credits);
    }

    [Journey]
    public void ThePurchaseThatEndsTheGaugeLeavesTheLotteryInTheStripOnShow()
    {
        var (account, shop) = this.OpenClassicPack(credits: 2_000);

        var banner = Sandbox.World.UrlOf(ShopPictures.Path(ShopPictures.Lottery));
        // The balance fits a purchase of 150 credits: 2,000 - 150 = 1,850. Three dollar signs make
        // three braces open an interpolation, so the single and double braces of the JSON stay
        // literal.
        AnswerNext("shop.purchasePack", $$$"""
            {"Player":{"credits":1850},"Rewards":[[{"type":"didevir","value":1}]],
             "ILELottery":{"endTimestamp":{{{TolvikUtils.Timestamp + 3_600}}},"banner":"{{{banner}}}","pool":[],"nbSpentCredits":150}}
            """);
        Click("buy packs");
        UntilAnswered();
        Pass(1);

        Assert.Null(shop.PromoGauge);
        var lottery = shop.Strip.Lottery;
        Assert.Same(shop.CurrentPackLayout, lottery.Node.Parent);
        Assert.True(lottery.Node.ActiveInTree && shop.Strip.IsButtonShown(ShopSection.ImmortalLottery));
        Assert.Equal(150, lottery.Current!.NBSpentCredits);
    }
}
