using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

// What the playback of a round shows on the table beside the two cards that meet: each side's attack, its power and Grumz,
// a short remark, the sparkle behind an immortal card, and what flies.
public sealed partial class BattleScene
{
    // Clear of the cards, and of the panels that hang at the screen's left edge.
    private const float StatsDistance = 632;
    private const float GrumzRowDrop = -112;
    private const float RemarkRise = 168;
    private const float AttackMarkRise = 136;
    private const float FlyerSize = 64;
    private const int BehindCardsOrder = -5;
    private const int OverCardsOrder = 5;

    private static readonly Vector2 ImmortalArea = new(420, 580);

    // Under the attack and the power times the Grumz, so that they read over whatever the arena stands there.
    private static readonly Vector2 StatsPlate = new(256, 272);
    private const float StatsPlateDrop = -24;
    private const float StatsPlateAlpha = 0.72f;

    /// <summary>The badge between the two cards, which bursts in at the reveal.</summary>
    public Node VsAnim { get; } = VersusBadge();

    public Node PlayerGrumzGroup { get; private set; } = null!;
    public Node OpponentGrumzGroup { get; private set; } = null!;

    /// <summary>The Grumz bet as it counts up, written "3)".</summary>
    public Label PlayerGrumzText { get; } = Figure(TypeSize.Heading, Palette.Act).Aligned(Anchor.Left);
    public Label OpponentGrumzText { get; } = Figure(TypeSize.Heading, Palette.Act).Aligned(Anchor.Left);

    /// <summary>The card's power for the round, written "(8".</summary>
    public Label PlayerPowerText { get; } = Figure(TypeSize.Heading, Palette.Paper).Aligned(Anchor.Right);
    public Label OpponentPowerText { get; } = Figure(TypeSize.Heading, Palette.Paper).Aligned(Anchor.Right);

    public Node PlayerAttackGroup { get; private set; } = null!;
    public Node OpponentAttackGroup { get; private set; } = null!;
    public Label PlayerAttackText { get; } = Figure(TypeSize.Banner, Palette.Power);
    public Label OpponentAttackText { get; } = Figure(TypeSize.Banner, Palette.Power);
    public Label PlayerAttackLabel { get; } = Caption("ATTACK");
    public Label OpponentAttackLabel { get; } = Caption("ATTACK");

    /// <summary>Shown in place of the attack caption when the attacks count Grumz alone.</summary>
    public Label PlayerAttackTuneOutLabel { get; } = Caption("GRUMZ ONLY").Colored(Palette.Damage);
    public Label OpponentAttackTuneOutLabel { get; } = Caption("GRUMZ ONLY").Colored(Palette.Damage);

    /// <summary>Strikes the power through when it does not count.</summary>
    public Image PlayerAttackTuneOutSlashSprite { get; } = Slash();
    public Image OpponentAttackTuneOutSlashSprite { get; } = Slash();

    public Label PlayerSmallDialogText { get; } = Remark();
    public Label OpponentSmallDialogText { get; } = Remark();

    /// <summary>Marks over an attack that a clan bonus shields, or freezes.</summary>
    public Image ProtectedPlayerAttackSprite { get; } = AttackMark("shield", Palette.Power);
    public Image ProtectedOpponentAttackSprite { get; } = AttackMark("shield", Palette.Power);
    public Image BlockedPlayerAttackSprite { get; } = AttackMark("ban", Palette.Damage);
    public Image BlockedOpponentAttackSprite { get; } = AttackMark("ban", Palette.Damage);

    public Particles PlayerImmortalVSEffect { get; } = ImmortalSparkle();
    public Particles OpponentImmortalVSEffect { get; } = ImmortalSparkle();

    /// <summary>One Grumz of a bet, flying to its count.</summary>
    public static Func<Element> GrumzPrefab { get; } = () => Flyer(Ui.Icon("grumz", FlyerSize));

    /// <summary>The free Grumz of the bet, which glows with power.</summary>
    public static Func<Element> FreeGrumzPrefab { get; } = () =>
        Flyer(Ui.Picture("fx/glow").Colored(Palette.Power).Sized(2 * FlyerSize), Ui.Icon("grumz", FlyerSize));

    /// <summary>One point of damage, flying to the life bar that it empties.</summary>
    public static Func<Element> ProjectileToHealthPrefab { get; } = () =>
        Flyer(
            Ui.Picture("fx/glow").Colored(Palette.Damage).Sized(3 * FlyerSize),
            Ui.Picture("fx/burst").Colored(Palette.Damage).Sized(FlyerSize),
            Ui.Picture("fx/disc").Colored(Palette.Paper).Sized(FlyerSize / 2)).Named("Damage");

