/*
 * Builds the folding foot of the team deck builder and holds the widgets that the rest of the
 * class reads and writes. Build fills the null! fields through its out arguments and As calls, so
 * Clear, AddLine, Refresh and Toggle need a built panel. The panel starts folded below the
 * screen's bottom edge, and a press on its tab runs Toggle, which slides it.
 */
using Quellix.Collection;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Deck;

public partial class TeamDeckPanel
{
    public const float PanelHeight = 360;

    /// <summary>
    /// The height that stays on screen when folded. Build starts the panel at Y 10 - 360 = -350,
    /// and Toggle travels Node.Size.Y - TabPeek = 350 to bring it to 0, so both must use this
    /// value.
    /// </summary>
    private const float TabPeek = 10;
    private const float TabHeight = 64;
    private const float SideWidth = 520;
    private const float CounterWidth = 220;
    private const float PopCounterRise = 88;

    private static readonly Vector2 CardLineCell = new(600, 96);

    private readonly Action onSend;
    private readonly Action onAutoDeck;
    private ScrollView deckCardsLayout = null!;
    private Label deckCardsCountText = null!, deckStarsCountText = null!, deckCardsAddCountText = null!, deckStarsAddCountText = null!;
    private Label deckSentText = null!;
    /// <summary>
    /// AnimateCount scales, fades and moves these whole nodes, so the icon and the number of a
    /// counter pop together.
    /// </summary>
    private Node deckCardsAddCountCanvasGroup = null!, deckStarsAddCountCanvasGroup = null!;
    private SlabButton validateDeckButton = null!, autoDeckButton = null!;
    private Image deckBox = null!;

    /// <summary>
    /// The box ignores the pointer from the start because IsRaised starts false; Toggle flips both.
    /// The tab is the box's sibling, not its child, so it can still be pressed while the panel is
    /// folded.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Box(Palette.Night,
                Ui.Row(Space.Large,
                    Ui.Column(Space.Medium,
                        Ui.Title("Your team deck", TypeSize.Label).OneLine().Aligned(Anchor.Left).FillWidth(),
                        Ui.Row(Space.Medium,
                            DeckCounters.Counter("cards", CounterWidth, out deckCardsCountText),
                            DeckCounters.Counter("star", CounterWidth, out deckStarsCountText)).FillWidth(),
                        Ui.Spacer(),
                        Ui.Button("Automatic deck", onAutoDeck, icon: "wand").FillWidth().As(out autoDeckButton),
                        Ui.Button("Send", onSend, Tone.Action, icon: "check").FillWidth().Named("send deck").As(out validateDeckButton),
                        Ui.Title(TypeSize.Body).Colored(Palette.Life).OneLine().FillWidth().Hidden().As(out deckSentText))
                    .Width(SideWidth).FillHeight(),
                    Ui.Well(Ui.Scroll(Ui.Grid(CardLineCell, Space.Small)).As(out deckCardsLayout)).Padded(Space.Small).Fill())
                .Fill())
            .Fill().Set(it => it.Node.IgnoresPointer = true).As(out deckBox),
            Ui.Row(Space.Small,
                DeckCounters.PopCounter("cards", out deckCardsAddCountText).As(out deckCardsAddCountCanvasGroup),
                DeckCounters.PopCounter("star", out deckStarsAddCountText).As(out deckStarsAddCountCanvasGroup))
            .Floating().At(Anchor.Top, 0, PopCounterRise).Set(it => it.Node.IgnoresPointer = true),
            Tab().Floating().At(Anchor.TopLeft, Space.Huge, TabHeight - Space.Small))
        .Height(PanelHeight).FillWidth().At(Anchor.Bottom, 0, TabPeek - PanelHeight).Node;

    private Pressable Tab() =>
        Ui.Pressable(Toggle,
            Ui.Picture(Slabs.Upright(Palette.Night)).Fill(),
            Ui.Row(Space.Small, Ui.Icon("deck", 36), Ui.Title("Deck", TypeSize.Body)).Padded(Space.Large, 0))
        .Height(TabHeight).Named("deck tab");
}
