/*
 * Builds the map screen: a masked page with the scrolling tree of paths and its effects, and over
 * it a top zone of gauge, buttons and legend, plus a recentre button. Build calls TopZone, which
 * calls Legend and SkillsArrow, and each fills the fields that the rest of the class uses to show,
 * move or fill the parts. Much of it starts hidden, folded or at size zero, so building it does
 * not open the map.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Rifts.Run;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Map;

public partial class RiftMapUI
{
    private const float TopZoneWidth = 1440;
    private const float GaugeWidth = 340;
    private const float LegendWidth = 420;
    private const float SkillsArrowSize = 72;
    /// <summary>
    /// How far the arrow dips from its place, in the same units as its size.
    /// </summary>
    private const float SkillsArrowBob = 16;

    // The map starts below the top zone, so that the highest of the next stages is not under it.
    private const float TopZoneClearance = 200;

    private ScrollView riftScroll = null!;
    private RiftMapTree riftMapLayout = null!;
    private Mask mapMask = null!;
    private Node maskTransform = null!, topZoneGroup = null!, goToCenterButton = null!, starParticles = null!;
    private Node exitBtn = null!, legendBtn = null!, legendTransform = null!, skillsBtn = null!, objectivesBtn = null!;
    private Node noPathLegend = null!, skillzNotif = null!, objectivesNotif = null!, prismaticPathLegend = null!, levelUpText = null!, xpTextParent = null!;
    private Label visibilityText = null!, skillzNotifCount = null!, objectivesNotifCount = null!;
    private Image levelBarImg = null!, vignetteEffectImg = null!, skillsArrow = null!;
    /// <summary>
    /// Pairs each rarity with its legend row, so that a row can be shown by rarity; filled by
    /// Legend.
    /// </summary>
    private List<(PATH_RARITIES Rarity, Node Entry)> rarityLegends = [];

    /// <summary>
    /// The mask clips the first inner page alone; the top zone and the recentre button are its
    /// siblings and stay whole. Its disc takes its window from maskTransform, which starts at size
    /// 0, so the map appears only as that node grows. The window is set last because maskTransform
    /// gets its value while the page's children are built. The stars and the vignette come after
    /// the scroll and ignore the pointer, so that drags still reach the map.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Page(
                    Ui.Backdrop("backdrops/rift"),
                    Ui.Solid(Palette.Night.WithAlpha(0.6f)).Fill(),
                    Ui.Scroll(new RiftMapTree().As(out riftMapLayout), horizontal: true)
                        .Fill(new Edges(0, TopZoneClearance, 0, 0)).With(new Touch(this)).As(out riftScroll),
                    new Particles(new ParticleStyle(Resources.Pictures.Get("fx/star"))
                    {
                        Rate = 12,
                        Size = (10, 28),
                        Speed = (10, 40),
                        Color = Palette.Paper.WithAlpha(0.7f),
                        OtherColor = Palette.Power,
                    }).Fill().Set(it => it.Node.IgnoresPointer = true).Hidden().As(out starParticles),
                    Ui.Picture("Rift/Map/vignette").Set(it => it.Fit = ImageFit.Stretch).Fill()
                        .Set(it => it.Node.IgnoresPointer = true).As(out vignetteEffectImg),
                    new Node().Floating().Sized(0).Named("map mask").As(out maskTransform))
                .With(new Mask(Shapes.Disc), out mapMask).Set(it => mapMask.Window = maskTransform),
            TopZone().At(Anchor.TopLeft, BarHiddenX, BarY).As(out topZoneGroup),
            Ui.Button("Recentre", OnGoToCenter, icon: "target").Named("recentre").At(Anchor.BottomRight, -Space.Huge, Space.Huge)
                .Hidden().As(out goToCenterButton))
        .Named("run map").Hidden();

    /// <summary>
    /// The badges, the level-up text and the arrow are built hidden inside their buttons and gauge,
    /// so they move with the zone. xpTextParent is an empty holder below the gauge. The legend
    /// hangs 76 below the top of its button, in the same stack, and so follows it as well. Exit
    /// looks the scene up when pressed and does nothing without one.
    /// </summary>
    private Image TopZone() =>
        Ui.Box(Palette.Night.WithAlpha(0.92f),
            Ui.Column(Space.Medium,
                Ui.Row(Space.Large,
                    Ui.Pressable(OnSkillGaugeTooltip,
                            Ui.Row(Space.Medium,
                                Ui.Icon("xp", 56),
                                Ui.Stack(
                                        Ui.Bar(Palette.Violet, out levelBarImg, height: 36),
                                        Ui.Title("Level up!", TypeSize.Label).Colored(Palette.Act).Outlined().Hidden()
                                            .As(out levelUpText),
                                        Ui.Stack().Floating().At(Anchor.Bottom, 0, -150).As(out xpTextParent))
                                    .Width(GaugeWidth)))
                        .Named("skill gauge"),
                    Ui.SmallButton("Skills", OnSkillz, icon: "star")
                        .Holding(Ui.Badge(out skillzNotifCount).Hidden().As(out skillzNotif), SkillsArrow()).As(out skillsBtn),
                    Ui.SmallButton("Objectives", OnObjectives, icon: "target")
                        .Holding(Ui.Badge(out objectivesNotifCount).Hidden().As(out objectivesNotif)).As(out objectivesBtn),
                    Ui.Stack(
                        Ui.SmallButton("Legend", OnLegend, icon: "map").As(out legendBtn),
                        Legend().At(Anchor.Top, 0, -76).Floating().As(out legendTransform)),
                    Ui.SmallButton("Exit", () => RiftScene.Instance?.OnBackToHome(), icon: "logout").Named("exit").As(out exitBtn)),
                Ui.Text(TypeSize.Caption).Aligned(Anchor.Left).FillWidth().As(out visibilityText)))
        .Width(TopZoneWidth);

    /// <summary>
    /// Scaled to 0 in height and pivoted at its top, the box starts folded and opens downwards from
    /// the button when its Y scale grows to 1.
    /// </summary>
    private Image Legend()
    {
        // The rows are made once, into a list, before the box takes them. Left as a lazy query,
        // they would be made anew at each reading, and the rows kept here would not be the ones on
        // screen. UNKNOWN gets no row.
        rarityLegends =
        [
            .. Enum.GetValues<PATH_RARITIES>().Where(rarity => rarity != PATH_RARITIES.UNKNOWN)
                .Select(rarity => (rarity, LegendEntry(GetPathColor(rarity), GetPathRarityName(rarity, false)))),
        ];
        // The rarity rows and the prismatic one start hidden, while the caption about unlocking
        // paths starts visible; whoever shows rows has to hide the caption.
        return Ui.Box(Palette.Night,
                Ui.Column(Space.Small, [
                    Ui.Title("Paths", TypeSize.Label),
                    .. rarityLegends.Select(legend => legend.Entry),
                    LegendEntry(Color.White, T._("Prismatic")).As(out prismaticPathLegend),
                    Ui.Caption("Unlock paths in the skill tree to discover them").Aligned(Anchor.Left).FillWidth()
                        .As(out noPathLegend),
                ]).FillWidth())
            .Width(LegendWidth).Pivoted(Anchor.Top).Set(it => it.Node.Scale = new Vector3(1, 0, 1));
    }

    // Where the tutorial's last line leads: up at the skills, from under their button.
    private Image SkillsArrow()
    {
        // The picture points down, so half a turn makes it point up at the button.
        var arrow = Ui.Icon("arrow-down", SkillsArrowSize).Rotated(180).Colored(Palette.Act);
        // The bob moves the inner icon, from 0 to -16 and back, 0.45 each way. The outer picture
        // keeps the place below the button, so the two offsets do not overwrite each other.
        arrow.MoveAnchoredTo(Axis.Y, -SkillsArrowBob, 0.45f).Eased(Ease.InOutSine).Yoyo();
        return Ui.Picture().Sized(SkillsArrowSize).Holding(arrow).Floating().At(Anchor.Bottom, 0, -SkillsArrowSize - Space.Small)
            .Set(it => it.Node.IgnoresPointer = true).Named("skills arrow").Hidden().As(out skillsArrow);
    }

    /// <summary>
    /// The name is shown as given, so callers pass it already translated. The row is hidden until
    /// its path is to be listed.
    /// </summary>
    private static Node LegendEntry(Color color, string name) =>
        Ui.Row(Space.Medium,
            Ui.Solid(color).Sized(64, 10),
            Ui.Text(TypeSize.Caption).Saying(name).Aligned(Anchor.Left).FillWidth())
        .Hidden().FillWidth();

    /// <summary>A touch on the map stops its way back to the centre.</summary>
    private sealed class Touch(RiftMapUI map) : Component, IPressHandler
    {
        /// <summary>
        /// Hands the press on to the map, since this component sits on the scroll view and holds no
        /// state of its own.
        /// </summary>
        public void OnPointerDown() => map.OnPointerDown();

        /// <summary>
        /// Releasing changes nothing; the method is here because IPressHandler asks for it.
        /// </summary>
        public void OnPointerUp()
        {
        }
    }
}
