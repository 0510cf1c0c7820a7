using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>
/// One card of the market in the edition that the filters chose, with its five cheapest offers, which it loads itself.
/// A click on an offer buys it; the buttons open every offer of the card or pick the card for the offers panel.
/// </summary>
public sealed class MarketCardOffersPrefab : Component, IOfferList
{
    public const float Width = 400;

    private const int OffersShown = 5;
    private const float CardWidth = 92;
    private const float OffersGap = 6;
    private const float Inner = Width - (2 * Space.Medium);
    private const float PickArrowSize = 36;
    private const float SideWidth = Inner - CardWidth - Space.Medium;

    private MarketCardHandlerPrefab cardSlot = null!;
    private Node offersLayout = null!;
    private Label nameText = null!;
    private Node loader = null!, noOffersText = null!;
    private long apiRequestKey = -1;

    public CardInMarket? CardInMarket { get; private set; }

    public MarketCardHandlerPrefab CardSlot => cardSlot;

    public IEnumerable<OfferInMarketPrefab> Offers => offersLayout.Children.Select(line => line.Get<OfferInMarketPrefab>()!);

    /// <summary>The edition that the market's filters chose; every state when no market is open.</summary>
    private static string EditionState => HomeScene.Instance?.MarketView.FiltersUI is { } filters
        ? MarketFiltersUI.GetEditionStateRequired(filters.EditionIndex)
        : RarityConfig.STATE_REGULAR;

    public void SetCard(CardInMarket c)
    {
        CardInMarket = c;
        c.State = EditionState;
        nameText.Text = RichText.Escape(c.Name);
        cardSlot.OnClickOverride = OnCardClick;
        cardSlot.SetCard(c);
        LoadOffers();
    }

    public void LoadOffers()
    {
        if (CardInMarket is not { } entry)
            return;

        ClearOffers();
        noOffersText.SetActive(false);
        loader.SetActive(true);
        API.CancelAPIRequest(apiRequestKey);
        var edition = EditionState is { Length: > 0 } state ? state : MarketHandler.AllEditions;
        apiRequestKey = MarketHandler.LoadOffers(entry, offers =>
        {
            // A late answer, for a line gone or bound to another card since, is not this line's.
            if (IsDestroyed || !ReferenceEquals(CardInMarket, entry) || (offers.Count > 0 && offers[0].Card.ID != entry.ID))
                return;

            loader.SetActive(false);
            noOffersText.SetActive(offers.Count == 0);
            SetOffers(offers);
        }, page: 0, OffersShown, edition, () =>
        {
            if (!IsDestroyed)
                loader.SetActive(false);
        });
    }

    public void SetOffers(List<MarketOffer> offers)
    {
        ClearOffers();
        foreach (var offer in offers.OrderBy(offer => offer.Price))
            offersLayout.Add(new OfferInMarketPrefab()).SetOffer(offer, OnClickOnOffer, mySale: false);
    }

    public void ClearOffers() => offersLayout.DestroyChildren();

    /// <summary>Shades the card while the player owns no copy of it.</summary>
    public void RefreshMissingEffect()
    {
        if (cardSlot.SpawnedCard is not { } card)
            return;

        var owned = CardsDB.Instance.CollectionCards.TryGetValue(CardInMarket?.ID ?? 0, out var held) && held.CollectionData.TotalOwned > 0;
        if (owned)
            card.CancelPlayedEffect();
        else
            card.ForcePlayedEffect();
    }

    public void OnClickOnOffer(OfferInMarketPrefab line) => MarketPurchase.Confirm(line.Offer, line.Button, () =>
    {
        RefreshMissingEffect();
        HomeScene.Instance?.MarketView.ApplyFilters();
        MarketPurchase.RefreshMoneyAfter();
        if (!IsDestroyed)
            LoadOffers();
    });

    public void OnOffersBtn()
    {
        if (CardInMarket is { } entry)
            SalesPopupView.Instance.Show(entry);
    }

    /// <summary>Lists every offer of the card in the panel beside the market.</summary>
    public void OnPickCard()
    {
        if (CardInMarket is { } entry)
            HomeScene.Instance?.MarketView.OffersUI.ShowOffers(entry);
    }

    public void OnCardClick(CardPrefab cP) => InfoCardView.Instance.ShowCardInfos(cP.Card);

    protected override void OnDestroy() => API.CancelAPIRequest(apiRequestKey);

    // An offer of this line gone or refused: the cheapest that the server still holds take their places.
    public void OnOfferGone(MarketOffer gone)
    {
        if (Offers.Any(line => line.Offer.OfferID == gone.OfferID))
            LoadOffers();
    }

    public void OnOfferRefused(MarketOffer refused) => OnOfferGone(refused);

    protected override Node Build() =>
        Ui.Panel(Palette.Panel,
            Ui.Column(Space.Small,
                Ui.Row(Space.Medium,
                    new MarketCardHandlerPrefab(CardWidth).As(out cardSlot),
                    Ui.Column(Space.Small,
                        Ui.Pressable(OnPickCard,
                            Ui.Row(Space.Small,
                                Ui.Title(TypeSize.Label).Aligned(Anchor.Left).Width(SideWidth - PickArrowSize - Space.Small).As(out nameText),
                                Ui.Icon("arrow-right", PickArrowSize)))
                        .Named("pick card"),
                        Ui.Spacer(),
                        Ui.SmallButton("All offers", OnOffersBtn, icon: "cards").Named("all offers").Width(SideWidth))
                    .FillHeight())
                .Width(Inner),
                Ui.Stack(
                    Ui.Column(OffersGap).Width(Inner).At(Anchor.Top).As(out offersLayout),
                    Ui.EmptyNote("market", "Nobody sells this card").Hidden().As(out noOffersText),
                    Ui.Loader(64).Hidden().As(out loader)).Width(Inner).FillHeight())
            .Fill(new Edges(Space.Medium, Space.Small)))
        .Width(Width).FillHeight().Node;
}
