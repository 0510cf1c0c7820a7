/*
 * Fills the shop's strip through a chain of requests: LoadPacks clears it, the first answer places
 * lottery, bundles and packs and asks for the legendary offers, and their answer leads to the
 * credits and market offers. Both gauges come with the first answer and are replaced after a
 * purchase or an opened reward. Whether there is a promotional gauge also decides which of the
 * strip's two layouts is filled. Tiles, counts and scrolling are left to ShopStrip, while OnCreate
 * ties the presses of the strip and panels to the handlers here.
 */
using Quellix.App;
using Quellix.Economy.Shop.BuyPack;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Economy.Shop.Tiles;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Economy.Shop.Screen;

/// <summary>
/// The shop: one strip of tiles in six sections, filled one section after the other from the shop's answers, with the
/// buy-pack panel, the two gauges and the free credits of the offer wall.
/// </summary>
public sealed partial class ShopView : View
{
    private const float CallbackDelay = 0.1f;
    private const int AmountSize = 32;
    private const float AmountBounce = 1.15f;

    /// <summary>
    /// Null means that the last answer had no gauge. The later steps of a filling read this to find
    /// the layout that the first step chose.
    /// </summary>
    private PromoGauge? promoGauge;
    private SkinGauge? skinGauge;
    private Action? onPacksLoaded, onBuyPopupOpened;

    // Each filling has its number: the answers of an earlier one are dropped.
    private int filling;

    /// <summary>
    /// Null when there is no home scene, or when its shop is not running, so that callers such as
    /// the offer wall can skip the refresh.
    /// </summary>
    public static ShopView? Running => HomeScene.Instance?.ShopView is { IsRunning: true } view ? view : null;

    public ScrollView CurrentScrollRect => strip.CurrentScrollRect;

    public Node CurrentPackLayout => strip.CurrentPackLayout;

    public Label DidevirText => didevirText;

    public Label CreditsText => creditsText;

    public SlabButton CreditsOffersBtn => strip.CreditsOffersBtn;

    public Node BuyPopupGroup => buyPackPanel.BuyPopupGroup;

    public SlabButton BuyPackBtn => buyPackPanel.BuyPackBtn;

    public Node BuyPromoGaugeGroup => promoGaugePanel.BuyPromoGaugeGroup;

    public ShopStrip Strip => strip;

    public BuyPackPanel BuyPanel => buyPackPanel;

    public PromoGauge? PromoGauge => promoGauge;

    public SkinGauge? SkinGauge => skinGauge;

    /// <summary>Runs once, a moment after the packs are shown.</summary>
    public Action? OnPacksLoaded { set => onPacksLoaded = value; }

    /// <summary>Runs once, a moment after the buy-pack panel opens.</summary>
    public Action? OnBuyPopupOpened { set => onBuyPopupOpened = value; }

    public int NumberOfCardsOffers
    {
        get => strip.CountOf(ShopSection.MarketOffers);
        // Replaces the count that AddTile kept. The strip marks this section at its far end only
        // while the count is above zero, so count and button change together.
        set
        {
            strip.SetCount(ShopSection.MarketOffers, value);
            strip.ShowButton(ShopSection.MarketOffers, value > 0);
        }
    }

    /// <summary>
    /// Parameters that are not there count as a shop without credits offers.
    /// </summary>
    private static bool ShowsCreditsOffers => GameMng.Instance.ClientParameters?.ShowAndroidShop ?? false;

    /// <summary>Clears the strip and fills every section again, one answer after the other.</summary>
    public void LoadPacks()
    {
        // The number is taken before the request, and the callback keeps its own copy to compare
        // with the field when the answer comes.
        var thisFilling = ++filling;
        strip.ClearLayout();
        // A provisional mark while the strip is empty; ScrollToStart works it out again once there
        // are tiles.
        strip.ShowArrow(ShopSection.Packs);
        ShopMng.Instance.LoadCardsPacks((packs, gauge, sGauge, bundles, lottery) =>
        {
            if (IsCurrent(thisFilling))
                OnPacksAnswered(thisFilling, packs, gauge, sGauge, bundles, lottery);
        });
    }

    public void RefreshMoney()
    {
        var player = PlayerMng.Instance.Player;
        creditsText.Text = TolvikText.GetMoneyNumber(player.Credits, AmountSize);
        didevirText.Text = TolvikText.GetMoneyNumber(player.Didevir, AmountSize);
        xpText.Text = TolvikText.GetMoneyNumber(player.XPReserve?.CurrentXP ?? 0, AmountSize);
    }

