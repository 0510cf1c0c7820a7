using System.Globalization;
using Quellix.Economy.Shop.Screen;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>A copy that a trader offers today for Didevir. Once bought, the tile goes.</summary>
public sealed class MarketOfferInShopPrefab : Component
{
    private const float CardWidth = 250;

    private CardUIPrefab cardUI = null!;
    private Label priceText = null!;
    private SlabButton buyBtn = null!;
    private Node veil = null!;
    private MarketOffer offer = null!;

    public void SetOffer(MarketOffer marketOffer)
    {
        offer = marketOffer;
        Refresh();
    }

    public void OnBuy()
    {
        var card = offer.Card;
        GenericPopupView.Instance.Show(
            T._("Buy {0}?", RichText.Escape(card.Name)),
            T._("Do you really want to buy {0} for {1} zembraz?", ShopTile.Featured(card), offer.Price.ToString(CultureInfo.InvariantCulture)),
            () => ShopTile.Buy(buyBtn, veil, (bought, refused) => MarketHandler.BuyOffer(offer, bought, refused), OnOfferBought));
    }

    public void ShowInfos() =>
        InfoCardView.Instance.ShowCardInfos(offer.Card, InfoCardView.RedirectInfos, offer.Level, offer.State);

    private void OnOfferBought()
    {
        SoundMng.Instance.PlaySFX("slotmachine_bet_plus");
        Node.Destroy();
        if (ShopView.Running is { } shop)
        {
            shop.NumberOfCardsOffers--;

            // The purchase's answer holds no player: the Didevir shown waits for the reload.
            PlayerMng.Instance.LoadPlayer(shop, shop.RefreshMoney);
        }
    }

    private void Refresh()
    {
        cardUI.SetCard(offer.Card, offer.Level, offer.State);
        priceText.Text = TolvikText.GetCleanNumber(offer.Price);
    }

    protected override Node Build() =>
        Ui.Stack(
            ShopTile.Plate(
                Ui.Stack(new CardUIPrefab(CardWidth).Set(it => it.OnClickCb = _ => ShowInfos()).As(out cardUI))
                    .Height(ShopTile.PictureHeight),
                Ui.Title("Offer of the day", TypeSize.Caption).Colored(Palette.Power).OneLine(),
                Ui.Spacer(),
                ShopTile.Price("didevir", out priceText),
                ShopTile.Action("Buy", OnBuy).Named("buy offer").As(out buyBtn)),
            ShopTile.Veil().As(out veil))
        .Named("market offer");
}
