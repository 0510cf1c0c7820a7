/*
 * Lays out the shop screen: the strip, the top bar with its currency chips, the two purchase
 * panels and the veil shown while buying. Build fills the fields that the handlers and animations
 * of the class use.
 */
using Quellix.App;
using Quellix.Economy.Shop.BuyPack;
using Quellix.UI;

namespace Quellix.Economy.Shop.Screen;

public partial class ShopView
{
    private Image titleBackgroundRT = null!, creditsIcon = null!;
    private Image buyLoaderGroup = null!;
    private Label titleRT = null!, creditsText = null!, didevirText = null!, xpText = null!;
    private ShopStrip strip = null!;
    private BuyPackPanel buyPackPanel = null!;
    private PromoGaugePanel promoGaugePanel = null!;
    private Picture? creditsSprite;

    /// <summary>
    /// PreInitialize hands this speed to the strip, where a tile then takes 0.35 * 0.5 + 0.01 =
    /// 0.185 seconds of its cascade.
    /// </summary>
    public ShopView() => AnimationSpeed = 0.35f;

    /// <summary>
    /// The credits picture is fetched here once, for the coins that ShowCreditsIncreaseAnimation
    /// plays.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            new ShopStrip().As(out strip),
            Ui.TopBar(Ui.Title("Shop", TypeSize.Huge).As(out titleRT), OnBack, KeyPriority.View,
                Ui.Button("Free credits", OnFreeCredits, icon: "play").Named("free credits"),
                Ui.Pressable(OnDidevir, Ui.Chip("didevir", out didevirText).Width(240)).Named("didevir"),
                Ui.Pressable(OnCredits, Ui.Chip("credits", out creditsText).Width(216).As(out creditsIcon)).Named("credits"),
                Ui.Pressable(OnXPCurrency, Ui.Chip("xp", out xpText).Width(216)).Named("xp reserve"),
                Ui.IconButton("help", OnMoreInfos).Named("shop rules"))
            .As(out titleBackgroundRT),
            new BuyPackPanel().As(out buyPackPanel),
            new PromoGaugePanel().As(out promoGaugePanel),
            Ui.BusyVeil().Hidden().Named("buying").As(out buyLoaderGroup))
        .Set(_ => creditsSprite = Resources.Pictures.Get("icons/credits"));
}