    public void ShowCreditsIncreaseAnimation(long oldCredits, long newCredits) =>
        new CoinShower(creditsIcon, creditsText, value => TolvikText.GetMoneyNumber(value, AmountSize), AmountBounce)
            .Play(creditsSprite, Vector3.Zero, oldCredits, newCredits);

    public void OnImmortalLottery() => OnSection(ShopSection.ImmortalLottery);

    public void OnBundles() => OnSection(ShopSection.Bundles);

    public void OnCardsPacks() => OnSection(ShopSection.Packs);

    public void OnLegendaryOffers() => OnSection(ShopSection.Legendary);

    public void OnCreditsOffers() => OnSection(ShopSection.Credits);

    public void OnCardsOffers() => OnSection(ShopSection.MarketOffers);

    /// <summary>
    /// One press closes one layer: the buy panel first, then the gauge panel, and only with both
    /// closed does it leave for home. The waiting callback is dropped first, so it cannot run at
    /// some later opening of the panel.
    /// </summary>
    public void OnBack()
    {
        onBuyPopupOpened = null;
        if (buyPackPanel.IsShown)
            buyPackPanel.HideBuyPopup();
        else if (promoGaugePanel.IsShown)
            promoGaugePanel.HideBuyPromoGaugePopup();
        else
            HomeScene.Instance?.OnHome(false);
    }

    public void ShowBuyPackPopup(CardsPack pack) => buyPackPanel.ShowBuyPackPopup(pack);

    public void OnClickOnPromoGauge()
    {
        // After an answer without a gauge the group still shows the last one: its content is gone.
        if (promoGauge is not null)
            promoGaugePanel.ShowPromoGaugePopup(promoGauge);
    }

    public void BuyPromoGaugePack()
    {
        promoGaugePanel.HideBuyPromoGaugePopup();
        if (promoGauge is not { } gauge)
            return;

        // A full gauge opens its reward, otherwise the player reads what is missing: at 300 of 500
        // the message says 200, at 500 the reward opens.
        if (gauge.CurrentValue >= gauge.MaxValue)
        {
            ShopMng.Instance.OpenPromoGaugeReward((rewards, newGauge) =>
            {
                RewardsView.Instance.ShowRewards(rewards, null, isPack: true);
                // A null gauge is kept as well: the group goes on showing the old one, but
                // OnClickOnPromoGauge then ignores presses on it.
                promoGauge = newGauge;
                if (newGauge is not null)
                    strip.PromoGroup.RefreshPromoGauge(newGauge);
            });
        }
        else
        {
            GenericPopupView.Instance.Show(T._("Wait!"), T._("Spend {0} more credits to unlock this offer", gauge.MaxValue - gauge.CurrentValue));
        }
    }

    public void OnSkinGauge()
    {
        if (skinGauge is not { } gauge)
            return;

        // Without a reward to open, the press only lists what the chest can hold, one entry to a
        // line.
        if (gauge.NBRewards > 0)
        {
            ShopMng.Instance.OpenDizidedevoReward((rewards, newGauge) =>
            {
                RewardsView.Instance.ShowRewards(rewards, null, isPack: true);
                skinGauge = newGauge;
                strip.DizidedevoZone.RefreshSkinGauge(newGauge);
            });
        }
        else
        {
            GenericPopupView.Instance.Show(
                T._("Dizidedevo : Spend your credits and unlock"), string.Concat(gauge.ChestContent.Select(line => line + "\n")));
        }
    }

    public void OnFreeCredits()
    {
        var offerWall = TapjoyMng.Instance;
        if (offerWall.ShouldShowPrivacyPolicy())
        {
            // This method is its own continuation: called back, it starts from the top, and goes
            // on to the offers once the answer is saved.
            AdsPrivacyPolicyView.Instance.Show(OnFreeCredits);
            return;
        }

        // The search also has effects: a wall that is not connected yet counts as having nothing
        // to show, but asking it starts the connection, so a later press may succeed.
        if (offerWall.FirstShowablePlacement() is { } placement)
            offerWall.ShowContent(placement);
        else
            GenericPopupView.Instance.Show(T._("Sorry"), T._("There is no free credits offer available right now, please try again later"));
    }

    public void OnMoreInfos() => LinkURL.OpenPage("/game/rules/", "&question=181");

    public void OnDidevir() => DidevirToolTipView.Instance.Show();

    public void OnCredits() => CreditsToolTipView.Instance.Show();

    public void OnXPCurrency() => XPToolTipView.Instance.Show();

    protected override void OnCreate()
    {
        strip.OnSectionPressed = OnSection;
        strip.PromoGroup.OnPressed = OnClickOnPromoGauge;
        strip.DizidedevoZone.OnPressed = OnSkinGauge;
        promoGaugePanel.OnBuy = BuyPromoGaugePack;
        buyPackPanel.Buying = BuyPacks;
        // The lambda reads the field at each opening, so a callback set after this wiring is still
        // found.
        buyPackPanel.OnOpened = () => RunOnce(ref onBuyPopupOpened);
    }

