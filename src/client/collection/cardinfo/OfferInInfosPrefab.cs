using System.Globalization;
using Quellix.App;
using Quellix.Content;
using Quellix.Economy;
using Quellix.Economy.Market;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>One offer in the card pop-up's market panel: the copy, its price and seller, and a button to buy it.</summary>
public sealed class OfferInInfosPrefab : Component
{
    private Label powerText = null!, damagesText = null!, sellerText = null!;
    private SlabButton buyBtn = null!;
    private Image stateImg = null!;
    private StarRow starLayout = null!;

    /// <summary>Null until an offer is set.</summary>
    public MarketOffer Offer { get; private set; } = null!;

    public void SetOffer(MarketOffer o)
    {
        Offer = o;
        Refresh();
    }

    public void Refresh()
    {
        var (card, evo) = (Offer.Card, Offer.GetEvo());
        powerText.Text = evo.Power.ToString(CultureInfo.InvariantCulture);
        damagesText.Text = evo.Damages.ToString(CultureInfo.InvariantCulture);
        starLayout.Show(card, Offer.Level, Offer.State);
        stateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(card, Offer.State);
        buyBtn.Label.Text = TolvikText.GetCleanNumber(Offer.Price);
        sellerText.Text = Offer.IsOwn ? $"{T._("My sales")}\n{RichText.Escape(Offer.Seller!.Name)}"
            : Offer.Seller is { } seller ? $"{T._("Sold by")}\n{RichText.Escape(seller.Name)}" : "";

        // The player's own sale is withdrawn from here, never bought.
        buyBtn.Tone = Offer.IsOwn ? Tone.Danger : Tone.Positive;
        buyBtn.Node.Name = Offer.IsOwn ? "cancel offer" : "buy offer";
    }

    /// <summary>Off while the purchase travels, so that one press buys one copy; back after any failure.</summary>
    public void OnBuy() => MarketPurchase.Confirm(Offer, buyBtn, OnBought);

    /// <summary>Shows the offered copy on the pop-up's card.</summary>
    public void OnClick() => InfoCardView.Instance.SetCard(Offer.Card, Offer.Level, Offer.State);

    protected override Node Build() =>
        Ui.Box(Palette.Raised,
            Ui.Row(Space.Medium,
                Ui.Pressable(OnClick,
                    Ui.Row(Space.Small,
                        Ui.Slot(52, 52).As(out stateImg),
                        Ui.Column(Space.Small,
                            new StarRow(28, 2).As(out starLayout),
                            Ui.Row(Space.Small,
                                Ui.Icon("power", 32),
                                Ui.Title(TypeSize.Body).Colored(Palette.Power).As(out powerText),
                                Ui.Icon("damage", 32),
                                Ui.Title(TypeSize.Body).Colored(Palette.Damage).As(out damagesText))),
                        Ui.Text(TypeSize.Caption).Colored(Palette.Muted).Set(it => it.Truncates = true).FillWidth().As(out sellerText))
                    .FillWidth()).Named("offer").FillWidth(),
                Ui.Button("", OnBuy, Tone.Positive, icon: "didevir").As(out buyBtn))
            .FillWidth())
        .FillWidth().Node;

    private void OnBought()
    {
        var popup = InfoCardView.Instance;
        popup.RefreshMissingEffect();
        PlayerMng.Instance.LoadPlayer(popup, popup.RefreshCurrencies);
        Node.Destroy();
    }
}
