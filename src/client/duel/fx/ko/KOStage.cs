/*
 * Plays the look of one knockout around the losing card's picture, in two trees: a veil and
 * backdrop behind the card, and particles, flash, ring and emblem built as the component's own
 * node. Build makes both hidden, coloured from the clan's look. KOEffect then calls Begin to show
 * them, Strike at the drain to trade the gathering for the climax, and End to hide them. Strike
 * and End rely on fields that Build fills, so the node has to be built first.
 */
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The animation object of a knockout, drawn in canvas units around the losing card's picture.</summary>
public sealed class KOStage(KOLook look, ClanLook clan, string clanCode) : Component
{
    private const float BackdropSize = 760;
    private const float BackdropGrowSeconds = 0.5f;
    private const float BackdropTurn = 40;
    private const float SwirlTurn = 220;
    private const float EmblemSize = 300;
    private const float EmblemStampSeconds = 0.25f;
    /// <summary>
    /// Stamp, hold and fade add up to 0.25 + 0.55 + 0.45 = 1.25 s, the default DrainLead of
    /// KOCourse, so the emblem is just gone when End hides the stage. A shorter lead cuts the fade
    /// off.
    /// </summary>
    private const float EmblemHold = 0.55f;
    private const float FadeSeconds = 0.45f;
    private const float RingSize = 180;
    /// <summary>
    /// A scale factor, not a size: the ring ends at 180 * 5 = 900 units, wider than the 760 of the
    /// backdrop.
    /// </summary>
    private const float RingGrowth = 5;
    private const float RingSeconds = 0.6f;
    private const float ShakeSeconds = 0.45f;
    private const float TintShare = 0.55f;

    private const float VeilSize = 6000;
    private const float VeilOpacity = 0.5f;
    private const float VeilSeconds = 0.3f;

    private Image veil = null!;
    private Image backdrop = null!;
    private Node behind = null!;
    private Particles gathering = null!;
    private Particles burst = null!;
    private Image ring = null!;
    private Image flash = null!;
    private Image emblem = null!;

    /// <summary>What the animation shows behind the card's picture; it comes and goes with the rest.</summary>
    public Node Behind
    {
        get
        {
            // Reading Node makes the component build itself, which is what assigns behind; without
            // it an early caller would get null.
            _ = Node;
            return behind;
        }
    }

    /// <summary>Shows the animation; the card, when the clan's look may touch it, takes the clan's colour on its way to the drain.</summary>
    public void Begin(Image? card, float untilDrain)
    {
        Node.SetActive(true);
        // The back tree is not a child of Node, so it has to be switched separately, here and in
        // End.
        behind.SetActive(true);
        // The veil is built in solid black, so it must start from zero or the table would go dark
        // at once.
        veil.Alpha = 0;
        veil.FadeTo(VeilOpacity, VeilSeconds);
        backdrop.Scaled(0).ScaleTo(1, BackdropGrowSeconds).Eased(Ease.OutBack);
        // KOEffect passes no card when the fate is to shrink, vanish or tear. A drain that falls
        // at or before the start leaves no time for the tint.
        if (card is not null && untilDrain > 0)
            card.ColorTo(Color.Lerp(Color.White, clan.Glow, TintShare), untilDrain).Eased(Ease.InQuad);
    }

    /// <summary>The blow that takes the card away.</summary>
    public void Strike()
    {
        gathering.Emitting = false;
        burst.SetActive(true);
        ring.SetActive(true);
        ring.Scaled(1).ScaleTo(RingGrowth, RingSeconds).Eased(Ease.OutQuad);
        ring.Alpha = 1;
        ring.FadeTo(0, RingSeconds);
        flash.SetActive(true);
        flash.Alpha = 1;
        flash.FadeTo(0, FadeSeconds);
        emblem.SetActive(true);
        emblem.Scaled(3).ScaleTo(1, EmblemStampSeconds).Eased(Ease.OutBack);
        emblem.Alpha = 1;
        // Waits 0.8 s, as do the backdrop and the veil below, so that all three leave together.
        emblem.FadeTo(0, FadeSeconds).After(EmblemStampSeconds + EmblemHold);
        backdrop.FadeTo(0, FadeSeconds).After(EmblemStampSeconds + EmblemHold);
        veil.FadeTo(0, FadeSeconds).After(EmblemStampSeconds + EmblemHold);
        BattleScene.Instance?.ArenaShaker.Shake(look.Shake, ShakeSeconds);
    }