    protected override Routine PreInitialize()
    {
        HomeScene.Instance?.ShowShopBackground();
        SoundMng.Instance.PlayMusic("music_home_loop");
        RefreshMoney();
        // Speed and switch must reach the strip before LoadPacks, because the cascades take their
        // durations from them as the tiles are added.
        strip.AnimationSpeed = AnimationSpeed;
        strip.EnableAnimations = EnableAnimations;
        yield return Wait.Frame;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        TolvikTweens.MoveAnchorY(titleBackgroundRT, titleBackgroundRT.Node.Size.Y, 0, AnimationSpeed);
        TolvikTweens.MoveAnchorX(titleRT, -titleRT.Node.Size.X, 0, AnimationSpeed);
        // The three moves are started together with the same duration, so waiting for the last
        // covers them all.
        yield return TolvikTweens.MoveAnchorY(strip.BottomBar, -strip.BottomBar.Size.Y, 0, AnimationSpeed);
    }

    protected override Routine PostInitializeWithAnimationsDone()
    {
        LoadPacks();
        yield break;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The lottery tile is spared, since PlaceLottery uses the same one at the next filling.
        strip.ClearLayout();
    }

    private void OnPacksAnswered(
        int thisFilling, List<CardsPack> packs, PromoGauge? gauge, SkinGauge? sGauge, List<ShopBundle> bundles, ImmortalLottery? lottery)
    {
        // The variant comes first: ScrollToStart below acts on the active scroll view, which must
        // be the one holding this layout.
        strip.UseVariant(gauge is not null);
        var layout = strip.FillingLayout(gauge is not null);
        strip.PlaceLottery(lottery, layout);
        if (lottery is not null)
            strip.AddSeparator(layout);
        strip.PromoGroup.SetActive(gauge is not null);
        promoGauge = gauge;
        if (gauge is not null)
            strip.PromoGroup.RefreshPromoGauge(gauge);
        skinGauge = sGauge;
        strip.DizidedevoZone.RefreshSkinGauge(sGauge);

        // Null when animations are off; AddTile then adds the tiles without a cascade.
        var sequence = strip.NewSequence();
        // AddTile keeps a section's first tile as scroll target only while its count is zero, so
        // an old count would leave the target on a destroyed tile.
        strip.ResetSection(ShopSection.Bundles);
        var products = PurchaseMng.Instance.GetProducts();
        foreach (var bundle in bundles)
        {
            // The store sells a bundle: without its product there is nothing to show.
            if (products.Find(product => product.ID == bundle.PlaystoreID) is { } product)
                strip.AddTile(ShopSection.Bundles, layout, new ShopBundlePrefab(), sequence).SetBundle(bundle, product);
        }

        // Counts the tiles made, not the bundles received: with three bundles and one matching
        // product it is 1, and with no match the button and separator are left out.
        var hasBundles = strip.CountOf(ShopSection.Bundles) > 0;
        strip.ShowButton(ShopSection.Bundles, hasBundles);
        if (hasBundles)
            strip.AddSeparator(layout);

        strip.ResetSection(ShopSection.Packs);
        foreach (var pack in packs)
            strip.AddTile(ShopSection.Packs, layout, new CardsPackPrefab { OnClickCb = ShowBuyPackPopup }, sequence).SetPack(pack);
        strip.ScrollToStart();
        Tween.Delay(this, CallbackDelay, () => RunOnce(ref onPacksLoaded));
        // Asked for only now, because tiles are appended: the legendary offers have to stand after
        // the packs.
        ShopMng.Instance.LoadLegendaryOffers(offers =>
        {
            if (IsCurrent(thisFilling))
                OnLegendariesAnswered(thisFilling, offers);
        });
    }

    private void OnLegendariesAnswered(int thisFilling, List<LegendaryOfferCard> offers)
    {
        var layout = strip.FillingLayout(promoGauge is not null);
        strip.ShowButton(ShopSection.Legendary, offers.Count > 0);
        strip.ResetSection(ShopSection.Legendary);
        // The cascade waits for the packs to finish theirs: with ten packs and 0.185 seconds a
        // tile, 1.85 seconds. The wait leaves out the bundles.
        var sequence = strip.NewSequence(offers.Count > 0 ? strip.CountOf(ShopSection.Packs) : 0);
        if (offers.Count > 0)
            strip.AddSeparator(layout);
        foreach (var offer in offers)
            strip.AddTile(ShopSection.Legendary, layout, new LegendaryOfferInShopPrefab(), sequence).SetOffer(offer);
        strip.ScrollToStart();
        LoadCreditsOffers(thisFilling, layout);
    }

