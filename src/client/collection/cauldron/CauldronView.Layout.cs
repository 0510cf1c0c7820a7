/*
 * Builds the workshop page as one tree: the cauldron's stage at the left, the style switcher above
 * three stacked groups at the right, and the copy picker and eye mask over everything. Build calls
 * one method for each region, and each hands the nodes that change later to fields through As(out
 * ...). The groups for the pool, the recipe and the running craft share the same space, and the
 * pool's is the one not hidden at first. Texts left blank here, and the empty lists, are filled
 * when the workshop is used.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class CauldronView
{
    /// <summary>
    /// Width of the left column and of the glow behind the cauldron; the right column takes what
    /// remains.
    /// </summary>
    private const float StageWidth = 720;
    private const float CauldronSize = 560;
    /// <summary>
    /// The mask's window has this width from the start and a height of 0, so opening the eye is a
    /// matter of changing its height.
    /// </summary>
    private const float EyeWidth = 2800;
    private const float PickerHeight = 560;

    /// <summary>
    /// These fields are null until Build has run, as are the ones below, so nothing may use them
    /// earlier.
    /// </summary>
    private Node eyeMaskGroup = null!, eyeMaskRect = null!, styleSwitcher = null!;
    /// <summary>
    /// The three groups that take turns in the right column. A new one must be added to the same
    /// stack and start hidden.
    /// </summary>
    private Node selectedCardGroup = null!, checkRecipeGroup = null!, timerGroup = null!;
    private Node cardsLayout = null!, craftSlotsLayout = null!, poolLoader = null!, poolEmptyNote = null!, noRecipeNote = null!;
    private Node noCopyNote = null!;
    /// <summary>
    /// Carries the bubbles as its child, so moving the cauldron moves them too.
    /// </summary>
    private Image cauldronImg = null!;
    private Label styleText = null!, styleTextWhite = null!, craftableOnlyText = null!, popupCardToUseTitleText = null!;
    private Label timerText = null!, workshopTimerText = null!, brewingText = null!;
    private ScrollView cardsScroll = null!, craftCardLinesLayout = null!;
    /// <summary>
    /// Three separate holders: the chosen card beside its ingredients, the reward on the stage and
    /// the preview under the timer.
    /// </summary>
    private CauldronCardHandlerPrefab selectedCardInRecipeUI = null!, rewardCardUI = null!, previewCardUI = null!;
    private SlabButton previousSelectedCardEvoBtn = null!, nextSelectedCardEvoBtn = null!, craftBtn = null!;
    private SlabButton claimBtn = null!, showCraftedCardBtn = null!;
    private MotionPopup cardsToUseMotionPopup = null!;
    private Particles slimeFx = null!, insideCauldronParticles = null!;

    /// <summary>
    /// Order matters: later children lie over earlier ones, so the picker covers the page and the
    /// eye mask covers the picker. The row's top margin leaves room for the top bar. The page
    /// starts hidden, which RefreshCurrentRecipe relies on to keep a craft without showing it.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop("backdrops/bricks"),
            Ui.Veil(0.45f),
            Ui.Row(Space.Huge,
                Stage().Width(StageWidth).FillHeight(),
                Ui.Column(Space.Large,
                    StyleSwitcher().As(out styleSwitcher),
                    Ui.Stack(PoolGroup(), RecipeGroup(), CraftGroup()).Fill())
                .Fill())
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Large, Space.Huge, Space.Huge)),
            Ui.TopBar(Ui.Title("Cauldron", TypeSize.Heading).Outlined(), Hide, KeyPriority.Overlay,
                Ui.Icon("clock", 40),
                Ui.Title(TypeSize.Body).Colored(Palette.Muted).OneLine().AtMost(560).As(out workshopTimerText),
                Ui.SmallButton("Collection", OnCollection, icon: "cards"),
                Ui.IconButton("help", OnMoreInfos).Named("workshop help")),
            CopyPicker(),
            EyeMask())
        .Blocking()
        .OnKey(Key.Return, KeyPriority.Overlay, null)
        .Hidden();

    /// <summary>
    /// The glow lies at the back and the reward card in front. The splash is a sibling of the
    /// cauldron rather than its child, so it stays in place when OnClaimed sinks the cauldron and
    /// then shows it.
    /// </summary>
    private Node Stage() =>
        Ui.Stack(
            Ui.Picture("fx/glow").Colored(Palette.Life.WithAlpha(0.3f)).Sized(StageWidth),
            Ui.Picture("workshop/cauldron").Sized(CauldronSize).Holding(
                Bubbles().Sized(240, 60).At(Anchor.Top, 0, -96).Hidden().As(out insideCauldronParticles))
            .As(out cauldronImg),
            Splash().Sized(320, 80).Hidden().As(out slimeFx),
            Picking.Area(new CauldronCardHandlerPrefab().Hidden().As(out rewardCardUI)));

    /// <summary>
    /// The style's name is drawn twice: a coloured label shifted by 4 and -4 lies behind a plain
    /// one and serves as its shadow. Both labels must be given the same text, or the shadow will
    /// not match.
    /// </summary>
    private Node StyleSwitcher() =>
        Ui.Panel(
            Ui.Row(Space.Medium,
                Ui.IconButton("arrow-left", OnPreviousStyle).Named("previous style"),
                Ui.Stack(
                    Ui.Title(TypeSize.Heading).Colored(Palette.Act).OneLine().Offset(4, -4).Fill().As(out styleText),
                    Ui.Title(TypeSize.Heading).OneLine().Fill().As(out styleTextWhite))
                .Height(72).FillWidth(),
                Ui.IconButton("arrow-right", OnNextStyle).Named("next style"))
            .FillWidth())
        .FillWidth().Node;

    /// <summary>
    /// The loader and the two notes lie over the scrolled cards and start hidden, so whoever fills
    /// the pool has to switch them. The filter button is made without a text, and its label is kept
    /// in craftableOnlyText to be written later. The cards scroll sideways, and their holders make
    /// a 3D card when they first come into view.
    /// </summary>
    private Node PoolGroup() =>
        Ui.Column(Space.Large,
            Ui.Row(Space.Medium,
                Ui.Icon("search", 44),
                Ui.Stack(Ui.Field("Search a card", OnSearchByName)).FillWidth(),
                Ui.SmallButton("", OnCraftableOnly, icon: "filter").Width(400).Named("craftable only")
                    .Set(it => craftableOnlyText = it.Label))
            .FillWidth(),
            Ui.Well(
                Ui.Stack(
                    Picking.Area(
                        Ui.Scroll(Ui.Row(Space.Large).Padded(Space.Medium).As(out cardsLayout), horizontal: true, vertical: false)
                            .As(out cardsScroll)),
                    Ui.Loader().Hidden().As(out poolLoader),
                    Ui.EmptyNote("cauldron", "No card of yours fits this recipe").Hidden().As(out poolEmptyNote),
                    Ui.EmptyNote("cauldron", "No recipe is brewing today").Hidden().As(out noRecipeNote))
                .Fill())
            .Fill(),
            Ui.Caption("Touch a card to brew with it. Grey cards lack copies in the edition that the recipe asks for."))
        .Fill().As(out selectedCardGroup);

    /// <summary>
    /// The holder is built at the normal width of 240 and grows to 300 when it is given a big card.
    /// The stack around it has the big size from the start, so the level arrows below do not shift.
    /// The ingredient column starts empty, and the spacer keeps the craft button at the bottom.
    /// That button has its own press sound taken away.
    /// </summary>
    private Node RecipeGroup() =>
        Ui.Row(Space.Huge,
            Ui.Column(Space.Medium,
                Ui.Stack(Picking.Area(new CauldronCardHandlerPrefab().As(out selectedCardInRecipeUI)))
                    .Sized(CauldronCardHandlerPrefab.BigReferenceWidth, CardStand.SizeFor(CauldronCardHandlerPrefab.BigReferenceWidth).Y),
                Ui.Row(Space.Medium,
                    Ui.IconButton("arrow-left", OnPreviousSelectedCardEvo).Named("previous level")
                        .As(out previousSelectedCardEvoBtn),
                    Ui.Title("Level", TypeSize.Body),
                    Ui.IconButton("arrow-right", OnNextSelectedCardEvo).Named("next level").As(out nextSelectedCardEvoBtn))),
            Ui.Column(Space.Medium,
                Ui.Title("Ingredients", TypeSize.Label).Aligned(Anchor.Left).FillWidth(),
                Ui.Column(Space.Small).FillWidth().As(out craftSlotsLayout),
                Ui.Spacer(),
                Ui.Button("Craft", OnCraft, Tone.Action, icon: "cauldron", size: TypeSize.Heading).Set(it => it.Sound = null)
                    .Height(120).FillWidth().As(out craftBtn))
            .Fill())
        .Fill().Hidden().As(out checkRecipeGroup);

    /// <summary>
    /// ShowTimer shows either the preview button or the claim button, depending on whether the
    /// craft is complete. The row has a fixed height of 120, the claim button's, so swapping them
    /// does not move what is above. The preview holder starts hidden and is toggled by
    /// ShowCurrentCraftedCard.
    /// </summary>
    private Node CraftGroup() =>
        Ui.Column(Space.Large,
            Ui.Panel(Ui.Title(TypeSize.Heading).OneLine().FillWidth().As(out timerText)).FillWidth(),
            Ui.Text(TypeSize.Body).Colored(Palette.Muted).OneLine().FillWidth().As(out brewingText),
            Picking.Area(new CauldronCardHandlerPrefab().Hidden().As(out previewCardUI)),
            Ui.Row(Space.Medium,
                Ui.Button("Show the card", ShowCurrentCraftedCard, icon: "eye").Width(420).As(out showCraftedCardBtn),
                Ui.Spacer(),
                Ui.Button("Claim", OnClaim, Tone.Action, icon: "gift", size: TypeSize.Heading).Sized(440, 120).As(out claimBtn))
            .Height(120).FillWidth())
        .Fill().Hidden().As(out timerGroup);

    /// <summary>
    /// The list of copies and the note for an empty list share one stack, with the note hidden at
    /// first. The title is blank until the popup is opened for a slot, and closing goes through
    /// BackFromCardsToUsePopup.
    /// </summary>
    private Node CopyPicker() =>
        Ui.Popup(Ui.Title(TypeSize.Label).OneLine().As(out popupCardToUseTitleText), BackFromCardsToUsePopup, 1000,
                Ui.Stack(
                    Ui.List().As(out craftCardLinesLayout),
                    Ui.EmptyNote("cards", "No copy left in this edition").Hidden().As(out noCopyNote))
                .FillWidth())
            .As(out cardsToUseMotionPopup).Node;

    // Everything but an ellipse that grows from a slit until it holds the whole screen.
    private Node EyeMask() =>
        Ui.Page(
            new Node().Sized(EyeWidth, 0).As(out eyeMaskRect),
            Ui.Solid(Palette.Ink).Fill().With(new Mask(Shapes.Disc) { Window = eyeMaskRect, Inverted = true, ShowsOutside = true }))
        .Blocking().Hidden().As(out eyeMaskGroup);

    /// <summary>
    /// A steady stream with no burst, for as long as something brews. Directions run 20 to either
    /// side of 90, and a bubble shrinks to 0.4 of its size: one of 40 ends at 16.
    /// </summary>
    private static Particles Bubbles() =>
        new(new ParticleStyle(Resources.Pictures.Get("fx/bubble"))
        {
            Rate = 10,
            Life = (0.8f, 1.6f),
            Speed = (40, 110),
            Size = (16, 40),
            Direction = (70, 110),
            EndScale = 0.4f,
            Color = Palette.Life,
        });

    /// <summary>
    /// A burst of 48 drops, then a thinner flow until it is hidden. Gravity pulls against the
    /// launch, so drops rise and fall back: one sent straight up at 700 turns after 700 / 1200,
    /// about 0.58 s, some 204 units up. Changing speed, life or gravity alone alters how much of
    /// that arc is seen.
    /// </summary>
    private static Particles Splash() =>
        new(new ParticleStyle(Resources.Pictures.Get("fx/drop"))
        {
            Burst = 48,
            Rate = 20,
            Life = (0.5f, 1.1f),
            Speed = (300, 700),
            Size = (20, 52),
            Direction = (50, 130),
            Gravity = new Vector2(0, -1200),
            FacesMotion = true,
            Color = Palette.Life,
        });
}
