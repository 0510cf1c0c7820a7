using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class CollectionView
{
    private const float CardWidth = CardGridPanel<CardInCollection>.FullCardWidth;
    private const float CardGap = CardGridPanel<CardInCollection>.CardGap;
    private const float DeckAreaHeight = 360;
    private const float TabHeight = 64;

    // The deck area's plate is opaque but for its outline and corners.
    private const float DeckAreaRim = 16;

    private const float ColumnTop = Ui.TopBarHeight + Space.Medium;

    // Where the grid's first line starts: under the clan bar, the column's gap and the grid's own padding.
    private const float GridTop = ColumnTop + Ui.ControlHeight + Space.Medium + CardGridPanel<CardInCollection>.SelectionRoom;

    private Node titleBackgroundRT = null!, titleRT = null!;
    private Node deckGroup = null!;
    private Node pinnedFormatGroup = null!;
    private Label pinnedFormatNameText = null!;
    private ClanBar clanBar = null!;
    private CardGridPanel<CardInCollection> cardGrid = null!;
    private ClansAndFiltersPopup clansAndFilters = null!;
    private FiltersUI filtersUI = null!;
    private DeckbuilderUI deckbuilderUI = null!;
    private FormatsUI formatsUI = null!;

    protected override Node Build()
    {
        Node page = Ui.Page(
            Ui.Backdrop("backdrops/bricks-veiled"),
            Ui.Column(Space.Medium,
                ToolBar().As(out clanBar),
                new CardGridPanel<CardInCollection>(ItemsPerLine, () => new CollectionCardHandlerPrefab(cardGrid.CardWidth),
                    (holder, entry) => holder.SetCard(entry, teamBattleCard: false), () => IsScrolling).As(out cardGrid).Fill())
            .Fill(new Edges(Space.Huge, ColumnTop, Space.Huge, Space.Large)),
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
            new ClansAndFiltersPopup(filtersUI).As(out clansAndFilters),
            deckbuilderUI.DeckListPopup,
            new FormatsUI().As(out formatsUI));

        // The open deck area hides the lines of cards beneath it.
        cardGrid.CardsScroll.Node.AddComponent(new CoveredBy(deckbuilderUI.Node, DeckAreaRim));
        return page;
    }

    /// <summary>
    /// How wide the cards are drawn for pages of this many lines. The three lines of a tall screen are drawn narrow
    /// enough to stand whole above the open deck panel, so that no card of a page hides under it; two lines and the
    /// scrolling grid keep the cards at their full width.
    /// </summary>
    private static float CardWidthFor(int lines, float screenHeight)
    {
        if (lines != TallScreenLines)
            return CardWidth;

        var room = screenHeight - DeckAreaHeight - Space.Medium - GridTop;
        var cardHeight = (room - (lines - 1) * CardGap) / lines;
        return Math.Min(CardWidth, cardHeight / CardStand.SizeFor(1).Y);
    }

    private ClanBar ToolBar()
    {
        filtersUI = new FiltersUI(ApplyFiltersAndShowCards);
        filtersUI.SearchInputField.Changed += OnSearchByText;
        return new ClanBar(OnPreviousClan, OnClickOnClans, OnNextClan, filtersUI.SearchInputField, OnClickOnFilters, filtersUI.FormatsButton);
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
}
