/*
 * Builds the standing nodes that the celebrations animate and the short-lived pieces that the
 * spawning methods use. Build stores the nodes in fields through As, with the celebration groups
 * hidden until one is asked for. Spawned texts, images and bursts go under fxParent, apart from
 * those groups. The whole page ignores the pointer, because it lies over every screen.
 */
using Quellix.Content;

namespace Quellix.UI;

public partial class GenericFXsUI
{
    /// <summary>
    /// Null until Build has filled them; the celebrations and spawning methods use them unchecked.
    /// </summary>
    private Node fxParent = null!, morvaneniversaryGroup = null!, rankUpGroup = null!, winDidevirGroup = null!;
    private PromotionBanner levelUpGroup = null!, gradeGroup = null!;
    /// <summary>
    /// Shared by the level, grade and Morvaneniversary celebrations, so each one restarts the
    /// confetti of another.
    /// </summary>
    private Particles particlesGroup = null!;
    private Image rankUpImg = null!;
    private Label rankUpText = null!;

    // A level and a grade may be celebrated at the same time, so each has its own height.
    protected override Node Build() =>
        Ui.Page(
            new PromotionBanner("Level", Palette.Power).Offset(0, 130).As(out levelUpGroup),
            new PromotionBanner("Grade", Palette.Act).Offset(0, -130).As(out gradeGroup),
            Ui.Stack(
                Rays(Palette.Act),
                Ui.Column(Space.Medium,
                    Ui.Icon("gift", 240),
                    Ui.Panel(Palette.Damage, Ui.Title("Happy Morvaneniversary!", TypeSize.Banner - 24))))
            .Hidden().As(out morvaneniversaryGroup),
            Ui.Page(
                Ui.Veil(),
                Rays(Palette.Violet),
                Ui.Slot(384, 384).Offset(0, 80).As(out rankUpImg),
                Ui.Title(TypeSize.Banner).Offset(0, -200).As(out rankUpText))
            .Hidden().As(out rankUpGroup),
            CoinRain().Height(0).FillWidth().At(Anchor.Top, 0, 64).Hidden().As(out winDidevirGroup),
            Confetti().Sized(600, 100).As(out particlesGroup),
            Ui.Page().As(out fxParent))
        .Set(it => it.IgnoresPointer = true);

    // The confetti waits for its first celebration.
    protected override void OnStart() => particlesGroup.Style = particlesGroup.Style with { Burst = 120 };

    /// <summary>
    /// Each call makes a new image with its own spinner, since two groups hold one each.
    /// </summary>
    private static Image Rays(Color color) =>
        Ui.Picture("fx/rays").Colored(color.WithAlpha(0.6f)).Sized(1000).Floating().With(new Spinner(20));

    /// <summary>
    /// Losses and hits share a colour and get a white underlay where the other kinds get black.
    /// NORMAL and PERFECT have no case of their own and fall through to Palette.Paper. The
    /// alternate form is an outlined label in place of a heading.
    /// </summary>
    private static Label FloatingText(TEXT_COLOR kind, bool alternate) =>
        (alternate ? Ui.Text(TypeSize.Label).Outlined() : Ui.Title(TypeSize.Heading))
        .Colored(kind switch
        {
            TEXT_COLOR.DECREASE or TEXT_COLOR.HIT_LIFE => Palette.Damage,
            TEXT_COLOR.INCREASE => Palette.Life,
            TEXT_COLOR.POISON => Palette.Violet,
            _ => Palette.Paper,
        })
        .Set(it => it.UnderlayColor = kind is TEXT_COLOR.DECREASE or TEXT_COLOR.HIT_LIFE ? Color.White : Color.Black);

    private static Image FlyingImage(Picture? sprite) => Ui.Slot(96, 96).Set(it => it.Picture = sprite);

    /// <summary>
    /// The longest life is BurstSeconds, the same delay after which
    /// SpawnParticlesFromUICameraPosition destroys the node. A longer life here would be cut off.
    /// </summary>
    private static Particles Burst() => new(new ParticleStyle(Resources.Pictures.Get("fx/spark"))
    {
        Burst = 20,
        Life = (0.3f, BurstSeconds),
        Speed = (200, 520),
        Drag = 3,
        OtherColor = Palette.Act,
        Additive = true,
    });

    /// <summary>
    /// Sets no Burst, because OnStart adds it later; a Burst given here would defeat that wait.
    /// </summary>
    private static Particles Confetti() => new(new ParticleStyle(Resources.Pictures.Get("fx/confetti"))
    {
        Life = (1.4f, 2.4f),
        Speed = (500, 1700),
        Spin = (-400, 400),
        Gravity = new Vector2(0, -700),
        Drag = 1.8f,
        Color = Palette.Act,
        OtherColor = Palette.Damage,
    });

    /// <summary>
    /// Duration 2.2 plus the longest life of 1.8 makes 4 seconds, which is DidevirWonSeconds.
    /// Lengthen either and the group is hidden while coins are still falling.
    /// </summary>
    private static Particles CoinRain() => new(new ParticleStyle(Resources.Pictures.Get("icons/didevir"))
    {
        Rate = 45,
        Duration = 2.2f,
        Life = (1.6f, 1.8f),
        Speed = (200, 500),
        Direction = (255, 285),
        Size = (48, 104),
        Spin = (-200, 200),
        Gravity = new Vector2(0, -900),
    });
}
