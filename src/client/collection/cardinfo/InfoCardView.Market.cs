using Quellix.App;
using Quellix.Duel;
using Quellix.Economy;
using Quellix.UI;

namespace Quellix.Collection;

// The cheapest offers of the card, and what a sale looks like: the card flies off and the coins fly in.
public partial class InfoCardView
{
    private const int OffersShown = 4;
    private const float AmountBounce = 1.01f;
    private const float AwayScaleTime = 0.45f;
    private const float AwayMoveTime = 0.5f;
    private const float AwayX = -1400;
    private const float AwayRise = 40;

    public void OnMarket()
    {
        ClearOwned();
        ShowMarket();
    }

    public void ShowDidevirIncreaseAnimation(long oldDidevir, long newDidevir) =>
        new CoinShower(didevirIcon, didevirText, TolvikText.GetCleanNumber, AmountBounce)
            .Play(didevirSprite, sellButton.Node.Position, oldDidevir, newDidevir);

    private void ShowMarket()
    {
        ColorTabs(marketBtn);
        moreOffersBtn.SetActive(BattleScene.Instance is null);
        StartPanel(MarketPanel);
        RefreshCurrencies();
        ClearMarket();
        marketLoader.SetActive(true);
        noOffersNote.SetActive(false);
        var shown = Card;
        MarketHandler.LoadOffers(shown, offers =>
        {
            if (IsDestroyed || !ReferenceEquals(Card, shown))
                return;

            marketLoader.SetActive(false);
            ClearMarket();
            noOffersNote.SetActive(offers.Count == 0);
            foreach (var offer in offers)
                marketOffersLayout.Content.Add(new OfferInInfosPrefab()).SetOffer(offer);
        }, page: 0, OffersShown, MarketHandler.AllEditions);
    }

    private void ClearMarket() => marketOffersLayout.Content.DestroyChildren();

    // A purchase that failed may have met an offer gone meanwhile: the panel asks for the card's offers again.
    public void OnOfferRefused(MarketOffer refused)
    {
        if (currentPanelShown == MarketPanel && MarketLines().Any(line => line.Offer.OfferID == refused.OfferID))
            ShowMarket();
    }

    private List<OfferInInfosPrefab> MarketLines() =>
        [.. marketOffersLayout.Content.Children.Select(line => line.Get<OfferInInfosPrefab>()).OfType<OfferInInfosPrefab>()];

    // Withdrawn or bought from another list while the market panel shows it.
    public void OnOfferGone(MarketOffer gone)
    {
        foreach (var line in MarketLines().Where(line => line.Offer.OfferID == gone.OfferID))
            line.Node.Destroy();
        noOffersNote.SetActive(marketOffersLayout.Content.Children.Count == 0 && !marketLoader.ActiveSelf);
    }

    // A stand-in card, so that the pop-up's own can be drawn again at once.
    private void AnimateCardAway()
    {
        SoundMng.Instance.PlaySFX("card_sell");
        var stand = flightLayer.Add(new CardStand(CardWidth));
        stand.Node.Position = cardStand.Node.Position + new Vector3(0, AwayRise, 0);
        stand.Card.Node.Layer = Picking.InfoCardLayer;
        stand.Card.Levitation.Enabled = false;
        stand.Card.SetCard(Card, CurrentLevel, CurrentState, infoCard: true);
        stand.ScaleTo(0, AwayScaleTime);
        stand.MoveTo(Axis.X, AwayX, AwayMoveTime).Then(stand.Node.Destroy);
    }
}
