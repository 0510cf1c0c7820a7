using System.Globalization;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>The one way to buy an offer from any list: a question, the purchase, and the news that it went through.</summary>
public static class MarketPurchase
{
    /// <summary>
    /// Asks first. While the purchase travels the control that started it is off, and after any failure it is back,
    /// so that the same offer is never asked for twice.
    /// </summary>
    /// <param name="onBought">
    /// Runs after the success message is up, the bought copy already in the collection. The player's own offer is
    /// withdrawn instead, and this runs once it is.
    /// </param>
    public static void Confirm(MarketOffer offer, Selectable control, Action onBought)
    {
        if (offer.IsOwn)
        {
            ConfirmCancel(offer, control, onBought);
            return;
        }

        var name = RichText.Escape(offer.Card.Name);
        GenericPopupView.Instance.Show(
            T._("Buy {0}?", name),
            T._("Do you really want to buy {0} for {1} zembraz?", $"<font=\"KOMIKAX_\">{name}</font>", PlainPrice(offer)),
            () => Guarded.SendFrom(control, (done, failed) => MarketHandler.BuyOffer(offer, done, failed), () =>
            {
                SoundMng.Instance.PlaySFX("slotmachine_bet_plus");
                GenericPopupView.Instance.Show(T._("Success!"), T._("You bought {0} for {1} zembraz", name, PlainPrice(offer)));
                onBought();
            }));
    }

    /// <summary>Withdraws one of the player's own offers after asking, with the control off while it travels.</summary>
    public static void ConfirmCancel(MarketOffer offer, Selectable control, Action onCancelled)
    {
        var name = RichText.Escape(offer.Card.Name);
        GenericPopupView.Instance.Show(
            T._("Cancel you sale of {0}?", name),
            T._("Do you really want to cancel your sale of {0} for {1} zembraz?", name, PlainPrice(offer)),
            () => Guarded.SendFrom(control, (done, failed) => MarketHandler.CancelSale(offer, done, failed), () =>
            {
                GenericPopupView.Instance.Show(T._("Success!"), T._("Sale of {0} succesfully cancelled", name));
                onCancelled();
            }));
    }

    /// <summary>Reloads the player, then redraws the market's Didevir and the lines of the card bought, when it is open.</summary>
    public static void RefreshMarketAfter(int cardID) => ReloadPlayer(market => market.RefreshCardsWithID(cardID));

    /// <summary>Reloads the player, then redraws the market's Didevir, when it is open.</summary>
    public static void RefreshMoneyAfter() => ReloadPlayer(null);

    // The reload belongs to the market, which outlives the line or list that bought: the redraw may destroy that one.
    private static void ReloadPlayer(Action<MarketView>? redraw)
    {
        var players = PlayerMng.Instance;
        if (HomeScene.Instance?.MarketView is not { } market)
        {
            players.LoadPlayer(players);
            return;
        }

        players.LoadPlayer(market, () =>
        {
            redraw?.Invoke(market);
            market.RefreshMoney();
            market.OffersUI.RefreshMoney();
        });
    }

    public static string PlainPrice(MarketOffer offer) => offer.Price.ToString(CultureInfo.InvariantCulture);
}
