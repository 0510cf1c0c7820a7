namespace Quellix.Collection;

public partial class DeckbuilderUI
{
    private const float ToolSize = 64;
    private const float CounterWidth = 148;

    private MotionPopup deckListMotionPopup = null!;
    private ScrollView deckSelectionLayout = null!, deckCardsLayout = null!;
    private Label decksCountText = null!, deckNameText = null!, deckCardsCountText = null!, deckStarsCountText = null!;
    private Label deckCardsAddCountText = null!, deckStarsAddCountText = null!;
    private Node deckCardsZone = null!, deckCardsAddCountCanvasGroup = null!, deckStarsAddCountCanvasGroup = null!;
    private SlabButton saveBtn = null!;
    private BounceThis saveBounce = null!;

    protected override Node Build() =>
        Ui.Stack(
            DeckList(),
            DeckCards().Hidden().As(out deckCardsZone),
            Ui.Row(Space.Small,
                PopCounter("cards", out deckCardsAddCountText).As(out deckCardsAddCountCanvasGroup),
                PopCounter("star", out deckStarsAddCountText).As(out deckStarsAddCountCanvasGroup))
            .Floating().At(Anchor.Top, 0, Space.Medium).Set(it => it.Node.IgnoresPointer = true))
        .Fill();

    private Node DeckList() =>
        Ui.Column(Space.Medium,
            Ui.Row(Space.Medium,
                Ui.Icon("deck", 48),
                Ui.Title("Your decks", TypeSize.Heading).OneLine(),
                Ui.Spacer(),
                Ui.Title(TypeSize.Heading).OneLine().As(out decksCountText)).FillWidth(),
            Ui.List().As(out deckSelectionLayout))
        .Fill().With(new MotionPopup(null), out deckListMotionPopup);

    private Node DeckCards() =>
        Ui.Column(Space.Medium,
            Ui.Row(Space.Small,
                Ui.IconButton("back", OnDeckCardsBack, size: ToolSize).Named("decks"),
                Ui.Title(TypeSize.Heading).OneLine().Aligned(Anchor.Left).FillWidth().As(out deckNameText),
                Ui.IconButton("edit", OnRenameDeck, size: ToolSize).Named("rename")).FillWidth(),
            Ui.Row(Space.Medium,
                Counter("cards", out deckCardsCountText),
                Counter("star", out deckStarsCountText),
                Ui.Spacer(),
                Ui.IconButton("refresh", OnRevertChanges, size: ToolSize).Named("revert"),
                Ui.IconButton("trash", OnDeleteDeck, Tone.Danger, size: ToolSize).Named("delete deck")).FillWidth(),
            Ui.Well(Ui.List().As(out deckCardsLayout)).Padded(Space.Small).Fill(),
            Ui.Button("Save", OnSaveDeck, Tone.Action, icon: "save").FillWidth()
                .With(new BounceThis { Enabled = false }, out saveBounce).As(out saveBtn))
        .Fill();

    private static Node Counter(string icon, out Label count) =>
        Ui.Row(Space.Small, Ui.Icon(icon, 40), Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out count))
            .Width(CounterWidth);

    private static Image PopCounter(string icon, out Label count) =>
        Ui.Panel(Palette.Raised, Ui.Row(Space.Small, Ui.Icon(icon, 36), Ui.Title(TypeSize.Body).OneLine().As(out count)))
            .Faded(0);

    private Pressable FreeSlot() =>
        Ui.Pressable(OnNewDeckClicked,
            Ui.Picture(Slabs.Upright(Palette.Night)).Fill(),
            Ui.Row(Space.Medium, Ui.Icon("plus", 44).Faded(0.7f), Ui.Title("New deck", TypeSize.Body).Colored(Palette.Muted))
                .Fill(new Edges(Space.Large, Space.Small)))
        .Height(96).FillWidth().Named("free slot");
}
