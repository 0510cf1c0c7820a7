namespace Quellix.Collection;

// The cheapest offers of the card, and what a sale looks like: the card flies off and the coins fly in.
public partial class InfoCardView
{
    private const int OffersShown = 4;
    private const int Coins = 10;
    private const float CoinStep = 0.05f;
    private const float CoinFlight = 0.75f;
    private const float BounceStart = 0.7f;
    private const float CountStart = 0.75f;
    private const float CountTime = 0.5f;
    private const float AwayScaleTime = 0.45f;
    private const float AwayMoveTime = 0.5f;
    private const float AwayX = -1400;
    private const float AwayRise = 40;

    public void OnMarket()
    {
        ClearOwned();
        ShowMarket();
    }

    public void ShowDidevirIncreaseAnimation(long oldDidevir, long newDidevir)
    {
        var fx = GenericFXsUI.Instance;
        var (from, to) = (sellButton.Node.Position, didevirIcon.Node.Position);
        for (var i = 0; i < Coins; i++)
        {
            var (start, end) = (from + Dice.InsideUnitSphere() * 40, to + Dice.InsideUnitSphere() * 8);
            Tween.Delay(i * CoinStep, () =>
                fx.SpawnImageFromUICameraPosition(didevirSprite, start, end, CoinFlight, 1, () => SoundMng.Instance.PlaySFX("card_sell")));
        }

        for (var i = 0; i < Coins; i += 3)
        {
            Tween.Delay(i * CoinStep + BounceStart, () =>
            {
                GenericFXsUI.BounceObject(didevirText, Vector3.One, 1.01f, 0.15f);
                GenericFXsUI.BounceObject(didevirIcon, Vector3.One, 1.15f, 0.15f);
                fx.SpawnParticlesFromUICameraPosition(didevirIcon.Node.Position, 1);
            });
        }

        Tween.Delay(CountStart, () => TolvikTweens.TweenLong(oldDidevir, newDidevir, CountTime,
            value => didevirText.Text = TolvikText.GetCleanNumber(value),
            () => didevirText.Text = TolvikText.GetCleanNumber(newDidevir)));
    }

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
