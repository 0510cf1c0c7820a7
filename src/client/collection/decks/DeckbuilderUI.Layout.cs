/*
 * Builds the deck panel's controls and fills the fields that the rest of the class writes to. The
 * list of decks is a pop-up made in the constructor and handed out through DeckListPopup, while
 * Build makes the zone for the edited deck and the two counters that float above it. Presses lead
 * to the handlers in the class's other half, which in turn show, hide and fill these controls.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class DeckbuilderUI
{
    private const float ToolSize = 64;
    private const float CounterWidth = 148;
    private const float SideWidth = 560;
    private const float PopCounterRise = 88;
    private const float ListWidth = 1400;
    private const float ListHeight = 580;

    /// <summary>
    /// Two columns of 640 take 1280 of the pop-up's width of 1400, which leaves 120 for the gap and
    /// the padding.
    /// </summary>
    private static readonly Vector2 DeckLineCell = new(640, 132);
    private static readonly Vector2 CardLineCell = new(600, 96);

    /// <summary>
    /// The null! fields get their values through the out parameters while the tree is built, so
    /// they must not be read before that.
    /// </summary>
    private MotionPopup deckListMotionPopup = null!;
    private ScrollView deckSelectionLayout = null!, deckCardsLayout = null!;
    private Label decksCountText = null!, deckNameText = null!, deckCardsCountText = null!, deckStarsCountText = null!;
    private Label deckCardsAddCountText = null!, deckStarsAddCountText = null!;
    private Node deckCardsZone = null!, deckCardsAddCountCanvasGroup = null!, deckStarsAddCountCanvasGroup = null!;
    private SlabButton saveBtn = null!;
    private BounceThis saveBounce = null!;

    /// <summary>
    /// The pop-up is not part of the tree that Build returns, so it is made here; this also sets
    /// deckSelectionLayout and decksCountText, which ShowLoadedDecks needs.
    /// </summary>
    public DeckbuilderUI() => deckListMotionPopup = DeckList();

    public MotionPopup DeckListPopup => deckListMotionPopup;

    /// <summary>
    /// The deck zone starts hidden until RefreshDeckCards shows it. The pop-up counters lie over
    /// other controls, so their row ignores the pointer and presses reach what is below.
    /// </summary>
    protected override Node Build() =>
        Ui.Box(Palette.Night,
            Ui.Stack(
                DeckCards().Hidden().As(out deckCardsZone),
                Ui.Row(Space.Small,
                    DeckCounters.PopCounter("cards", out deckCardsAddCountText).As(out deckCardsAddCountCanvasGroup),
                    DeckCounters.PopCounter("star", out deckStarsAddCountText).As(out deckStarsAddCountCanvasGroup))
                .Floating().At(Anchor.Top, 0, PopCounterRise).Set(it => it.Node.IgnoresPointer = true))
            .Fill())
        .Fill().Node;

    /// <summary>
    /// Closing goes through CloseDeckSelection and not a plain hide, so that a player who picks
    /// nothing gets the current deck back.
    /// </summary>
    private MotionPopup DeckList() =>
        Ui.Popup(Ui.Title("Your decks", TypeSize.Heading), CloseDeckSelection, ListWidth,
            Ui.Row(Space.Medium,
                Ui.Text("Press a deck to fight with it").Colored(Palette.Muted),
                Ui.Spacer(),
                Ui.Title(TypeSize.Heading).Colored(Palette.Power).OneLine().As(out decksCountText)).FillWidth(),
            Ui.Scroll(Ui.Grid(DeckLineCell, Space.Small, 2).Padded(Space.Small, Space.Small)).As(out deckSelectionLayout)
                .Height(ListHeight).FillWidth());

    /// <summary>
    /// The bounce on the save button starts disabled; ReplaceCardsToSelectedDeck turns it on for a
    /// few seconds.
    /// </summary>
    private Node DeckCards() =>
        Ui.Row(Space.Large,
            Ui.Column(Space.Medium,
                Ui.Row(Space.Small,
                    Ui.IconButton("back", OnDeckCardsBack, size: ToolSize).Named("decks"),
                    Ui.Title(TypeSize.Label).OneLine().Aligned(Anchor.Left).FillWidth().As(out deckNameText),
                    Ui.IconButton("edit", OnRenameDeck, size: ToolSize).Named("rename")).FillWidth(),
                Ui.Row(Space.Medium,
                    DeckCounters.Counter("cards", CounterWidth, out deckCardsCountText),
                    DeckCounters.Counter("star", CounterWidth, out deckStarsCountText),
                    Ui.Spacer(),
                    Ui.IconButton("refresh", OnRevertChanges, size: ToolSize).Named("revert"),
                    Ui.IconButton("trash", OnDeleteDeck, Tone.Danger, size: ToolSize).Named("delete deck")).FillWidth(),
                Ui.Spacer(),
                Ui.Button("Save", OnSaveDeck, Tone.Action, icon: "save").FillWidth()
                    .With(new BounceThis { Enabled = false }, out saveBounce).As(out saveBtn))
            .Width(SideWidth).FillHeight(),
            Ui.Well(Ui.Scroll(Ui.Grid(CardLineCell, Space.Small)).As(out deckCardsLayout)).Padded(Space.Small).Fill())
        .Fill();

    /// <summary>
    /// ShowLoadedDecks adds one of these for each deck the player may still create, and a press
    /// starts a new deck.
    /// </summary>
    private Pressable FreeSlot() =>
        Ui.Pressable(OnNewDeckClicked,
            Ui.Picture(Slabs.Upright(Palette.Night)).Fill(),
            Ui.Row(Space.Medium, Ui.Icon("plus", 44).Faded(0.7f), Ui.Title("New deck", TypeSize.Body).Colored(Palette.Muted))
                .Fill(new Edges(Space.Large, Space.Small)))
        .Fill().Named("free slot");
}
