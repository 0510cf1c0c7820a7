/*
 * Puts the machine together: backgrounds at the back, then the reels with the bonus over them, the
 * help column beside them and the bet bar below, and last the eye mask and the top bar. The whole
 * page starts hidden and Show opens it. The other half of the class drives the parts through the
 * fields filled here.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotMachinePopupView
{
    /// <summary>
    /// The ellipse keeps this width; SetEye changes only its height.
    /// </summary>
    private const float EyeWidth = 2800;

    private readonly SlotBonusUI bonus = new();
    private readonly SlotHelpUI help = new();
    private SlotReelsUI reels = null!;
    private SlotBetBar betBar = null!;
    /// <summary>
    /// ShowBackground goes through the children of this node, so a new background has to be built
    /// inside it to be switched off with the others.
    /// </summary>
    private Node backgrounds = null!, classicBg = null!, halloweenBg = null!, christmasBg = null!;
    private Node bonusBg = null!, bonusHalloweenBg = null!, bonusChristmasBg = null!;
    private Node eyeMaskGroup = null!, eyeMaskRect = null!;
    private SlabButton backBtn = null!;

    protected override Node Build()
    {
        // Made here and not beside the fields above, because a field initializer cannot refer to
        // this object. OnAutoSpin needs the lambda, as its optional parameter keeps it from being
        // passed as an Action, and the balance is a function so the bar reads the current figure
        // each time.
        reels = new SlotReelsUI(this);
        betBar = new SlotBetBar(OnSpin, () => OnAutoSpin(), () => Balance);
        return Ui.Page(
            Ui.Page(
                Ui.Backdrop("slots/classic").As(out classicBg),
                Ui.Backdrop("slots/classic-halloween").Hidden().As(out halloweenBg),
                Ui.Backdrop("slots/classic-christmas").Hidden().As(out christmasBg),
                Ui.Backdrop("slots/bonus").Hidden().As(out bonusBg),
                Ui.Backdrop("slots/bonus-halloween").Hidden().As(out bonusHalloweenBg),
                Ui.Backdrop("slots/bonus-christmas").Hidden().As(out bonusChristmasBg))
            .As(out backgrounds),
            Ui.Veil(0.2f),
            Ui.Column(Space.Large,
                Ui.Row(Space.Huge,
                    Ui.Stack(Ui.Stack(reels, bonus)).Fill(),
                    help.FillHeight())
                .Fill(),
                betBar)
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Large, Space.Huge, Space.Large)),
            EyeMask(),
            Ui.TopBar(Ui.Title("Slot machine", TypeSize.Heading).Outlined(), Hide, KeyPriority.Overlay)
                .Set(it => backBtn = it.Node.GetInChildren<SlabButton>()!))
        .Blocking()
        .Hidden();
    }

    // Everything but an ellipse that grows from a slit until it holds the whole screen; the top bar stays above it.
    private Node EyeMask() =>
        Ui.Page(
            new Node().Sized(EyeWidth, 0).As(out eyeMaskRect),
            Ui.Solid(Palette.Ink).Fill().With(new Mask(Shapes.Disc) { Window = eyeMaskRect, Inverted = true, ShowsOutside = true }))
        .Blocking().Hidden().As(out eyeMaskGroup);
}
