/*
 * Lays out the mode choice: a fixed-width column for the featured card, a stack beside it for the
 * rest, the top bar and the Esquarro pop-up. The scrolling grid, the loader and the error note
 * share one stack, so visibility alone decides which of them is seen. Build hands its nodes to the
 * rest of the class through the As and out arguments, and the loading and pop-up methods then
 * switch them on and off.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class PlayView
{
    private const float FeaturedWidth = 520;
    private const float CardGap = Space.Large;
    private const int CardColumns = 4;
    private static readonly Vector2 CardCell = new(300, 420);

    /// <summary>
    /// These stay null until Build has run, because only its As and out arguments assign them;
    /// nothing may touch them earlier.
    /// </summary>
    private Node titleBackgroundRT = null!, titleRT = null!, modesLayout = null!, loader = null!, errorNote = null!;
    private Node popupEsq = null!, dayEsq = null!, nightEsq = null!;
    private Label esqDayText = null!, esqNightText = null!;
    private ModePrefab riftModePrefab = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Row(Space.Wide,
                Ui.Stack(new ModePrefab(isFeatured: true).Hidden().As(out riftModePrefab)).Width(FeaturedWidth).FillHeight(),
                Ui.Stack(
                    Ui.Scroll(Ui.Grid(CardCell, CardGap, CardColumns).Padded(new Edges(Space.Small, Space.Small)).As(out modesLayout)),
                    Ui.Loader().As(out loader),
                    Ui.Box(Palette.Night,
                        Ui.Column(Space.Large,
                            Ui.EmptyNote("warning", "The modes could not be loaded"),
                            Ui.SmallButton("Try again", LoadModes, icon: "refresh").Width(320)).Fill())
                    .Sized(640, 340).Hidden().As(out errorNote)).Fill())
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Large, Space.Huge, Space.Huge)),
            Ui.TopBar(Ui.Title("Play", TypeSize.Huge).As(out titleRT), OnBack, KeyPriority.View,
                    Ui.SmallButton("Esquarro bonus", ShowEsqPopup, icon: "sun").Width(360))
                .As(out titleBackgroundRT),
            EsqPopup().As(out popupEsq));

    /// <summary>
    /// Both halves are always built, and ShowEsqPopup activates the one that fits the time of day.
    /// The negative offsets pull the box left and down from the top right corner, to just under the
    /// top bar.
    /// </summary>
    private Image EsqPopup() =>
        Ui.Box(Palette.Night,
            EsqHalf("sun", "By day", Palette.Act, out esqDayText).As(out dayEsq),
            EsqHalf("moon", "By night", Palette.Power, out esqNightText).As(out nightEsq),
            Ui.Area(HideEsqPopup).Floating())
        .Sized(560, 176).At(Anchor.TopRight, -Space.Huge, -Ui.TopBarHeight - Space.Small)
        .Hidden();

    private static Node EsqHalf(string icon, string title, Color color, out Label text) =>
        Ui.Column(Space.Small,
            Ui.Row(Space.Small, Ui.Icon(icon, 40), Ui.Title(title, TypeSize.Body).Colored(color)),
            Ui.Paragraph(TypeSize.Caption).As(out text)).Fill();
}
