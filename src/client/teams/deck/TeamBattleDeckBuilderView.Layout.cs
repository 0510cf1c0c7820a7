namespace Quellix.Teams.Deck;

public partial class TeamBattleDeckBuilderView
{
    private const float CardWidth = 200;
    private const float CardGap = Space.Medium;
    private const float ClanNameWidth = 340;
    private const float PopupWidth = 1560;
    private const float PopupHeight = 640;
    private const float TimerWidth = 520;

    private static readonly Vector2 CardCell = CardStand.SizeFor(CardWidth);
    private static readonly Vector2 ClanChipCell = new(168, 200);

    private MotionPopup motionPopup = null!, clansAndFiltersMotionPopup = null!;
    private Image timerBarImg = null!, clanImg = null!;
    private Label timerText = null!, clanNameText = null!, popupTitle = null!;
    private Node cardsLayout = null!, cardsLoader = null!, emptyNote = null!, clanSelectionZone = null!, clanSelectionLayout = null!;
    private Node filtersZone = null!;
    private ScrollView cardsScrollRect = null!;
    private SlabButton previousBtn = null!, nextBtn = null!;
    private TeamBattleFiltersUI teamBattleFiltersUI = null!;
    private TeamDeckPanel deckPanel = null!;
    private CardGridWindow<CardInDeck> grid = null!;

    private static float LineHeight => CardCell.Y + CardGap;

    protected override Node Build()
    {
        teamBattleFiltersUI = new TeamBattleFiltersUI(ApplyFiltersAndShowCards);
        teamBattleFiltersUI.SearchInputField.Changed += OnSearchByText;
        var page = Ui.Page(
            Ui.Page(
                Ui.Backdrop("backdrops/bricks"),
                Ui.Solid(Palette.Night.WithAlpha(0.72f)).Fill(),
                Ui.Column(Space.Medium,
                    ToolBar(),
                    Ui.Row(Space.Wide,
                        Ui.Spacer(),
                        Ui.IconButton("arrow-left", ShowPreviousPage).Named("previous page").As(out previousBtn),
                        Grid().FillHeight(),
                        Ui.IconButton("arrow-right", ShowNextPage).Named("next page").As(out nextBtn),
                        Ui.Spacer()).Fill())
                .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium, Space.Huge, Space.Large)),
                new TeamDeckPanel(OnConfirmDeck, OnAutoDeck, OnDeckCardClicked, OnDeckCardLongTouch).As(out deckPanel),
                TopBar())
            .Hidden().AddComponent(new MotionPopup(null)).As(out motionPopup),
            ClansAndFilters());
        grid = MakeGrid();
        return page;
    }

    private Node TopBar() =>
        Ui.Panel(Palette.Night,
            Ui.Row(Space.Large,
                Ui.Title("Team deck", TypeSize.Huge).OneLine(),
                Ui.Spacer(),
                Ui.Column(Space.Small,
                    Ui.Text().OneLine().Aligned(Anchor.Right).FillWidth().As(out timerText),
                    Ui.Bar(Palette.Power, out timerBarImg, height: 20))
                .Width(TimerWidth))
            .Padded(Space.Huge, Space.Medium).Fill())
        .Height(Ui.TopBarHeight).FillWidth().At(Anchor.Top).Node;

    private Node ToolBar() =>
        Ui.Row(Space.Medium,
            Ui.IconButton("arrow-left", OnPreviousClan).Named("previous clan"),
            Ui.Pressable(OnClickOnClans,
                Ui.Row(Space.Medium,
                    Ui.Slot(64, 64).As(out clanImg),
                    Ui.Title(TypeSize.Label).OneLine().Aligned(Anchor.Left).Width(ClanNameWidth).As(out clanNameText))
                .Padded(Space.Medium, Space.Small)).Named("clans"),
            Ui.IconButton("arrow-right", OnNextClan).Named("next clan"),
            Ui.Spacer(),
            Ui.Stack(teamBattleFiltersUI.SearchInputField).Width(400),
            Ui.SmallButton("Filters", OnClickOnFilters, icon: "filter").Height(Ui.ControlHeight))
        .Height(Ui.ControlHeight).FillWidth();

    private Node Grid() =>
        Ui.Stack(
            Picking.Area(
                Ui.Scroll(Ui.Grid(CardCell, CardGap, ItemsPerLine).Padded(new Edges(0, Space.Small)).As(out cardsLayout))
                    .Set(it => it.Scrolled += OnScroll).As(out cardsScrollRect)),
            Ui.EmptyNote("cards", "No card matches these filters").Hidden().As(out emptyNote),
            Ui.Loader().As(out cardsLoader))
        .Width(ItemsPerLine * CardCell.X + (ItemsPerLine - 1) * CardGap);

    private MotionPopup ClansAndFilters() =>
        Ui.Popup(Ui.Title(TypeSize.Heading).As(out popupTitle), OnPopupBack, PopupWidth, KeyPriority.Overlay,
            Ui.Stack(
                Ui.Scroll(Ui.Grid(ClanChipCell, Space.Medium).As(out clanSelectionLayout)).Hidden().As(out clanSelectionZone),
                Ui.Stack(Ui.Stack(teamBattleFiltersUI).FillWidth().At(Anchor.Top)).Fill().Hidden().As(out filtersZone))
            .Height(PopupHeight).FillWidth())
        .As(out clansAndFiltersMotionPopup);
}