    /// <summary>A point of damage from a card whose clan poisons: a venom drop in place of the spark.</summary>
    public static Func<Element> ProjectilePoisonToHealthPrefab { get; } = () =>
        Flyer(
            Ui.Picture("fx/glow").Colored(FightFXsUI.PoisonColor).Sized(3 * FlyerSize),
            Ui.Picture("fx/bubble").Colored(Palette.Life).Sized(FlyerSize),
            Ui.Picture("fx/drop").Colored(FightFXsUI.PoisonColor).Sized(FlyerSize * 3 / 4)).Named("Poison");

    private static Label Figure(float size, Color color) => Ui.Title(size).Colored(color).Outlined().OneLine();

    private static Label Caption(string text) => Ui.Title(text, TypeSize.Label).Outlined().OneLine();

    private static Label Remark() => Ui.Title(TypeSize.Heading).Colored(Palette.Paper).Outlined().OneLine().Hidden();

    private static Image Slash() => Ui.Picture("fx/slash").Colored(Palette.Damage).Sized(112).Hidden();

    private static Image AttackMark(string icon, Color color) => Ui.Icon(icon, 72).Colored(color).Hidden();

    private static Particles ImmortalSparkle() =>
        new Particles(new ParticleStyle(Resources.Pictures.Get("fx/star"))
        {
            Rate = 24,
            Size = (16, 40),
            Speed = (30, 90),
            Life = (0.8f, 1.6f),
            Spin = (-90, 90),
            Color = Palette.Yellow,
            OtherColor = Palette.Paper,
            EndScale = 0,
        }).Sized(ImmortalArea.X, ImmortalArea.Y).Hidden();

    private static Node VersusBadge() =>
        Ui.Stack(
            Ui.Picture("fx/burst").Colored(Palette.Damage).Sized(248),
            Ui.Title("VS", TypeSize.Banner).Colored(Palette.Paper).Outlined())
            .Hidden();

    // Flies in the space of the table, drawn at the size it has on the canvas; whoever launches it lays it face up.
    private static Node Flyer(params Element[] look) => Ui.Stack(look).InCanvasUnits().With(new SortingGroup(OverCardsOrder));

    private Node VersusProps() =>
        Ui.Stack(
            Ui.Stack(
                PlayerImmortalVSEffect.Offset(VersusDistance, 0),
                OpponentImmortalVSEffect.Offset(-VersusDistance, 0)).With(new SortingGroup(BehindCardsOrder)),
            Ui.Stack(
                VsAnim,
                Stats(isPlayer: true).Offset(StatsDistance, 0),
                Stats(isPlayer: false).Offset(-StatsDistance, 0)).With(new SortingGroup(OverCardsOrder)))
            .OnTable().InCanvasUnits();

    // The attack above, the power times the Grumz below, and the remark over both.
    private Node Stats(bool isPlayer)
    {
        var attackGroup = Ui.Stack(
            Ui.Picture(Slabs.Upright(Palette.Night)).Set(it => it.Alpha = StatsPlateAlpha)
                .Sized(StatsPlate.X, StatsPlate.Y).Offset(0, StatsPlateDrop),
            Ui.Column(-Space.Small,
                Ui.Stack(
                    isPlayer ? PlayerAttackLabel : OpponentAttackLabel,
                    isPlayer ? PlayerAttackTuneOutLabel : OpponentAttackTuneOutLabel),
                (isPlayer ? PlayerAttackText : OpponentAttackText).With(new BounceEffect())),
            (isPlayer ? ProtectedPlayerAttackSprite : ProtectedOpponentAttackSprite).Offset(0, AttackMarkRise),
            (isPlayer ? BlockedPlayerAttackSprite : BlockedOpponentAttackSprite).Offset(0, AttackMarkRise)).Hidden();
        var grumzGroup = Ui.Row(Space.Small,
            isPlayer ? PlayerPowerText : OpponentPowerText,
            Ui.Title("×", TypeSize.Label).Colored(Palette.Muted),
            Ui.Icon("grumz", 48),
            isPlayer ? PlayerGrumzText : OpponentGrumzText).Offset(0, GrumzRowDrop).Hidden();
        if (isPlayer)
            (PlayerAttackGroup, PlayerGrumzGroup) = (attackGroup, grumzGroup);
        else
            (OpponentAttackGroup, OpponentGrumzGroup) = (attackGroup, grumzGroup);

        return Ui.Stack(
            (isPlayer ? PlayerSmallDialogText : OpponentSmallDialogText).Offset(0, RemarkRise),
            attackGroup,
            grumzGroup,
            (isPlayer ? PlayerAttackTuneOutSlashSprite : OpponentAttackTuneOutSlashSprite).Offset(-Space.Huge, GrumzRowDrop));
    }
}
