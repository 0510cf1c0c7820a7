/*
 * Shows the offers for one card in a pop-up and lets the player buy from them. Show asks for a
 * short list first, then from that answer for the full one; each goes through Take into
 * marketOffers, and ShowOffers draws the current page from there. Paging is done in memory, so
 * OnPage sends no request. Each Show raises filling, and answers or failures that carry an older
 * number are dropped. Whatever removes an offer must take it out of marketOffers, or the next
 * redraw brings it back.
 */
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>
/// Every offer of one card, in every edition, a hundred lines a page. The first twenty come quickly; the whole list
/// follows and takes their place without moving the scroll.
/// </summary>
public sealed class SalesPopupView : Component, IOfferList
{
    public const int OFFERS_PER_PAGE = 100;

    private const int QuickCount = 20;
    /// <summary>
    /// Sent as the page size together with page 0, so the full list is one request; OFFERS_PER_PAGE
    /// only cuts up what has arrived.
    /// </summary>
    private const int FullCount = 9999;
    private const float CardWidth = 260;
    private const float PopupWidth = 1320;
    private const float ListHeight = 640;

    private CardStand cardStand = null!;
    private ScrollView scroll = null!;
    private Node loader = null!, pagesLoader = null!, noOffersText = null!;
    private Label nameText = null!;
    private PageStrip pageButtons = null!;
    private MotionPopup motionPopup = null!;
    private List<MarketOffer> marketOffers = [];
    private Card? card;
    /// <summary>
    /// Number of the latest Show; a callback compares the number it captured with this one to know
    /// whether it is still wanted.
    /// </summary>
    private int filling;

    public static SalesPopupView Instance => Sole<SalesPopupView>();

    public bool IsShown => motionPopup.IsShown;

    public int CurrentPage { get; private set; }

    /// <summary>
    /// Show and Take replace this list rather than refill it, so read the property again instead of
    /// keeping a reference.
    /// </summary>
    public IReadOnlyList<MarketOffer> MarketOffers => marketOffers;

    /// <summary>Whether the whole list has arrived.</summary>
    public bool IsComplete => !pagesLoader.ActiveSelf;

    /// <summary>
    /// Read from the scroll's children at each enumeration, so a redraw in between gives other
    /// lines. It relies on ShowOffers adding nothing but OfferInMarketPrefab.
    /// </summary>
    public IEnumerable<OfferInMarketPrefab> Lines => scroll.Content.Children.Select(line => line.Get<OfferInMarketPrefab>()!);

    public void Show(Card c)
    {
        // Kept so that OnOfferRefused can run Show again for the same card.
        card = c;
        motionPopup.Show();
        cardStand.Card.SetCard(c);
        cardStand.Card.OnClickCb = OnCardClick;
        nameText.Text = RichText.Escape(c.Name);
        ClearOffers();
        (marketOffers, CurrentPage) = ([], 0);
        // Two waits: this loader ends with the quick list, pagesLoader only with the full one.
        loader.SetActive(true);
        pagesLoader.SetActive(true);
        noOffersText.SetActive(false);
        pageButtons.Node.SetActive(false);
        var asked = ++filling;
        MarketHandler.LoadOffers(c, quick =>
        {
            // If card A is opened and then card B, A's answer holds 1 while filling is 2, so it
            // cannot fill B's list.
            if (asked != filling)
                return;

            loader.SetActive(false);
            Take(quick, resetScroll: true);
            // Asked for only after the quick list is drawn, so the short answer can never arrive
            // last and overwrite the full one.
            MarketHandler.LoadOffers(c, all =>
            {
                if (asked != filling)
                    return;

                pagesLoader.SetActive(false);
                pageButtons.Node.SetActive(true);
                Take(all, resetScroll: false);
            }, page: 0, FullCount, MarketHandler.AllEditions, () => StopLoaders(asked));
        }, page: 0, QuickCount, MarketHandler.AllEditions, () => StopLoaders(asked));
    }

