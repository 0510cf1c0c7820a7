/*
 * Lays out the market screen and runs its clan picker. Build puts the tool bar, the sideways card
 * list with its page strip and the offers panel on one page, then adds the sliding drawers, the
 * top bar and the clan pop-up, filling the fields the rest of the view works with. A click on the
 * clan button goes through RefreshClanSelection, which fills the pop-up; a chosen clan goes to
 * SetCurrentClan and the pop-up hides and empties itself.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy.Market;

public partial class MarketView
{
    private const float ClanNameWidth = 320;
    private const float SearchWidth = 400;
    private const float FiltersButtonWidth = 240;
    private const float OffersPanelWidth = 560;
    private const float MenuWidth = 480;
    private const float MenuHeight = 560;
    private const float FiltersWidth = 1560;
    /// <summary>
    /// Also sets how far above its place the filters drawer rests: Drawers offsets it by this
    /// height plus FiltersGap, so that it is wholly out of view. MenuHeight does the same for the
    /// menu.
    /// </summary>
    private const float FiltersHeight = 600;
    private const float PopupWidth = 1560;
    private const float PopupHeight = 640;

    private static readonly Vector2 ClanChipCell = new(168, 200);

    private Node titleBackgroundRT = null!, titleRT = null!, clanFilterBtnRT = null!, searchBarRT = null!;
    private Node menuPanelRT = null!, filtersPanelRT = null!, cardsOffersLayout = null!, filtersGroup = null!;
    private Node clanSelectionZone = null!, clanSelectionLayout = null!, cardsLoader = null!, emptySelectionTxt = null!;
    private Image clanImg = null!, filtersArrow = null!;
    private Label clanNameText = null!, didevirText = null!;
    private ScrollView cardsScrollRect = null!;
    private PageStrip pageButtons = null!;
    private MotionPopup clansAndFiltersMotionPopup = null!;
    /// <summary>
    /// Assigned in ToolBar, not through As(out ...), and placed later by Drawers.
    /// </summary>
    private MarketFiltersUI filtersUI = null!;
    private OffersUI offersUI = null!;

    public void OnClickOnClans() => RefreshClanSelection();

    public void OnClansBack() => HideClanSelection();

    public void OnPopupBack() => HideClanSelection();

    public void RefreshClanSelection()
    {
        clansAndFiltersMotionPopup.Show();
        clanSelectionZone.SetActive(true);
        // Hiding empties the grid only in its callback, so clear it here too, or opening again
        // before that would list each clan twice.
        ClearClanSelection();
        foreach (var clan in ClansMng.Instance.Clans)
        {
            // With no current clan the comparison is with null and no chip is marked as chosen.
            clanSelectionLayout.Add(new ClanSelectorPrefab())
                .SetClan(clan, OnClanChosen, clan.ID == currentClan?.ID, compatible: 0);
        }
    }

    public void ClearClanSelection() => clanSelectionLayout.DestroyChildren();

    /// <summary>
    /// The chips go in the callback handed to Hide rather than before the call, so the grid is not
    /// emptied ahead of the hiding.
    /// </summary>
    public void HideClanSelection() => clansAndFiltersMotionPopup.Hide(() =>
    {
        ClearClanSelection();
        clanSelectionZone.SetActive(false);
    });

    public void RefreshClanSelector()
    {
        // currentClan may be null: the picture lookup receives it as it is, and the name falls
        // back to an empty text.
        clanImg.Picture = ClansMng.Instance.GetClanSpriteLow(currentClan);
        clanNameText.Text = RichText.Escape(currentClan?.Name ?? "");
    }

    private void OnClanChosen(Clan clan)
    {
        // The clan is set before the pop-up hides. The chips keep their old mark, which does not
        // matter, as the next opening builds them anew from currentClan.
        SetCurrentClan(clan, refresh: false);
        HideClanSelection();
    }

    /// <summary>
    /// Arguments run from left to right, so ToolBar creates filtersUI before Drawers places it;
    /// keep that order. The top padding, the tool bar's height and the column's gap are repeated in
    /// the top edge of Drawers, which must change with them for the drawers to start right under
    /// the bar.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop("backdrops/bricks-veiled"),
            Ui.Column(Space.Medium,
                ToolBar(),
                Ui.Row(Space.Large,
                    Ui.Column(Space.Small,
                        CardList().Fill(),
                        Ui.Row(Space.Small, Ui.Spacer(), new PageStrip().As(out pageButtons), Ui.Spacer()).Height(72).FillWidth())
                    .Fill(),
                    new OffersUI().As(out offersUI).Width(OffersPanelWidth).FillHeight()).Fill())
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium, Space.Huge, Space.Large)),
            Drawers(),
            Ui.TopBar(Ui.Title("Market", TypeSize.Huge).As(out titleRT), OnBack, KeyPriority.View,
                    Ui.Pressable(OnDidevir, Ui.Chip("didevir", out didevirText).Width(272)).Named("didevir"),
                    Ui.SmallButton("Help", OnMoreInfos, icon: "help"),
                    Ui.SmallButton("Trades", () => ToggleMenuPanel(false), icon: "menu").Named("menu"))
                .As(out titleBackgroundRT),
            ClanSelection());

    /// <summary>
    /// One MarketFiltersUI is spread over two places: its search field and its button go into this
    /// bar, while the component itself goes into the filters drawer. The search handler is attached
    /// here, once for each build.
    /// </summary>
    private Node ToolBar()
    {
        filtersUI = new MarketFiltersUI(this);
        filtersUI.SearchInputField.Changed += OnSearchByText;
        return Ui.Row(Space.Medium,
            Ui.Pressable(OnClickOnClans,
                Ui.Row(Space.Medium,
                    Ui.Slot(64, 64).As(out clanImg),
                    Ui.Title(TypeSize.Label).OneLine().Aligned(Anchor.Left).Width(ClanNameWidth).As(out clanNameText))
                .Padded(Space.Medium, Space.Small)).Named("clans").As(out clanFilterBtnRT),
            Ui.Stack(filtersUI.SearchInputField).Width(SearchWidth).As(out searchBarRT),
            filtersUI.FiltersBtn.Sized(FiltersButtonWidth, Ui.ControlHeight)
                .Holding(Ui.Icon("arrow-down", 28).Floating().At(Anchor.Right, -Space.Small, 0).As(out filtersArrow)),
            Ui.Spacer())
        .Height(Ui.ControlHeight).FillWidth();
    }

    // The cards run sideways; the wheel scrolls them too.
    private Node CardList() =>
        Ui.Stack(
            Picking.Area(
                Ui.Scroll(Ui.Row(Space.Large).FillHeight().As(out cardsOffersLayout), horizontal: true, vertical: false)
                    .As(out cardsScrollRect)),
            Ui.EmptyNote("market", "No card matches these filters").Hidden().As(out emptySelectionTxt),
            Ui.Loader().Hidden().As(out cardsLoader));

    // Both panels rest above their place, out of the clipped strip under the tool bar, and slide down into it.
    private Node Drawers() =>
        Ui.Stack(
            Ui.Panel(Palette.Panel,
                Ui.Stack(filtersUI).Fill(new Edges(Space.Wide, Space.Large)).As(out filtersGroup))
                .Sized(FiltersWidth, FiltersHeight).At(Anchor.Top, 0, FiltersHeight + FiltersGap).Hidden().As(out filtersPanelRT),
            Ui.Panel(Palette.Panel,
                Ui.Column(Space.Medium,
                    MenuEntry("My sales", "didevir", OnMySales),
                    MenuEntry("Private sales", "mail", OnPrivateSales),
                    MenuEntry("Sales history", "clock", OnSalesHistory),
                    MenuEntry("Purchases history", "cards", OnPurchaseHistory),
                    MenuEntry("Shop", "shop", () => HomeScene.Instance?.OnShop())).Fill(new Edges(Space.Large, Space.Large)))
                .Sized(MenuWidth, MenuHeight).At(Anchor.TopRight, 0, MenuHeight + MenuGap).Hidden().As(out menuPanelRT))
        .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium + Ui.ControlHeight + Space.Medium, Space.Huge, 0)).Clipped();

    /// <summary>
    /// Closes the menu before running the choice, so an entry's action starts with the closing
    /// already asked for. The text serves as the node's name too.
    /// </summary>
    private SlabButton MenuEntry(string text, string icon, Action onClick) =>
        Ui.Button(text, () =>
        {
            CloseMenuAfterChoice();
            onClick();
        }, icon: icon, size: TypeSize.Body).Named(text).FillWidth();

    /// <summary>
    /// The zone inside the pop-up starts hidden on its own, which is why RefreshClanSelection has
    /// to activate it besides showing the pop-up.
    /// </summary>
    private MotionPopup ClanSelection() =>
        Ui.Popup(Ui.Title("Clans", TypeSize.Heading), OnPopupBack, PopupWidth, KeyPriority.Overlay,
            Ui.Stack(
                Ui.Scroll(Ui.Grid(ClanChipCell, Space.Medium).As(out clanSelectionLayout)).Hidden().As(out clanSelectionZone))
            .Height(PopupHeight).FillWidth())
        .As(out clansAndFiltersMotionPopup);
}
