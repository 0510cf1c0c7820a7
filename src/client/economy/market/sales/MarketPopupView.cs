using Quellix.App;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>
/// One of the player's four market lists, a server page at a time: the private sales sent to the player, the
/// player's own sales, and the histories of sales and purchases. It opens once the first page has arrived.
/// </summary>
public sealed class MarketPopupView : Component, IOfferList
{
    public const string PrivateSales = "privatesales";
    public const string MySales = "mysales";
    public const string SalesHistory = "saleshistory";
    public const string PurchasesHistory = "purchaseshistory";

    private const float PopupWidth = 1440;
    private const float ListHeight = 680;

    private static readonly Dictionary<string, (string Title, SaleLineKind Kind, ServerPages<MarketOffer>.PageLoader Load)> Modes = new()
    {
        [PrivateSales] = ("Private sales", SaleLineKind.PrivateSale, (page, loaded, failed) => MarketHandler.LoadPrivateSales(page, loaded, failed)),
        [MySales] = ("My sales", SaleLineKind.MySale, (page, loaded, failed) => MarketHandler.LoadMySales(page, loaded, failed)),
        [SalesHistory] = ("Sales history", SaleLineKind.SalesHistory, (page, loaded, failed) => MarketHandler.GetSalesHistory(page, loaded, failed)),
        [PurchasesHistory] = ("Purchases history", SaleLineKind.PurchasesHistory, (page, loaded, failed) => MarketHandler.GetPurchasesHistory(page, loaded, failed)),
    };

    private MotionPopup motionPopup = null!;
    private Label titleText = null!;
    private PagedList<MarketOffer> list = null!;

    public static MarketPopupView Instance => Sole<MarketPopupView>();

    /// <summary>One of the four modes; empty before the first.</summary>
    public string DisplayMode { get; private set; } = "";

    public ServerPages<MarketOffer> Pages => list.Pages;

    public IEnumerable<SaleLinePrefab> Lines => list.Lines.Select(line => line.Get<SaleLinePrefab>()!);

    public bool IsShown => motionPopup.IsShown;

    /// <summary>Loads page 0 of the mode's list, and shows it when it comes; a failure opens nothing.</summary>
    public void Show(string mode)
    {
        if (!Modes.TryGetValue(mode, out var shown))
            return;

        DisplayMode = mode;
        titleText.Text = T._(shown.Title);
        list.Load(shown.Load);
    }

    public void Hide()
    {
        motionPopup.Hide();
        list.Clear();
    }

    protected override void OnAttach() => list.Pages.PageShown += (_, _) => motionPopup.Show();

    // A private sale whose purchase failed may have gone meanwhile: the list is asked for again.
    public void OnOfferRefused(MarketOffer refused)
    {
        if (IsShown && DisplayMode == PrivateSales && Lines.Any(line => line.Offer.OfferID == refused.OfferID))
            Show(DisplayMode);
    }

    // Only the two lists of standing offers hold what can go; the histories keep what went.
    public void OnOfferGone(MarketOffer gone)
    {
        if (DisplayMode is not (MySales or PrivateSales))
            return;

        foreach (var line in Lines.Where(line => line.Offer.OfferID == gone.OfferID).ToList())
            list.Remove(line.Offer);
    }

    protected override Node Build() =>
        Ui.Popup(Ui.Title(TypeSize.Heading).As(out titleText), Hide, PopupWidth,
            Ui.Stack(
                new PagedList<MarketOffer>(Line, "market", "Nothing here yet").As(out list))
            .Height(ListHeight).FillWidth())
        .As(out motionPopup).Node;

    private Element Line(MarketOffer offer)
    {
        var line = new SaleLinePrefab(Modes[DisplayMode].Kind, list.Remove);
        line.SetOffer(offer);
        return line;
    }
}
