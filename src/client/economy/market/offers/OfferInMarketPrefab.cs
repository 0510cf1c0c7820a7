using System.Globalization;
using Quellix.App;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>One offer: the copy's stars and edition, its price, who sells it (or, for an own sale, to whom), and its figures.</summary>
public sealed class OfferInMarketPrefab : Component
{
    // Five lines stand under a market card at the shortest canvas: they are spaced tightly.
    private const float LinePadding = 4;

    private Label priceText = null!, sellerText = null!, powerText = null!, damagesText = null!, abilityText = null!;
    private Image stateImg = null!;
    private StarRow starLayout = null!;
    private Pressable button = null!;
    private Action<OfferInMarketPrefab>? onClickCb;
    private bool isMySale, showsCard;

    /// <summary>Null until an offer is set.</summary>
    public MarketOffer Offer { get; private set; } = null!;

    /// <summary>The line's own control, off while a purchase from it travels.</summary>
    public Selectable Button => button;

    /// <param name="showsCard">In a list of several cards' offers, the line names its card.</param>
    public void SetOffer(MarketOffer o, Action<OfferInMarketPrefab>? onCardClicked, bool mySale, bool showsCard = false)
    {
        (Offer, onClickCb, isMySale, this.showsCard) = (o, onCardClicked, mySale, showsCard);
        Refresh();

        // A sale of the player's lists names only its card: its figures come with the card's definition.
        if (!o.Card.IsCardDataLoaded)
            o.Card.LoadCardData(RefreshWhileShown);
    }

    public void Refresh()
    {
        if (!IsAttached || Offer is null)
            return;

        var (card, evo) = (Offer.Card, Offer.GetEvo());
        starLayout.Show(card, Offer.Level, Offer.State);
        stateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(card, Offer.State);
        priceText.Text = TolvikText.GetCleanNumber(Offer.Price);
        sellerText.Text = SellerLine(Offer, isMySale);
        powerText.Text = evo.Power.ToString(CultureInfo.InvariantCulture);
        damagesText.Text = evo.Damages.ToString(CultureInfo.InvariantCulture);
        var ability = evo.Ability?.Description ?? "";
        abilityText.Text = showsCard ? $"<b>{RichText.Escape(card.Name)}</b>  {ability}" : ability;
    }

    public void OnClick() => onClickCb?.Invoke(this);

    private void RefreshWhileShown()
    {
        if (!IsDestroyed)
            Refresh();
    }

    /// <summary>
    /// Who is on the other side of the sale, the name as it was given; nothing for an offer that names nobody. Among
    /// the offers of a card, the player's own reads as one of their sales.
    /// </summary>
    public static string SellerLine(MarketOffer offer, bool mySale)
    {
        var name = RichText.Escape(offer.Seller?.Name ?? "");
        if (!mySale && offer.IsOwn)
            return T._("My sales");
        if (!mySale)
            return offer.Seller is null ? "" : $"{T._("Sold by")} {name}";
        return offer.Seller is { ID: not 0 } ? $"{T._("Sold to")} {name}" : T._("Sold to public");
    }

    protected override void OnAttach() => Refresh();

    // The figures and the price, then the ability across the whole width, since its text is the longest in most
    // languages, then who sells; the texts come together and the pictures apart, so that a line is drawn in few batches.
    protected override Node Build() =>
        Ui.Picture(Slabs.Upright(Palette.Raised))
            .Padded(new Edges(Space.Medium, LinePadding, Space.Medium + Slabs.Drop, LinePadding + Slabs.Drop)).Blocking().Holding(
            Ui.Pressable(OnClick,
                Ui.Column(Space.None,
                    Ui.Row(Space.Small,
                        Ui.Slot(32, 32).As(out stateImg),
                        new StarRow(20, 1).As(out starLayout),
                        Ui.Title(TypeSize.Body).Colored(Palette.Power).As(out powerText),
                        Ui.Title(TypeSize.Body).Colored(Palette.Damage).As(out damagesText),
                        Ui.Spacer(),
                        Ui.Title(TypeSize.Body).Colored(Palette.Act).OneLine().As(out priceText),
                        Ui.Icon("didevir", 28)).FillWidth(),
                    Ui.Text(TypeSize.Caption).OneLine().Aligned(Anchor.Left).FillWidth().As(out abilityText),
                    Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Right).FillWidth().As(out sellerText))
                .FillWidth())
            .Named("offer").FillWidth().As(out button))
        .FillWidth().Node;
}
