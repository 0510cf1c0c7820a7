using Quellix.App;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>
/// Beside the market: every offer of the card last picked there, narrowed to prismatic copies or to one level. Its
/// other modes list the private sales sent to the player and the player's own sales, of every card, and the past
/// sales of the card picked.
/// </summary>
public sealed partial class OffersUI : Component, IOfferList
{
    private const int MostOffers = 999;
    private const float LoadedHookDelay = 0.25f;

    private static readonly Color PrismaOn = Color.White;
    // Dark rather than black, so that the button still shows what it filters.
    private static readonly Color PrismaOff = new(0.3f, 0.3f, 0.3f);

    private List<MarketOffer> offers = [];
    private List<MarketOffer> filteredOffers = [];
    private int filling;

    public bool PrismaOnly { get; private set; }

    /// <summary>The level shown, 0 for any.</summary>
    public int Stars { get; private set; }

    public bool IsPrivateSales { get; private set; }

    public bool IsMySales { get; private set; }

    public bool ShowPastSales { get; private set; }

    public Card? SelectedCard { get; private set; }

    public IReadOnlyList<MarketOffer> FilteredOffers => filteredOffers;

    /// <summary>Runs once, a moment after the next list is drawn.</summary>
    public Action? OnOffersLoaded { get; set; }

    /// <summary>Picks the card, or keeps the one picked, and lists what the mode asks for.</summary>
    public void ShowOffers(Card? card)
    {
        if (card is not null)
            SelectedCard = card;
        RefreshButtons();
        backButton.SetActive(IsPrivateSales || IsMySales || ShowPastSales);
        nbOffersText.Text = T._("Loading...");
        var asked = ++filling;
        void Take(List<MarketOffer> answer, Card? of)
        {
            if (asked != filling || IsDestroyed)
                return;

            offers = [.. answer.Where(offer => of is null || offer.Card.ID == of.ID)];
            ShowFilteredOffers();
        }

        // The player's own lists are whole, whatever card is picked: a private sale is of a card the player did not choose.
        if (IsPrivateSales || IsMySales)
        {
            nameText.Text = T._(IsPrivateSales ? "Private sales" : "My sales");
            if (IsPrivateSales)
                MarketHandler.LoadPrivateSales(0, (answer, _) => Take(answer, null));
            else
                MarketHandler.LoadMySales(0, (answer, _) => Take(answer, null));
            return;
        }

        if (SelectedCard is not { } selected)
        {
            ShowPrompt();
            return;
        }

        nameText.Text = RichText.Escape(selected.Name);
        if (ShowPastSales)
            MarketHandler.GetSalesHistory(0, (answer, _) => Take(answer, selected));
        else
            MarketHandler.LoadOffers(selected, answer => Take(answer, selected), page: 0, MostOffers, MarketHandler.AllEditions);
    }

    /// <summary>The last answer, narrowed by the two filters, drawn again.</summary>
    public void ShowFilteredOffers()
    {
        filteredOffers = Filter(offers, PrismaOnly, Stars);
        RefreshCount();
        ClearOffers();
        foreach (var offer in filteredOffers)
            offersLayout.Content.Add(new OfferInMarketPrefab()).SetOffer(offer, OnClickOnOffer, IsMySales || ShowPastSales, IsPrivateSales || IsMySales);
        Tween.Delay(this, LoadedHookDelay, () =>
        {
            (var loaded, OnOffersLoaded) = (OnOffersLoaded, null);
            loaded?.Invoke();
        });
    }

    public static List<MarketOffer> Filter(IEnumerable<MarketOffer> offers, bool prismaOnly, int stars) =>
        [.. offers.Where(offer => (!prismaOnly || offer.State == RarityConfig.STATE_PRISMATIC) && (stars <= 0 || offer.Level == stars))];

    /// <summary>The next level of the star filter: any, then each level of the card, then any again.</summary>
    public static int NextStars(int stars, Card card) => stars == 0 ? card.LevelMin : stars < card.LevelMax ? stars + 1 : 0;

