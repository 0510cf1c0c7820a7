/*
 * Builds the run screen and holds the effects on its table. Build places the panels that RiftScene
 * exposes, from the backdrop to the effects panel, and fills the fields its methods use.
 * FightPlayback drives a knock-out through ZoomTable, StartKnockOut, StopKnockOutParticles and
 * EndKnockOut, in that order; EndKnockOut alone also breaks one off. Zooms go to both the table
 * and RiftArenaUI, so that cards and scenery stay together.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Duel;
using Quellix.Rifts.Panels;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class RiftScene
{
    private const float KOZoom = 1.12f;
    /// <summary>
    /// Also enters TableShift, which centres the table between the stage panel and the button with
    /// its two gaps. A stage panel exactly as wide as the button and those gaps would give a shift
    /// of 0.
    /// </summary>
    private const float ActionColumnWidth = 248;

    /// <summary>A shake of one table step moves the table by this much on the canvas.</summary>
    private const float ShakeUnit = RiftCardPrefab.Unit;

    // The table stands right of the stage panel, clear of the action button.
    private const float TableShift = (StageInRiftUI.UnfoldedWidth - ActionColumnWidth - 2 * Space.Large) / 2;

    /// <summary>
    /// Sits on the stack inside the table, not on the table itself, so a shake stays apart from the
    /// position set by MoveCameraOf and the scale set by ZoomTable.
    /// </summary>
    private readonly ShakeThis arenaShaker = new();
    private Node table = null!;
    private ClickOn3DScene clickOn3DScene = null!;
    private SlabButton fightButton = null!;
    private Label prismaticModeText = null!;
    private Image fightKoBorderImg = null!;
    private Particles prismaticModeParticles = null!, koFightParticles = null!;

    /// <summary>
    /// Needs Build to have run, and the button's label to carry a Translatable.
    /// </summary>
    private Translatable FightBtnTranslatable => fightButton.Label.Node.Get<Translatable>()!;

    /// <summary>Zooms the cards and the scenery behind them together.</summary>
    public void ZoomTable(bool zoomIn, float seconds)
    {
        table.ScaleTo(zoomIn ? KOZoom : 1, seconds);
        RiftArenaUI.ZoomCamera(zoomIn, seconds);
    }

    public void StartKnockOut()
    {
        fightKoBorderImg.SetActive(true);
        koFightParticles.SetActive(true);
        // Turned on again each time, because StopKnockOutParticles left it off after the last
        // knock-out.
        koFightParticles.Emitting = true;
        koFightParticles.Restart();
    }

    public void StopKnockOutParticles() => koFightParticles.Emitting = false;

    /// <summary>The border goes at once, the particles once those already out have faded.</summary>
    public void EndKnockOut(float particlesDelay = 0)
    {
        // Set directly, since Stop can come after the zoom in with no zoom out to follow.
        table.Node.Scale = Vector3.One;
        RiftArenaUI.EndCameraZoom();
        fightKoBorderImg.SetActive(false);
        // Drops a hide still pending from an earlier call, so that the newest delay decides.
        Tween.Cancel(koFightParticles);
        Tween.Delay(koFightParticles, particlesDelay, () => koFightParticles.SetActive(false));
    }

    /// <summary>
    /// The two sides' panels take TableShift themselves instead of standing inside the table, so
    /// they line up with it but do not zoom, shake or slide with it. CardTable gets a function
    /// rather than a value, so it can follow the run's step.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop("backdrops/rift").Set(it => RiftArenaUI.Ground = it.Node),
            RiftArenaUI,
            Picking.Area(
                Ui.Stack(
                    Ui.Stack(MiddleInfosInRiftUI.Offset(0, RunTable.MiddleY), Rows).With(arenaShaker))
                .Offset(TableShift, 0).As(out table)).As(out clickOn3DScene),
            OpponentInRiftUI.At(Anchor.Top, TableShift, -Space.Small),
            PlayerInRiftUI.At(Anchor.Bottom, TableShift, Space.Small),
            StageInRiftUI.At(Anchor.Left),
            ActionColumn().At(Anchor.Right, -Space.Large, 0),
            KnockOutBorder(),
            new Particles(new ParticleStyle(Resources.Pictures.Get("fx/shard"))
            {
                Rate = 90,
                Size = (18, 46),
                Speed = (260, 620),
                Spin = (-240, 240),
                Color = Palette.Damage,
                OtherColor = Palette.Act,
            }).Sized(320).Set(it => it.Node.IgnoresPointer = true).Hidden().As(out koFightParticles),
            TransitionTitlesInRiftUI,
            PrismaticTitle(),
            FoundPathBanner,
            RiftMapUI,
            RiftTutorialUI,
            ResultInRiftUI,
            ExitRiftPopupView,
            RiftFXsUI)
        .With(new CardTable(() => AreCardsInPlay));

    /// <summary>
    /// "Fight" is only the first label: SetActionButton replaces it and decides whether the button
    /// may be pressed.
    /// </summary>
    private SlabButton ActionColumn() =>
        Ui.Button("Fight", OnFightButton, Tone.Action, "swords").Named("action").Width(ActionColumnWidth).As(out fightButton);

    /// <summary>
    /// Fills the page above the cards, so it must ignore the pointer to let clicks through to them.
    /// </summary>
    private Image KnockOutBorder() =>
        Ui.Picture("fx/glow").Colored(Palette.Damage.WithAlpha(0.55f)).Set(it => it.Fit = ImageFit.Stretch).Fill()
            .Set(it => it.Node.IgnoresPointer = true).Hidden().As(out fightKoBorderImg);

    /// <summary>
    /// ShowEnterPrismaticMode shows and hides the text and the stars, not this stack. The stack
    /// stays active over the table, hence it ignores the pointer.
    /// </summary>
    private Node PrismaticTitle() =>
        Ui.Stack(
            new Particles(new ParticleStyle(Resources.Pictures.Get("fx/star"))
            {
                Rate = 40,
                Size = (16, 40),
                Speed = (120, 360),
                Color = Palette.Violet,
                OtherColor = Palette.Power,
            }).Sized(600, 120).Hidden().As(out prismaticModeParticles),
            Ui.Title("Prismatic mode", TypeSize.Banner).Colored(Palette.Violet).Outlined().Hidden().As(out prismaticModeText))
        .Set(it => it.Node.IgnoresPointer = true);
}
