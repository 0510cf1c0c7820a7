using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>
/// One sale of the sales pop-up: the card's rarity, clan, name, stars and price, and what its list lets the player
/// do with it. A click on the card opens its pop-up on the copy.
/// </summary>
public sealed class SaleLinePrefab(SaleLineKind kind, Action<MarketOffer> onGone) : Component
{
    private const int LeaderSprite = 5;
    private const int OculusSprite = 6;

    private static readonly string[] RarityKeys = ["common", "uncommon", "rare", "collector", "legendary", "leader", "oculus"];

    private Image rarityImg = null!, clanImg = null!;
    private Node prismaticImg = null!, immortalImg = null!;
    private Label nameText = null!, priceText = null!, playerNameText = null!;
    private StarRow starLayout = null!;
    private SlabButton actionBtn = null!;
    private Pressable playerBtn = null!;

    public SaleLineKind Kind => kind;

    /// <summary>Null until an offer is set.</summary>
    public MarketOffer Offer { get; private set; } = null!;

    /// <summary>Which of the seven rarity pictures a card shows: leaders and plain Oculus cards have their own.</summary>
    public static int RaritySprite(Card card) =>
        card.IsLeader ? LeaderSprite
        : card.IsOculus && card.Rarity != RarityConfig.RARITIES.LEGENDARY ? OculusSprite
        : (int)card.Rarity;

    /// <summary>The other player of a sale, the name as given; nobody when the sale names none.</summary>
    public static string OtherPlayerLine(MarketOffer offer, SaleLineKind kind) => kind switch
    {
        SaleLineKind.PrivateSale when offer.Seller is { } seller => T._("Sold by {0}", RichText.Escape(seller.Name)),
        SaleLineKind.MySale => "",
        _ => RichText.Escape(offer.Seller?.Name ?? ""),
    };

    /// <summary>Only a player who exists has a profile to open.</summary>
    public static bool HasProfile(MarketOffer offer) => offer.Seller is { ID: not 0 };

    public void SetOffer(MarketOffer o)
    {
        Offer = o;
        o.Card.LoadCardData(() =>
        {
            if (!IsDestroyed)
                Refresh();
        });
    }

    public void Refresh()
    {
        if (!IsAttached || Offer is null)
            return;

        var card = Offer.Card;
        clanImg.Picture = ClansMng.Instance.GetClanSpriteLow(card.Clan);
        nameText.Text = RichText.Escape(card.Name);
        starLayout.Show(card, Offer.Level, Offer.State);
        priceText.Text = TolvikText.GetCleanNumber(Offer.Price);
        prismaticImg.SetActive(Offer.State == RarityConfig.STATE_PRISMATIC);
        immortalImg.SetActive(Offer.State == RarityConfig.STATE_IMMORTAL);
        playerNameText.Text = OtherPlayerLine(Offer, kind);
        playerBtn.Interactable = kind is SaleLineKind.SalesHistory or SaleLineKind.PurchasesHistory && HasProfile(Offer);
        RefreshRarity();
    }

    public void RefreshRarity() => rarityImg.Picture = Resources.Pictures.Get("rarities/" + RarityKeys[RaritySprite(Offer.Card)]);

    /// <summary>The card pop-up on the copy of the sale, with the player's own copies of it.</summary>
    public void OnOfferClick()
    {
        var card = Offer.Card;
        if (CardsDB.Instance.CollectionCards.TryGetValue(card.ID, out var owned))
            card.CollectionData = owned.CollectionData;
        InfoCardView.Instance.ShowCardInfos(card, InfoCardView.RedirectInfos, Offer.Level, Offer.State);
    }

    public void OnBuyOffer() => MarketPurchase.Confirm(Offer, actionBtn, () =>
    {
        var id = Offer.Card.ID;
        onGone(Offer);
        MarketPurchase.RefreshMarketAfter(id);
    });

    public void OnCancelOffer() =>
        Guarded.SendFrom(actionBtn, (done, failed) => MarketHandler.CancelSale(Offer, done, failed), () => onGone(Offer));

    // The line may be built before it joins its list, and its card's definition may come later still.
    protected override void OnAttach()
    {
        if (Offer?.Card.IsCardDataLoaded == true)
            Refresh();
    }

    public void OnPlayerClick()
    {
        if (HasProfile(Offer))
            PopupsMng.Instance.ShowProfile(Offer.Seller!);
    }

    protected override Node Build() =>
        Ui.Box(Palette.Raised,
            Ui.Row(Space.Medium,
                Ui.Pressable(OnOfferClick,
                    Ui.Row(Space.Medium,
                        Ui.Slot(56, 56).As(out rarityImg),
                        Ui.Slot(56, 56).As(out clanImg),
                        Ui.Column(Space.Small,
                            Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                            Ui.Row(Space.Small,
                                new StarRow(28, 2).As(out starLayout),
                                Ui.Picture("editions/prismatic").Sized(32).Hidden().As(out prismaticImg),
                                Ui.Picture("editions/immortal").Sized(32).Hidden().As(out immortalImg)))
                        .Aligned(Anchor.Left).FillWidth()).FillWidth())
                .Named("sale card").FillWidth(),
                Ui.Pressable(OnPlayerClick, Ui.Caption().OneLine().AtMost(300).As(out playerNameText))
                    .Named("other player").As(out playerBtn),
                Ui.Row(Space.Small, Ui.Icon("didevir", 36), Ui.Title(TypeSize.Label).Colored(Palette.Act).As(out priceText)),
                Action())
            .FillWidth())
        .FillWidth().Node;

    private Element Action() => kind switch
    {
        SaleLineKind.PrivateSale => Ui.Button("Buy", OnBuyOffer, Tone.Positive, icon: "didevir").Named("buy sale").As(out actionBtn),
        SaleLineKind.MySale => Ui.Button("Cancel", OnCancelOffer, Tone.Danger, icon: "close").Named("cancel sale").As(out actionBtn),
        _ => Ui.Button("", null).Hidden().As(out actionBtn),
    };
}
