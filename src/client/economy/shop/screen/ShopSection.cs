namespace Quellix.Economy.Shop.Screen;

/// <summary>The sections of the shop's strip, in the order in which they stand.</summary>
public enum ShopSection
{
    ImmortalLottery,
    Bundles,
    Packs,
    Legendary,
    Credits,
    MarketOffers,
}
