namespace Quellix.Collection;

public partial class CollectionView
{
    private const float CardWidth = 232;
    private const float CardGap = Space.Large;
    private const float ClanNameWidth = 340;
    private const float DeckAreaHeight = 360;
    private const float TabHeight = 64;
    private const float PopupWidth = 1560;
    private const float PopupHeight = 640;

    private static readonly Vector2 CardCell = CardStand.SizeFor(CardWidth);
    private static readonly Vector2 ClanChipCell = new(168, 200);

    private Node topBarRT = null!, titleBackgroundRT = null!, titleRT = null!, cardsLayout = null!, cardsLoader = null!;
    private Node emptyNote = null!, deckGroup = null!, clanSelectionZone = null!, clanSelectionLayout = null!, filtersZone = null!;
    private Node pinnedFormatGroup = null!;
    private Label clanNameText = null!, pinnedFormatNameText = null!, popupTitle = null!;
    private Image clanImg = null!;
    private ScrollView cardsScrollRect = null!;
    private SlabButton previousBtn = null!, nextBtn = null!;
    private MotionPopup clansAndFiltersMotionPopup = null!;
    private FiltersUI filtersUI = null!;
    private DeckbuilderUI deckbuilderUI = null!;
    private FormatsUI formatsUI = null!;

    private static float LineHeight => CardCell.Y + CardGap;

    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop("backdrops/bricks"),
            Ui.Solid(Palette.Night.WithAlpha(0.72f)).Fill(),
            Ui.Column(Space.Medium,
                ToolBar().As(out topBarRT),
                Ui.Row(Space.Wide,
                    Ui.Spacer(),
                    Ui.IconButton("arrow-left", ShowPreviousPage).Named("previous page").As(out previousBtn),
                    Grid().FillHeight(),
                    Ui.IconButton("arrow-right", ShowNextPage).Named("next page").As(out nextBtn),
                    Ui.Spacer()).Fill())
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium, Space.Huge, Space.Large)),
            Ui.Stack(
                    new DeckbuilderUI().Set(it => it.Node.IgnoresPointer = true).As(out deckbuilderUI),
                    DeckTab().Floating().At(Anchor.TopLeft, Space.Huge, TabHeight - Space.Small))
                .Height(DeckAreaHeight).FillWidth().At(Anchor.Bottom, 0, PanelPeek - DeckAreaHeight).As(out deckGroup),
            Ui.TopBar(Ui.Title("Collection", TypeSize.Huge).As(out titleRT), OnBack, KeyPriority.View,
                    Ui.SmallButton("Automatic deck", OnAutoDeck, icon: "wand"),
                    Ui.SmallButton("Rules", OnMoreInfos, icon: "book"),
                    Ui.SmallButton("Presets", OnPresets, icon: "cards"))
                .As(out titleBackgroundRT),
            PinnedFormat().As(out pinnedFormatGroup),
            ClansAndFilters(),
            deckbuilderUI.DeckListPopup,
            new FormatsUI().As(out formatsUI));

    private Node ToolBar()
    {
        filtersUI = new FiltersUI(ApplyFiltersAndShowCards);
        filtersUI.SearchInputField.Changed += OnSearchByText;
        return Ui.Row(Space.Medium,
            Ui.IconButton("arrow-left", OnPreviousClan).Named("previous clan"),
            Ui.Pressable(OnClickOnClans,
                Ui.Row(Space.Medium,
                    Ui.Slot(64, 64).As(out clanImg),
                    Ui.Title(TypeSize.Label).OneLine().Aligned(Anchor.Left).Width(ClanNameWidth).As(out clanNameText))
                .Padded(Space.Medium, Space.Small)).Named("clans"),
            Ui.IconButton("arrow-right", OnNextClan).Named("next clan"),
            Ui.Spacer(),
            Ui.Stack(filtersUI.SearchInputField).Width(400),
            Ui.SmallButton("Filters", OnClickOnFilters, icon: "filter").Height(Ui.ControlHeight),
            filtersUI.FormatsButton)
        .Height(Ui.ControlHeight).FillWidth();
    }

    private Node Grid()
    {
        var node = Ui.Stack(
            Picking.Area(
                Ui.Scroll(Ui.Grid(CardCell, CardGap, ItemsPerLine).Padded(new Edges(0, Space.Small)).As(out cardsLayout))
                    .Set(it => it.Scrolled += OnScroll).As(out cardsScrollRect)),
            Ui.EmptyNote("cards", "No card matches these filters").Hidden().As(out emptyNote),
            Ui.Loader().As(out cardsLoader))
        .Width(ItemsPerLine * CardCell.X + (ItemsPerLine - 1) * CardGap);
        grid = MakeGrid();
        return node;
    }

    // Folds the deck panel away and brings it back.
    private Pressable DeckTab() =>
        Ui.Pressable(ToggleBottomPanel,
            Ui.Picture(Slabs.Upright(Palette.Night)).Fill(),
            Ui.Row(Space.Small, Ui.Icon("deck", 36), Ui.Title("Decks", TypeSize.Body)).Padded(Space.Large, 0))
        .Height(TabHeight).Named("deck tab");

    private Image PinnedFormat() =>
        Ui.Panel(Palette.Power.Darker(0.4f),
            Ui.Row(Space.Small, Ui.Icon("pin", 36), Ui.Title(TypeSize.Body).OneLine().AtMost(480).As(out pinnedFormatNameText)))
        .At(Anchor.TopRight, -Space.Huge, -Ui.TopBarHeight - Ui.ControlHeight - Space.Large).Hidden();

    private MotionPopup ClansAndFilters() =>
        // Part of the screen: the pop-ups that open over it take the keys first.
        Ui.Popup(Ui.Title(TypeSize.Heading).As(out popupTitle), OnPopupBack, PopupWidth, KeyPriority.Overlay,
            Ui.Stack(
                Ui.Scroll(Ui.Grid(ClanChipCell, Space.Medium).As(out clanSelectionLayout)).Hidden().As(out clanSelectionZone),
                Ui.Stack(Ui.Stack(filtersUI).FillWidth().At(Anchor.Top)).Fill().Hidden().As(out filtersZone))
            .Height(PopupHeight).FillWidth())
        .As(out clansAndFiltersMotionPopup);
}
