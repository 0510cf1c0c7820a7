/*
 * Fills the shared card tile with a trader's offer and handles its purchase. SetOffer stores the
 * offer that the other methods read. OnBuy asks for confirmation and sends the request through
 * ShopTile.Buy, which calls OnOfferBought on success; the tile is then destroyed and the running
 * shop brought up to date.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.Economy.Shop.Screen;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>A copy that a trader offers today for Didevir. Once bought, the tile goes.</summary>
public sealed class MarketOfferInShopPrefab() : CardOfferTile(Shown)
{
    private static readonly Look Shown = new("Offer of the day", Palette.Power, "didevir", "Buy", "buy offer", "market offer");

    private MarketOffer offer = null!;

    public void SetOffer(MarketOffer marketOffer)
    {
        offer = marketOffer;
        Refresh();
    }

    /// <summary>
    /// No refusal action is passed, unlike for a legendary card: this tile has no bought state to
    /// restore.
    /// </summary>
    public override void OnBuy()
    {
        var card = offer.Card;
        GenericPopupView.Instance.Show(
            T._("Buy {0}?", RichText.Escape(card.Name)),
            T._("Do you really want to buy {0} for {1} zembraz?", ShopTile.Featured(card), offer.Price.ToString(CultureInfo.InvariantCulture)),
            () => ShopTile.Buy(BuyButton, Veil, (bought, refused) => MarketHandler.BuyOffer(offer, bought, refused), OnOfferBought));
    }

    public override void ShowInfos() =>
        InfoCardView.Instance.ShowCardInfos(offer.Card, InfoCardView.RedirectInfos, offer.Level, offer.State);

    private void OnOfferBought()
    {
        SoundMng.Instance.PlaySFX("slotmachine_bet_plus");
        Node.Destroy();
        // The tile may outlast the shop screen's run, so the count and the money are updated only
        // if a shop is running. The shop is also the one passed to LoadPlayer, as this tile's node
        // has just been destroyed.
        if (ShopView.Running is { } shop)
        {
            shop.NumberOfCardsOffers--;

            // The purchase's answer holds no player: the Didevir shown waits for the reload.
            PlayerMng.Instance.LoadPlayer(shop, shop.RefreshMoney);
        }
    }

    private void Refresh()
    {
        ShowCard(offer.Card, offer.Level, offer.State, offer.Price);
    }
}