    public void ClearOffers() => offersLayout.Content.DestroyChildren();

    public void RefreshMoney()
    {
        if (PlayerMng.Instance.PlayerOrNull is { } player)
            didevirText.Text = TolvikText.GetCleanNumber(player.Didevir);
    }

    public void OnClickOnOffer(OfferInMarketPrefab line)
    {
        var offer = line.Offer;
        if (ShowPastSales)
            return;

        if (IsMySales)
        {
            AskToCancel(line, offer);
            return;
        }

        MarketPurchase.Confirm(offer, line.Button, () =>
        {
            Drop(line, offer);
            MarketPurchase.RefreshMarketAfter(offer.Card.ID);
        });
    }

    public void OnPrismatic()
    {
        PrismaOnly = !PrismaOnly;
        RefreshButtons();
        ShowFilteredOffers();
    }

    public void OnStars()
    {
        if (SelectedCard is not { } card)
            return;

        Stars = NextStars(Stars, card);
        RefreshButtons();
        ShowFilteredOffers();
    }

    public void OnPrivateSales() => SwitchMode(IsPrivateSales, () => IsPrivateSales = !IsPrivateSales);

    public void OnMySales() => SwitchMode(IsMySales, () => IsMySales = !IsMySales);

    public void OnPastSales() => SwitchMode(ShowPastSales, () => ShowPastSales = !ShowPastSales);

    public static void OnSalesHistory() => GenericPopupView.Instance.Show(T._("Information"), T._("Coming soon"));

    public void OnBack()
    {
        (IsPrivateSales, IsMySales, ShowPastSales, SelectedCard) = (false, false, false, null);
        backButton.SetActive(false);
        ShowPrompt();
    }

    protected override void OnEnable()
    {
        ShowPrompt();
        offersLayout.ScrollTo(Vector2.Zero);
    }

    protected override void OnDisable()
    {
        ClearOffers();
    }

    // The modes exclude each other; leaving one goes back to the plain offers.
    private void SwitchMode(bool wasOn, Action flip)
    {
        var turnOn = !wasOn;
        (IsPrivateSales, IsMySales, ShowPastSales) = (false, false, false);
        if (turnOn)
            flip();
        ShowOffers(null);
    }

    private void AskToCancel(OfferInMarketPrefab line, MarketOffer offer) =>
        MarketPurchase.ConfirmCancel(offer, line.Button, () => Drop(line, offer));

    // What was bought or withdrawn leaves the answer too, so that no filter draws it again.
    private void Drop(OfferInMarketPrefab line, MarketOffer offer)
    {
        offers.Remove(offer);
        filteredOffers.Remove(offer);
        if (!line.IsDestroyed)
            line.Node.Destroy();
        RefreshCount();
    }

    // Withdrawn or bought from another list, such as the own sales over the market.
    public void OnOfferGone(MarketOffer gone)
    {
        offers.RemoveAll(offer => offer.OfferID == gone.OfferID);
        if (filteredOffers.RemoveAll(offer => offer.OfferID == gone.OfferID) == 0)
            return;

        foreach (var line in offersLayout.Content.Children.Select(line => line.Get<OfferInMarketPrefab>()!).ToList())
        {
            if (line.Offer.OfferID == gone.OfferID)
                line.Node.Destroy();
        }

        RefreshCount();
    }

    // A purchase that failed may have met an offer gone meanwhile: the list is asked for again.
    public void OnOfferRefused(MarketOffer refused)
    {
        if (offers.Exists(offer => offer.OfferID == refused.OfferID))
            ShowOffers(null);
    }

    private void RefreshCount() => nbOffersText.Text = $"{filteredOffers.Count} {T._("offers", filteredOffers.Count)}";

    private void ShowPrompt()
    {
        filling++;
        ClearOffers();
        (offers, filteredOffers, PrismaOnly, Stars) = ([], [], false, 0);
        RefreshButtons();
        RefreshMoney();
        nameText.Text = RichText.Escape(T._("< Select a card"));
        nbOffersText.Text = "";
    }
}
