/*
 * Checks what the shop's tiles and panels work out from their records: locks, scroll targets,
 * gauge fill, pack texts, pictures, lottery lines, bundle contents and store products. Nearly all
 * tests pass a record or plain numbers to a static rule and compare the text or number it returns.
 * Only the store test opens a page, since its products are filled in by the running managers.
 */
using Quellix.Economy;
using Quellix.Economy.Shop.BuyPack;
using Quellix.Economy.Shop.Screen;
using Quellix.Economy.Shop.Store;
using Quellix.Economy.Shop.Tiles;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class ShopTileTests : OfflineGame
{
    /// <summary>
    /// A fixed present in seconds: 1000060 lies a minute ahead and locks the pack, 999999 has
    /// passed, and a zero or missing time does not lock.
    /// </summary>
    private const long Now = 1_000_000;
    private const double LeastTarget = 0.01;
    private const double MostTarget = 0.99;

    [Theory]
    [InlineData("""{}""", false)]
    [InlineData("""{"availableTime":1000060}""", true)]
    [InlineData("""{"availableTime":999999}""", false)]
    [InlineData("""{"availableTime":0}""", false)]
    public void APackIsLockedOnlyWhileItsTimeLiesAhead(string pack, bool locked) =>
        Assert.Equal(locked, CardsPackPrefab.IsLocked(new CardsPack(Data.Parse(pack)), Now));

    /// <summary>
    /// Centre 500 and width 400 put the left edge at 300. An edge at 0 is held at the least target,
    /// an edge at 4600 is past the last scroll position and is held at the most, and a layout
    /// shorter than the view also gives the least.
    /// </summary>
    [Theory]
    [InlineData(500, 400, 5000, 1500, 0.078)]
    [InlineData(200, 400, 5000, 1500, LeastTarget)]
    [InlineData(4800, 400, 5000, 1500, MostTarget)]
    [InlineData(100, 400, 0, 1500, LeastTarget)]
    public void ASectionsTargetIsItsFirstTilesLeftEdgeStretchedAndClamped(
        float centre, float width, float layout, float view, double target) =>
        Assert.Equal(target, ShopStrip.Target(centre, width, layout, view), 3);

    /// <summary>
    /// The fill is 0.04 plus 0.92 of the share: 40 of 100 gives 0.04 + 0.368 = 0.408. A maximum of
    /// 0 counts as an empty gauge.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.96f)]
    [InlineData(40, 100, 0.408f)]
    [InlineData(0, 0, 0.04f)]
    public void ThePromotionalGaugeNeverLooksQuiteEmptyOrFull(int current, int max, float fill) =>
        Assert.Equal(fill, PromoGaugeUI.FillOf(new PromoGauge(Data.Parse($$"""{"currentValue":{{current}},"maxValue":{{max}}}"""))), 4);

    [Fact]
    public void ThePacksTextsFollowTheCountAndHideWhenThereIsNothingToSay()
    {
        var pack = new CardsPack(Data.Parse("""{"min_rares":2,"nb_last_years":3}"""));
        var plain = new CardsPack(Data.Parse("""{"min_rares":0}"""));

        // The guarantee is per pack, so 2 rares in 3 packs make 6. The word "card" follows that
        // total and not the number of packs.
        Assert.Equal("<color=#FFAE02>6</color> rare cards guaranteed", BuyPackPanel.RareText(pack, 3));
        Assert.Equal("<color=#FFAE02>1</color> rare card guaranteed", BuyPackPanel.RareText(new CardsPack(Data.Parse("""{"min_rares":1}""")), 1));
        Assert.Equal("Characters from the last <color=#FFAE02>3</color> years", BuyPackPanel.YearsText(pack));
        // Null, not an empty text, is what tells the panel to hide the line, for a zero and for a
        // missing value alike.
        Assert.Equal((null, null), (BuyPackPanel.RareText(plain, 3), BuyPackPanel.YearsText(plain)));
        Assert.Equal(("12%", "2.5%"), (DropRatesTable.RateText(12), DropRatesTable.RateText(2.5f)));
    }

    [Fact]
    public void TheLargestCreditsOfferHasTheLargestPileAndLaterOnesTheLast()
    {
        // Pictures are numbered against the order of the offers, 5 minus the index, and stop at 0
        // for the sixth offer and later ones.
        Assert.Equal("shop/credits-5", CreditsOfferInShopPrefab.PictureOf(0));
        Assert.Equal("shop/credits-0", CreditsOfferInShopPrefab.PictureOf(5));
        Assert.Equal("shop/credits-0", CreditsOfferInShopPrefab.PictureOf(9));
        Assert.All(Enumerable.Range(0, 6), index => Assert.NotNull(Resources.Pictures.Find(CreditsOfferInShopPrefab.PictureOf(index))));
    }

    [Fact]
    public void ALotteryLineShowsEveryCopyAndTheNameAsWritten()
    {
        var copies = Enumerable.Range(1, 3).Select(serial =>
            new ImmortalCardData(Data.Parse($$"""{"id":7,"serial":{{serial}},"totalAvailable":3}""")));

        var line = ImmortalLotteryPrefab.LineText("<b>Nell</b>", copies);

        // The name is escaped, so its tags show as typed, and it stays outside the font that wraps
        // the serials.
        Assert.StartsWith(RichText.Escape("<b>Nell</b>") + "<font=\"KOMIKAX_\" material=\"KOMIKAX_Maskable\"> ", line);
        // Splitting gives one piece more than there are markers, hence the minus one: three
        // copies, three markers.
        Assert.Equal(3, line.Split("#<color=#FFD000>").Length - 1);
        Assert.Contains("#<color=#FFD000>2</color><size=32>/3</size> ", line);
        Assert.EndsWith("</font>", line);
    }

    /// <summary>
    /// The blank line belongs to the description, so a bundle without one starts straight at its
    /// contents.
    /// </summary>
    [Theory]
    [InlineData("""{"description":"For keen collectors.","descriptionData":["12 000 credits","A collector card"]}""",
        "For keen collectors.\n\n<b>Content:</b>\n12 000 credits, A collector card")]
    [InlineData("""{"descriptionData":["A pack"]}""", "<b>Content:</b>\nA pack")]
    public void APurchasedBundleSaysWhatItHeld(string bundle, string contents) =>
        Assert.Equal(contents, ShopBundlePrefab.Contents(new ShopBundle(Data.Parse(bundle))));

    [Fact]
    public void TheStoreListsEveryProductOfTheCatalogueWithItsPrice()
    {
        Scenes.Open(Ui.Page(new PurchaseMng(), new LocalStore()));
        // The products are checked only after a frame has run, which gives the store its turn to
        // supply the prices.
        Game.Frame();

        var products = PurchaseMng.Instance.GetProducts();
        Assert.All(products, product => Assert.True(product.Initialized, product.ID));
        Assert.Equal("$21.99", products.Single(product => product.CreditsAmount == 810).LocalizedPriceString);
        // A comment line and a line with too few fields are both skipped without an error.
        Assert.Empty(LocalStore.Listings("# a comment\nshort\tline\n"));
    }
}
