namespace Quellix.Economy;

/// <summary>
/// What every list of offers on screen must hear: an offer that left the market, withdrawn by the player or bought,
/// so that no list keeps showing it, and an offer whose purchase failed, which may have gone meanwhile, so that the
/// lists that show it ask the server again. The lists listen while they are shown, and load afresh when they open.
/// </summary>
public static class MarketNotices
{
    public static event Action<MarketOffer>? OfferGone;

    public static event Action<MarketOffer>? OfferRefused;

    internal static void TellGone(MarketOffer offer) => OfferGone?.Invoke(offer);

    internal static void TellRefused(MarketOffer offer) => OfferRefused?.Invoke(offer);
}