    private void LoadCreditsOffers(int thisFilling, Node layout)
    {
        // Reset even when credits offers are off, so that the count is zero and the market offers
        // do not wait for tiles of an earlier filling.
        strip.ResetSection(ShopSection.Credits);
        if (ShowsCreditsOffers)
        {
            ShopMng.Instance.LoadCreditsOffers(products =>
            {
                strip.AddSeparator(layout);
                var sequence = strip.NewSequence(products.Count > 0 ? strip.CountOf(ShopSection.Packs) : 0);
                var index = 0;
                // The index counts only initialized products: if the second of three is not, the
                // other two get 0 and 1.
                foreach (var product in products.Where(product => product.Initialized))
                    strip.AddTile(ShopSection.Credits, layout, new CreditsOfferInShopPrefab(), sequence).SetProduct(product, index++);
            });
        }

        ShopMng.Instance.LoadMarketOffers(offers =>
        {
            if (IsCurrent(thisFilling))
                OnMarketOffersAnswered(offers);
        });
    }

    private void OnMarketOffersAnswered(List<MarketOffer> offers)
    {
        var layout = strip.FillingLayout(promoGauge is not null);
        strip.ResetSection(ShopSection.MarketOffers);
        // Ten packs and four credits tiles make 14 steps, or 2.59 seconds at 0.185 each. Only
        // credits tiles already added are counted.
        var waited = strip.CountOf(ShopSection.Packs) + strip.CountOf(ShopSection.Credits);
        var sequence = strip.NewSequence(offers.Count > 0 ? waited : 0);
        if (offers.Count > 0)
            strip.AddSeparator(layout);
        foreach (var offer in offers)
            strip.AddTile(ShopSection.MarketOffers, layout, new MarketOfferInShopPrefab(), sequence).SetOffer(offer);
        // Goes through the property so that the button appears or hides too, and before
        // ScrollToStart, which reads the count to choose the mark.
        NumberOfCardsOffers = offers.Count;
        strip.ScrollToStart();
    }

    private static void RunOnce(ref Action? slot)
    {
        var callback = slot;
        // Emptied before the call, so that a callback may set a new one without losing it, and a
        // nested call does not run the same one twice.
        slot = null;
        callback?.Invoke();
    }

    // The loader covers the shop until the purchase is answered, whatever the answer.
    private void BuyPacks(CardsPack pack, int count, List<Clan> clans) =>
        Guarded.SendFrom(buyPackPanel.BuyPackBtn,
            (bought, refused) => ShopMng.Instance.BuyPack(pack, count, clans, (gauge, sGauge, lottery) =>
            {
                bought();
                OnPacksBought(pack, count, gauge, sGauge, lottery);
            }, refused),
            veil: buyLoaderGroup.Node);

    /// <summary>
    /// Brings the screen up to date without a full reload: money, lottery and gauges come from the
    /// purchase's own answer. The strip's variant is not switched here; that happens in the next
    /// filling.
    /// </summary>
    private void OnPacksBought(CardsPack pack, int count, PromoGauge? gauge, SkinGauge? sGauge, ImmortalLottery? lottery)
    {
        SoundMng.Instance.PlaySFX(count < 2 ? "shop_buy_pack" : "shop_buy_multiple_packs");
        RefreshMoney();

        // The strip on show keeps the lottery, even when a gauge has just appeared or ended.
        strip.PlaceLottery(lottery, strip.CurrentPackLayout);
        promoGauge = gauge;
        if (gauge is not null)
            strip.PromoGroup.RefreshPromoGauge(gauge);
        skinGauge = sGauge;
        strip.DizidedevoZone.RefreshSkinGauge(sGauge);
        // A starter pack has the whole shop asked for again, under a new filling number; after
        // other packs the tiles stay as they are.
        if (pack.IsStarter)
            LoadPacks();
    }

    /// <summary>
    /// After two calls of LoadPacks the field is 2, so an answer carrying 1 is dropped. The second
    /// test covers an answer that arrives when the view is already gone.
    /// </summary>
    private bool IsCurrent(int thisFilling) => thisFilling == filling && !IsDestroyed;

    private void OnSection(ShopSection section)
    {
        if (section == ShopSection.Credits && !ShowsCreditsOffers)
        {
            GenericPopupView.Instance.Show(T._("Under maintenance"), T._("Please come back later"));
            return;
        }

        // In view means that the section carries the mark, so pressing the marked section's button
        // moves nothing.
        if (!strip.IsInView(section))
            strip.ScrollTo(section);
    }
}