    public void Hide()
    {
        ClearOffers();
        motionPopup.Hide();
    }

    public void OnPage(int p)
    {
        CurrentPage = p;
        ShowOffers(resetScroll: true);
    }

    public void OnClickOnOffer(OfferInMarketPrefab line)
    {
        var offer = line.Offer;
        MarketPurchase.Confirm(offer, line.Button, () =>
        {
            // Out of the list too, so that a page change does not draw it again.
            marketOffers.Remove(offer);
            // A page change or a new list may have destroyed the line before the purchase was
            // confirmed.
            if (!line.IsDestroyed)
                line.Node.Destroy();
            MarketPurchase.RefreshMarketAfter(offer.Card.ID);
        });
    }

    /// <summary>The card pop-up lies under this one, which makes way.</summary>
    public void OnCardClick(CardPrefab cP)
    {
        Hide();
        InfoCardView.Instance.ShowCardInfos(cP.Card);
    }

    private void Take(List<MarketOffer> offers, bool resetScroll)
    {
        (marketOffers, CurrentPage) = (offers, 0);
        ShowOffers(resetScroll);
    }

    private void ShowOffers(bool resetScroll)
    {
        ClearOffers();
        if (resetScroll)
            scroll.ScrollTo(Vector2.Zero);
        pageButtons.Show(marketOffers.Count, OFFERS_PER_PAGE, CurrentPage, OnPage);
        noOffersText.SetActive(marketOffers.Count == 0);
        // With 250 offers, page 2 skips 200 and draws the last 50; page 0 draws the first 100.
        foreach (var offer in marketOffers.Skip(CurrentPage * OFFERS_PER_PAGE).Take(OFFERS_PER_PAGE))
            scroll.Content.Add(new OfferInMarketPrefab()).SetOffer(offer, OnClickOnOffer, mySale: false);
    }

    private void ClearOffers() => scroll.Content.DestroyChildren();

    // A purchase that failed may have met an offer gone meanwhile: the card's offers are asked for again.
    public void OnOfferRefused(MarketOffer refused)
    {
        // Show opens the pop-up, so without the IsShown test a refusal elsewhere would reopen a
        // hidden one.
        if (IsShown && card is { } shown && marketOffers.Exists(offer => offer.OfferID == refused.OfferID))
            Show(shown);
    }

    // Withdrawn or bought from another list: the page is drawn again without it, where the player was.
    public void OnOfferGone(MarketOffer gone)
    {
        if (marketOffers.RemoveAll(offer => offer.OfferID == gone.OfferID) > 0)
            ShowOffers(resetScroll: false);
    }

    // What was shown stays; only the waiting ends.
    private void StopLoaders(int asked)
    {
        if (asked != filling)
            return;

        loader.SetActive(false);
        // IsComplete reads this node, so it turns true after a failure as well.
        pagesLoader.SetActive(false);
    }

    protected override Node Build() =>
        Ui.Popup(Ui.Title(TypeSize.Heading).As(out nameText), Hide, PopupWidth,
            Ui.Row(Space.Wide,
                Ui.Column(Space.Medium,
                    Picking.Area(new CardStand(CardWidth).As(out cardStand))
                        .Sized(CardWidth, CardStand.SizeFor(CardWidth).Y)),
                Ui.Column(Space.Medium,
                    Ui.Stack(
                        Ui.List().As(out scroll).Fill(),
                        Ui.EmptyNote("market", "Nobody sells this card").Hidden().As(out noOffersText),
                        Ui.Loader().Hidden().As(out loader)).Height(ListHeight).FillWidth(),
                    Ui.Row(Space.Medium,
                        Ui.Spacer(),
                        new PageStrip().As(out pageButtons),
                        Ui.Loader(48).As(out pagesLoader),
                        Ui.Spacer()).Height(72).FillWidth())
                .FillWidth()).FillWidth())
        .As(out motionPopup).Node;
}
