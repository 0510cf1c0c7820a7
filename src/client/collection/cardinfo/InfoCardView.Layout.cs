/*
 * Builds the node tree of the card pop-up and keeps the nodes that the rest of the class needs.
 * Build puts together the header, the card column, the texts and the tabbed panels, then lays the
 * lore panel and the flight layer over them. The builder methods store their nodes in the fields
 * through As(out ...), so those fields are usable only once Build has run. From then on the class
 * shows, hides and fills these nodes, and the buttons made here call its handlers.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Economy.Market;
using Quellix.UI;

namespace Quellix.Collection;

public partial class InfoCardView
{
    private const float CardWidth = 420;
    /// <summary>
    /// Used twice: for the card's column and for the left edge of the lore panel. Changing it moves
    /// both together, which keeps the card uncovered while the lore is open.
    /// </summary>
    private const float CardColumnWidth = 520;
    private const float TextsWidth = 520;
    private const float RelationWidth = 180;
    private const float StarSize = 44;
    private const float FieldWidth = 300;
    private const float CaptionWidth = 80;

    /// <summary>
    /// The null! on these fields only quiets the compiler. They hold null until the builder methods
    /// assign them, so no code that draws may run before Build.
    /// </summary>
    private MotionPopup motionPopup = null!;
    private CardStand cardStand = null!;
    /// <summary>
    /// The three effects and the "NEW" text start hidden. AfterLevelChange turns cardStormFX and
    /// cardEvolveFX on and lets timers turn them off. The flightLayer is the parent of the card
    /// that flies off after a sale.
    /// </summary>
    private Node cardStormFX = null!, cardCanEvolveFX = null!, cardEvolveFX = null!, newCharacterText = null!, flightLayer = null!;
    private SlabButton infosBtn = null!, ownedBtn = null!, marketBtn = null!, riftSwitchBtn = null!;
    private Label didevirText = null!, xpText = null!;
    /// <summary>
    /// Kept, unlike the experience icon, because the coins of a sale fly towards it.
    /// </summary>
    private Image didevirIcon = null!;
    private Node baseInfosGroup = null!, boostGroup = null!;
    private Label nameText = null!, abilityText = null!, bonusText = null!, artistNameText = null!;
    private Label boostTypeText = null!, boostMultiplierText = null!, boostModeListText = null!, boostEndTimerText = null!;
    private Node infosGroup = null!, factionGroup = null!, clanGroup = null!;
    private Image factionIconImg = null!, clanIconImg = null!;
    private Label bioText = null!, factionBioText = null!, clanNameText = null!, clanBioText = null!;
    private Node ownedGroup = null!;
    private Label copiesCountText = null!;
    private ScrollView ownedCardsLayout = null!;
    /// <summary>
    /// The evoCostGroup and evoFreeText share the job of telling the price:
    /// RefreshEvolveCopiesAndPrice shows one or the other, or neither when the price isn't known.
    /// The star layouts are plain nodes here because ShowStars works on their children.
    /// </summary>
    private Node evolveGroup = null!, beforeEvoStarLayout = null!, afterEvoStarLayout = null!, evoCostGroup = null!;
    private Label evolveTitle = null!, copiesEvoText = null!, evoFreeText = null!, xpCostEvoText = null!, didevirCostEvoText = null!;
    private SlabButton evolveButton = null!, devolveButton = null!, swapEvolveButton = null!;
    private Node sellGroup = null!, sellStarLayout = null!;
    private Label copiesSellText = null!, sellTypeText = null!, sellPriceText = null!, sellTotalPriceText = null!;
    private TextField sellToInput = null!, sellPriceInput = null!;
    private SlabButton sellButton = null!;
    /// <summary>
    /// The loader and the note stand beside the offers' list rather than in it, so ClearMarket can
    /// destroy the list's children without losing them.
    /// </summary>
    private Node marketGroup = null!, marketLoader = null!, noOffersNote = null!;
    private ScrollView marketOffersLayout = null!;
    private SlabButton moreOffersBtn = null!;
    private BounceThis loreInfosBounce = null!;
    /// <summary>
    /// The loreInfosGroup is the whole panel with its background, and loreRightPanel only the
    /// column of contents on it.
    /// </summary>
    private Node loreInfosGroup = null!, loreRightPanel = null!, loreOwnedCountLayout = null!, loreCardsLayout = null!;
    private Node loreClassifiedText = null!, loreRelationsHeading = null!;
    private Image loreBgImg = null!;
    private Label loreCardName = null!, loreCardOwnedCount = null!, loreRelationTitle = null!, loreRelationName = null!;
    private StarRow loreStarsLayout = null!;

    /// <summary>
    /// A shortcut to the card on the stand, read through cardStand each time, so it fails if used
    /// before CardColumn has made the stand.
    /// </summary>
    private CardPrefab cardPrefab => cardStand.Card;

    /// <summary>
    /// Looked up on each read and null when there is no such picture, so users must accept a null.
    /// </summary>
    private Picture? didevirSprite => Resources.Pictures.Get("icons/didevir");

    /// <summary>
    /// Only the zone, which holds the header and the columns, is given to MotionPopup; the veil,
    /// the lore panel and the flight layer lie outside it. The lore panel's left inset adds up the
    /// page's left edge, the card column and the gap of the row, so it starts exactly where the
    /// texts start and leaves the card in view. The flight layer ignores the pointer, so that it
    /// doesn't block clicks although it covers the page. The page starts hidden, and Escape closes
    /// it.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.95f),
            Ui.Column(Space.Medium,
                Header(),
                Ui.Row(Space.Wide,
                    CardColumn().Width(CardColumnWidth).FillHeight(),
                    BaseTexts().Width(TextsWidth).FillHeight().As(out baseInfosGroup),
                    Ui.Column(Space.Medium, Tabs(), PanelArea().Fill()).Fill())
                .Fill())
            .Fill(new Edges(Space.Huge, Space.Wide, Space.Huge, Space.Huge)).As(out Node zone),
            LorePanel().Floating().Fill(new Edges(CardColumnWidth + Space.Huge + Space.Wide, 0, 0, 0)).Hidden().As(out loreInfosGroup),
            Ui.Stack().Floating().Fill().Set(it => it.IgnoresPointer = true).As(out flightLayer))
        .OnKey(Key.Escape, KeyPriority.CardInfo, Hide)
        .OnKey(Key.Return, KeyPriority.CardInfo - 1, null)
        .Hidden()
        .With(new MotionPopup(zone), out motionPopup);

    private Node CardColumn() =>
        Ui.Column(Space.Medium,
            Ui.Stack(
                Ui.Picture("fx/rays").Colored(Palette.Power.WithAlpha(0.12f)).Sized(900).With(new Spinner(8)),
                Ui.Picture("fx/rays").Colored(Palette.Act.WithAlpha(0.5f)).Sized(760).With(new Spinner(3)).Hidden().As(out cardStormFX),
                Ui.Picture("fx/rays").Colored(Palette.Life.WithAlpha(0.5f)).Sized(700).With(new Spinner(6)).Hidden().As(out cardCanEvolveFX),
                Ui.Picture("fx/rays").Colored(Palette.Yellow.WithAlpha(0.8f)).Sized(820).With(new Spinner(12)).Hidden().As(out cardEvolveFX),
                Picking.Area(new CardStand(CardWidth).As(out cardStand)).Set(it => it.OnlyInfoCard = true),
                Ui.Title("NEW", TypeSize.Huge).Colored(Palette.Life).At(Anchor.Top, 0, -Space.Medium).Hidden().As(out newCharacterText))
            .Fill(),
            Ui.Row(Space.Medium,
                Ui.IconButton("arrow-left", OnPreviousLoreEvo).Named("previous level"),
                Ui.SmallButton("Rift", OnRiftSwitch, icon: "rift").As(out riftSwitchBtn),
                Ui.IconButton("arrow-right", OnNextLoreEvo).Named("next level")))
        .Set(_ => cardPrefab.Node.Layer = Picking.InfoCardLayer);

    /// <summary>
    /// The whole column becomes baseInfosGroup in Build, so the texts can be hidden or shown in one
    /// step. The spacer takes up the free height and pushes the boost panel and the lore button to
    /// the bottom. The bounce is attached to the lore button and kept, so that it can be driven
    /// later.
    /// </summary>
    private Node BaseTexts() =>
        Ui.Column(Space.Medium,
            Ui.Pressable(OnClickName, Ui.Title(TypeSize.Heading).Outlined().OneLine().FillWidth().As(out nameText)).FillWidth().Named("card name"),
            Ui.Caption("Ability").Aligned(Anchor.Left).FillWidth(),
            Ui.Paragraph().As(out abilityText),
            Ui.Caption("Clan bonus").Aligned(Anchor.Left).FillWidth(),
            Ui.Paragraph().Colored(Palette.Power).As(out bonusText),
            Ui.Paragraph(TypeSize.Caption).As(out artistNameText),
            Ui.Spacer(),
            BoostPanel().As(out boostGroup),
            Ui.SmallButton("Lore", OnLoreInfos, icon: "book").With(new BounceThis(), out loreInfosBounce));

    /// <summary>
    /// Starts hidden with empty labels, so they must be filled before the panel is shown. The
    /// caller stores the result as boostGroup, which hides the background along with the texts.
    /// </summary>
    private Image BoostPanel() =>
        Ui.Panel(Palette.Violet,
            Ui.Column(Space.Small,
                Ui.Row(Space.Medium,
                    Ui.Title(TypeSize.Label).Colored(Palette.Yellow).As(out boostTypeText),
                    Ui.Title(TypeSize.Heading).As(out boostMultiplierText)),
                Ui.Text(TypeSize.Caption).OneLine().FillWidth().As(out boostModeListText),
                Ui.Text(TypeSize.Caption).Colored(Palette.Act).As(out boostEndTimerText))
            .FillWidth())
        .FillWidth().Hidden();

    /// <summary>
    /// The leading spacer pushes the amounts and the close button to the right. The experience icon
    /// is discarded with out _, since no field needs it; only its label is kept for refreshes.
    /// </summary>
    private Node Header() =>
        Ui.Row(Space.Medium,
            Ui.Spacer(),
            Currency("didevir", OnDidevirCurrency, out didevirIcon, out didevirText),
            Currency("xp", OnXPCurrency, out _, out xpText),
            Ui.IconButton("close", Hide, size: 68))
        .Height(Ui.ControlHeight).FillWidth();

    /// <summary>
    /// The three buttons fill the width between them. They are kept in fields because ColorTabs is
    /// given the button to mark; the evolve panel has no tab of its own and marks the Owned one.
    /// </summary>
    private Node Tabs() =>
        Ui.Row(Space.Small,
            Ui.SmallButton("Infos", OnInfos, icon: "info").FillWidth().As(out infosBtn),
            Ui.SmallButton("Owned", OnOwned, icon: "cards").FillWidth().As(out ownedBtn),
            Ui.SmallButton("Market", OnMarket, icon: "market").FillWidth().As(out marketBtn))
        .FillWidth();

    /// <summary>
    /// Static, so it can't set the fields itself and hands the icon and the label back through out.
    /// The node's name is made from the icon: "didevir" gives "didevir amount".
    /// </summary>
    private static Pressable Currency(string icon, Action onClick, out Image symbol, out Label amount) =>
        Ui.Pressable(onClick,
            Ui.Panel(Ui.Row(Space.Small, Ui.Icon(icon, 40).As(out symbol), Ui.Title(TypeSize.Body).As(out amount))))
        .Named(icon + " amount");

    /// <summary>
    /// The five panels lie on top of each other in one stack, and each builder hides its own, so
    /// the area is empty until a panel is opened. A new panel must start hidden as well, or it
    /// would show over the others. The clip cuts off what sticks out of the box.
    /// </summary>
    private Image PanelArea() =>
        Ui.Box(Palette.Night,
            Ui.Stack(InfosGroup(), OwnedGroup(), EvolveGroup(), SellGroup(), MarketGroup()).Fill().Clipped())
        .Fill();

    /// <summary>
    /// The field gets the node of the scroll view and not the column in it, so hiding it takes the
    /// scrolling area away too. The clan block starts visible and the faction block hidden, so a
    /// card with a faction needs the second one switched on. Only the faction's icon can be
    /// pressed.
    /// </summary>
    private Node InfosGroup() =>
        Ui.Scroll(
            Ui.Column(Space.Medium,
                Ui.Column(Space.Small,
                    Ui.Row(Space.Medium, Ui.Slot(72, 72).As(out clanIconImg), Ui.Title(TypeSize.Label).As(out clanNameText)),
                    Ui.Paragraph(TypeSize.Caption).Colored(Palette.Muted).As(out clanBioText))
                .FillWidth().As(out clanGroup),
                Ui.Column(Space.Small,
                    Ui.Pressable(OnClickFaction, Ui.Slot(72, 72).As(out factionIconImg)).Named("faction"),
                    Ui.Paragraph(TypeSize.Caption).Colored(Palette.Muted).As(out factionBioText))
                .FillWidth().Hidden().As(out factionGroup),
                Ui.Divider(),
                Ui.Caption("Biography").Aligned(Anchor.Left).FillWidth(),
                Ui.Paragraph().As(out bioText))
            .Padded(Space.Medium).FillWidth())
        .Hidden().Node.As(out infosGroup);

    /// <summary>
    /// The count stands above the list and not in it, so it stays in place while the copies scroll
    /// and survives when the list is emptied.
    /// </summary>
    private Node OwnedGroup() =>
        Ui.Column(Space.Medium,
            Ui.Title(TypeSize.Label).As(out copiesCountText),
            Ui.List().As(out ownedCardsLayout))
        .Fill().Hidden().As(out ownedGroup);

    /// <summary>
    /// The texts here are mostly placeholders: RefreshEvolve writes the title and the swap button's
    /// label, which is empty until then. The evolve and devolve buttons share one place at the end
    /// of the row, and RefreshEvolve shows just one of them. Devolve starts hidden to match
    /// isDevolve, which starts false. The cost row and the word "Free" are switched in the same
    /// way.
    /// </summary>
    private Node EvolveGroup() =>
        Ui.Column(Space.Large,
            Ui.Title(TypeSize.Heading).As(out evolveTitle),
            Ui.Row(Space.Medium,
                Ui.IconButton("arrow-left", OnPreviousEvolve).Named("previous evolve level"),
                new StarRow(StarSize, 2).As(out beforeEvoStarLayout),
                Ui.Icon("level-up", 56),
                new StarRow(StarSize, 2).As(out afterEvoStarLayout),
                Ui.IconButton("arrow-right", OnNextEvolve).Named("next evolve level")),
            Counter("Copies", RemoveCardToEvolve, AddCardToEvolve, "evolve copies", out copiesEvoText),
            Ui.Row(Space.Medium,
                Ui.Icon("xp", 48), Ui.Title(TypeSize.Label).Colored(Palette.Life).As(out xpCostEvoText),
                Ui.Icon("didevir", 48), Ui.Title(TypeSize.Label).Colored(Palette.Act).As(out didevirCostEvoText))
            .As(out evoCostGroup),
            Ui.Title("Free", TypeSize.Heading).Colored(Palette.Life).Hidden().As(out evoFreeText),
            Ui.Spacer(),
            Ui.Row(Space.Medium,
                Ui.SmallButton("", OnSwapEvolve, icon: "swap").Named("swap evolve").As(out swapEvolveButton),
                Ui.Spacer(),
                Ui.Button("Evolve", OnEvolve, Tone.Action, icon: "level-up").Named("evolve").As(out evolveButton),
                Ui.Button("Devolve", OnDevolve, Tone.Danger, icon: "arrow-down").Named("devolve").Hidden().As(out devolveButton))
            .FillWidth())
        .Fill().Hidden().As(out evolveGroup);

    /// <summary>
    /// The price field calls RefreshSell to bring the total up to date, and skips the card and the
    /// currencies because a new price changes neither. The shared caption and field widths keep the
    /// arrows of the level and sale rows in line. The sell button is also where the coins of
    /// ShowDidevirIncreaseAnimation start from, so moving it moves the start of their flight.
    /// </summary>
    private Node SellGroup() =>
        Ui.Column(Space.Medium,
            Ui.Title("Sell", TypeSize.Heading),
            Ui.Row(Space.Medium,
                Ui.Caption("Level").Width(CaptionWidth),
                Ui.IconButton("arrow-left", OnPreviousSell).Named("previous sell level"),
                new StarRow(StarSize, 2).As(out sellStarLayout).Width(FieldWidth),
                Ui.IconButton("arrow-right", OnNextSell).Named("next sell level")),
            Ui.Row(Space.Medium,
                Ui.Caption("Sale").Width(CaptionWidth),
                Ui.IconButton("arrow-left", OnPreviousSellType).Named("previous sale type"),
                Ui.Title(TypeSize.Label).Width(FieldWidth).As(out sellTypeText),
                Ui.IconButton("arrow-right", OnNextSellType).Named("next sale type")),
            Ui.Field("Player's name").Width(FieldWidth).Named("recipient").As(out sellToInput),
            Counter("Copies", RemoveCardToSell, AddCardToSell, "sell copies", out copiesSellText),
            Ui.Row(Space.Medium,
                Ui.Caption("Price per card"),
                Ui.Title(TypeSize.Label).Colored(Palette.Act).As(out sellPriceText),
                Ui.Field("Price", _ => RefreshSell(skipCardRefresh: true, skipCurrencyRefresh: true))
                    .Width(280).Named("price").Set(it => it.DigitsOnly = true).As(out sellPriceInput)),
            Ui.Row(Space.Medium,
                Ui.Caption("Total"),
                Ui.Icon("didevir", 44),
                Ui.Title(TypeSize.Heading).Colored(Palette.Act).As(out sellTotalPriceText)),
            Ui.Spacer(),
            Ui.Button("Sell", OnSell, Tone.Action, icon: "didevir").Named("sell").As(out sellButton))
        .Fill().Hidden().As(out sellGroup);

    /// <summary>
    /// The list, the note and the loader share one space: ShowMarket shows the loader first and
    /// then, when the offers are in, either their lines or the note. The "All offers" button reads
    /// Card at the moment of the click, so it opens the offers of the card shown then. ShowMarket
    /// hides that button while a battle scene exists.
    /// </summary>
    private Node MarketGroup() =>
        Ui.Column(Space.Medium,
            Ui.Stack(
                Ui.List().As(out marketOffersLayout),
                Ui.EmptyNote("market", "Nobody sells this card").Hidden().As(out noOffersNote),
                Ui.Loader().Hidden().As(out marketLoader)).Fill(),
            Ui.Row(Space.Medium, Ui.Spacer(), Ui.SmallButton("All offers", () => SalesPopupView.Instance.Show(Card), icon: "cards").Named("all offers").As(out moreOffersBtn))
            .FillWidth())
        .Fill().Hidden().As(out marketGroup);

    /// <summary>
    /// The background blocks the pointer, so that clicks don't reach the texts and tabs it covers.
    /// The height of the relations row is that of a card 180 wide times ChosenRelationScale, which
    /// leaves room for the chosen card when it is drawn larger; change the width or the scale and
    /// the row follows. The classified text starts hidden.
    /// </summary>
    private Node LorePanel() =>
        Ui.Stack(
            Ui.Solid(Palette.Night).Fill().Blocking().As(out loreBgImg),
            Ui.Column(Space.Large,
                Ui.Row(Space.Medium,
                    Ui.IconButton("back", ShowBaseInfosPanel).Named("close lore"),
                    Ui.Title(TypeSize.Heading).Outlined().OneLine().As(out loreCardName),
                    Ui.Title(TypeSize.Heading).Colored(Palette.Act).As(out loreCardOwnedCount)),
                Ui.Row(Space.Large).As(out loreOwnedCountLayout),
                new StarRow(StarSize, 4).As(out loreStarsLayout),
                Ui.Caption("Relations").As(out loreRelationsHeading),
                Ui.Row(Space.Large).Height(CardStand.SizeFor(RelationWidth).Y * ChosenRelationScale).As(out loreCardsLayout),
                Ui.Row(Space.Small,
                    Ui.Title(TypeSize.Label).Colored(Palette.Power).As(out loreRelationTitle),
                    Ui.Title(TypeSize.Label).As(out loreRelationName)),
                Ui.Text("The files on this fighter's kin are classified.").Colored(Palette.Muted).Hidden().As(out loreClassifiedText))
            .Fill(new Edges(Space.Huge, Space.Huge)).As(out loreRightPanel));

    /// <summary>
    /// Holds no number or limit of its own: the two handlers check the range and write the label,
    /// as AddCardToEvolve does. The fixed label width keeps the buttons still when "1/9" becomes
    /// "10/12". The name tells the counters apart: "evolve copies" gives "fewer evolve copies" and
    /// "more evolve copies".
    /// </summary>
    private static Node Counter(string caption, Action less, Action more, string name, out Label count) =>
        Ui.Row(Space.Medium,
            Ui.Caption(caption),
            Ui.IconButton("minus", less, size: 64).Named("fewer " + name),
            Ui.Title(TypeSize.Label).Width(160).As(out count),
            Ui.IconButton("plus", more, size: 64).Named("more " + name));
}
