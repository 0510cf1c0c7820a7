namespace Quellix.Economy;

/// <summary>A list of offers on screen, which <see cref="MarketNotices"/> tells of offers that changed.</summary>
public interface IOfferList
{
    /// <summary>The offer left the market, withdrawn by the player or bought: the list shows it no more.</summary>
    void OnOfferGone(MarketOffer gone);

    /// <summary>A purchase of the offer failed: it may have gone meanwhile, so a list that shows it asks again.</summary>
    void OnOfferRefused(MarketOffer refused);
}