    public void End()
    {
        Node.SetActive(false);
        behind.SetActive(false);
    }

    protected override Node Build()
    {
        var turning = look.Backdrop is "fx/rays" or "fx/burst";
        // The veil dims the table around the fight, so that the knockout stands out from the hands.
        behind = Ui.Stack(
            Ui.Solid(Color.Black).Sized(VeilSize).As(out veil),
            Ui.Picture(look.Backdrop).Colored(clan.Glow.WithAlpha(0.75f)).Sized(BackdropSize).As(out backdrop)
                .Set(it =>
                {
                    // The spinner sits on the backdrop alone, and only for shapes whose turning
                    // shows.
                    if (turning)
                        it.Node.AddComponent(new Spinner(BackdropTurn));
                })).Hidden().Named("Behind").Node;
        return Ui.Stack(
            Gathering(),
            Ui.Picture("fx/glow").Colored(Color.White).Sized(BackdropSize * 0.8f).Hidden().As(out flash),
            Ui.Picture("fx/ring").Colored(clan.Glow).Sized(RingSize).Hidden().As(out ring),
            new Particles(Burst()).Sized(120).Hidden().As(out burst),
            Ui.Picture($"Clans/{clanCode}/logo").Sized(EmblemSize).Hidden().As(out emblem)).Hidden();
    }

    private Element Gathering()
    {
        var particles = new Particles(Style(look.Motif) with { Burst = 0 }).Named("Gathering").As(out gathering);
        // The field keeps the emitter itself, so Strike can stop it even when the swirl wraps it
        // in a turning stack.
        var style = gathering.Style;
        // Directions are degrees counted from the right, so rain at 262 to 278 falls within 8 of
        // straight down. The last arm serves Sweep, and would also take any motion added without
        // its own arm.
        gathering.Style = look.Motion switch
        {
            KOMotion.Burst => style with { Rate = 60, Speed = (300, 620), Drag = 2 },
            KOMotion.Rain => style with { Rate = 56, Speed = (420, 720), Direction = (262, 278), FacesMotion = look.Motif is "fx/drop" or "fx/bolt" },
            KOMotion.Rise => style with { Rate = 52, Speed = (160, 320), Direction = (80, 100), Life = (1, 1.5f), EndScale = 0.3f },
            KOMotion.Swirl => style with { Rate = 48, Speed = (20, 70), Life = (1, 1.5f) },
            KOMotion.Fountain => style with { Rate = 46, Speed = (620, 900), Direction = (62, 118), Gravity = new Vector2(0, -1500) },
            _ => style with { Rate = 54, Speed = (900, 1300), Direction = (-8, 8), FacesMotion = true, Life = (0.5f, 0.8f) },
        };

        // Places the source to suit the direction chosen above, such as rain from 330 above the
        // centre; the two switches must change together.
        return look.Motion switch
        {
            KOMotion.Burst => particles.Sized(80),
            KOMotion.Rain => particles.Sized(560, 40).Offset(0, 330),
            KOMotion.Rise => particles.Sized(340, 60).Offset(0, -210),
            KOMotion.Swirl => Ui.Stack(particles.Sized(460)).With(new Spinner(SwirlTurn)),
            KOMotion.Fountain => particles.Sized(120, 40).Offset(0, -170),
            _ => particles.Sized(40, 420).Offset(-420, 0),
        };
    }

    private ParticleStyle Burst() => Style(look.Climax ?? look.Motif) with
    {
        Burst = 56,
        Speed = (480, 1150),
        Drag = 3,
        Life = (0.6f, 1.1f),
        Size = (30, 76),
        EndScale = 0.2f,
    };

    private ParticleStyle Style(string picture) => new(Resources.Pictures.Get(picture))
    {
        Color = clan.Primary.Lighter(0.15f),
        OtherColor = clan.Glow,
        Size = (36, 84),
        Spin = (-240, 240),
        Life = (0.6f, 1),
    };
}
