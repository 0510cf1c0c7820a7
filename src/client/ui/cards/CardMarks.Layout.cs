/*
 * Builds the widget for each mark a card can wear, from halos and particles to badges and price
 * tags. Build picks the recipe, and small helpers below it supply the shared shapes, so marks of
 * one family differ mainly in color, icon and place. Positions use the card units of CardShape and
 * the rule boxes of CardFace, which keeps marks aligned with the printed face. A change to those
 * measures therefore moves the marks too.
 */
using Quellix.Content;
using Quellix.Content.CardStock;
using static Quellix.Content.CardStock.CardShape;
using static Quellix.UI.CardFace;

namespace Quellix.UI;

public sealed partial class CardMarks
{
    /// <summary>
    /// Also the longest life of a Burst particle, so changing it changes how long the hit, hazard
    /// and reveal bursts stay visible.
    /// </summary>
    public const float HitDuration = 0.6f;

    /// <summary>
    /// The height, in card units, on which bursts and the grumzing badge are centered.
    /// </summary>
    private const float PictureMiddle = 176;

    private static readonly Color Ice = Color.Hex(0xBDEFFF);
    private static readonly Color Gold = Color.Hex(0xFFE680);
    private static readonly Color Flame = Color.Hex(0xFF5A1F);
    private static readonly Color Rose = Color.Hex(0xFF7AC8);

    /// <summary>
    /// A mark without an arm throws, so a new CardMark value needs a recipe here before it can be
    /// built. Holding nests extra pieces in a mark, so they move with it.
    /// </summary>
    private static Element Build(CardMark mark) => mark switch
    {
        CardMark.ColdAura => Halo(Ice.WithAlpha(0.7f)),
        CardMark.GlamAura => Halo(Rose.WithAlpha(0.7f)),
        CardMark.ArcadeAura => Halo(Palette.Life.WithAlpha(0.7f)),
        CardMark.PlayedEffect => Halo(Palette.Act),
        CardMark.HoverEffect => Halo(Palette.Power),
        CardMark.FuryEffect => Blaze(Flame, Palette.Act),
        CardMark.OverdoseEffect => Blaze(Palette.Violet, Palette.Life),

        CardMark.AbilityAdvantageEffect => Highlight(AbilityBox, Palette.Life),
        CardMark.BonusAdvantageEffect => Highlight(BonusBox, Palette.Life),
        CardMark.AbilityProtectedEffect => Highlight(AbilityBox, Palette.Power).Holding(LineBadge("shield", Palette.Power)),
        CardMark.BonusProtectedEffect => Highlight(BonusBox, Palette.Power).Holding(LineBadge("shield", Palette.Power)),
        CardMark.AbilityBlockedEffect => Struck(AbilityBox),
        CardMark.BonusBlockedEffect => Struck(BonusBox),
        CardMark.AbilityGrumzCheckOk => Over(Ui.Stack(LineBadge("check", Palette.Life)), AbilityBox),
        CardMark.AbilityGrumzCheckCrossed => Over(Ui.Stack(LineBadge("close", Palette.Damage)), AbilityBox),
        CardMark.BonusGrumzCheckOk => Over(Ui.Stack(LineBadge("check", Palette.Life)), BonusBox),
        CardMark.BonusGrumzCheckCrossed => Over(Ui.Stack(LineBadge("close", Palette.Damage)), BonusBox),

        CardMark.MtSparkles => Glitter("spark", Color.White, Ice),
        CardMark.CrSparkles => Glitter("spark", Gold, Color.White),
        CardMark.PrismaticSparkles => Glitter("spark", Palette.Power.Lighter(0.5f), Rose),
        CardMark.AndromedaSparkles => Glitter("star", Rose, Palette.Power),
        CardMark.KnightBlazeSparkles => Glitter("flame", Flame, Gold, rise: 50),
        CardMark.VoidSparkles => Glitter("ring", Palette.Violet, Palette.Ink),
        CardMark.ColdParticles => Glitter("flake", Color.White, Ice, rise: -35),
        CardMark.GlamParticles => Glitter("heart", Rose, Color.White, rise: 30),
        CardMark.ArcadeParticles => Glitter("confetti", Palette.Life, Palette.Power, rise: 30),
        CardMark.ZuvivazSleepingEffect => On(Ui.Icon("sleep", 72), 236, 110).With(new BounceThis(1.2f, delay: 0)),
        CardMark.ZuvivazTimerGroup => On(Tag(Ui.Icon("hourglass", 36), Figure(36)), Width / 2, 48),

        CardMark.PreviouslyPlayedEffect => Ui.Picture(CardTrims.Shade).Colored(Palette.Ink.WithAlpha(0.58f)).Fill(),
        CardMark.SelectedEffect => Ui.Picture(CardTrims.Outline).Colored(Palette.Life).Fill(-6)
            .Holding(Badge("check", Palette.Life, 60).At(Anchor.TopRight, 8, 8)),
        CardMark.VovBan => Ban("VOV", "ban", Palette.Damage, row: 0),
        CardMark.VovMaxEvoBan => Ban("VOV MAX", "ban", Palette.Damage, row: 0),
        CardMark.VovTempBan => Ban("VOV", "clock", Palette.Damage, row: 0),
        CardMark.VovLowBonus => Ban("VOV", "plus", Palette.Life, row: 0),
        CardMark.VovHighBonus => Ban("VOV", "level-up", Palette.Life, row: 0),
        CardMark.TourneyBan => Ban("<sprite name=trophy>", "ban", Palette.Damage, row: 1),
        CardMark.TourneyMaxEvoBan => Ban("<sprite name=trophy>MAX", "ban", Palette.Damage, row: 1),
        CardMark.OwnedCountGroup => Tag(Figure(30).Colored(Palette.Life)).At(Anchor.TopRight, -Rim - 2, -NameBottom + 2),
        CardMark.PriceGroup => OnPicture(Tag(Ui.Icon("didevir", 26), Figure(24))),
        CardMark.NoPriceGroup => OnPicture(Tag(Ui.Icon("didevir", 26).Faded(0.5f), Figure(24, "–").Colored(Palette.Muted))),

        CardMark.GrumzUsedBg => On(Tag(Figure(40)).Height(54), Width / 2, 236),
        CardMark.WinRoundSprite => On(Badge("crown", Palette.Life, 112), Width / 2, 140),
        CardMark.LoseRoundSprite => On(Badge("skull", Palette.Damage, 112), Width / 2, 140),
        CardMark.GrumzingEffect => On(Badge("grumz", Palette.Panel, 104), Width / 2, PictureMiddle).With(new BounceThis(1.2f, 0)),
        CardMark.ClanAngryParticlesEffect => Glitter("bolt", Palette.Damage, Flame, rise: 70),
        CardMark.HazardEffect => Burst("star", Palette.Violet, Color.White).Holding(Ui.Icon("dice", 130).With(new Spinner(540))),
        CardMark.MirvaRevealEffect => Burst("spark", Palette.Power, Color.White)
            .Holding(Ui.Picture("fx/rays").Colored(Palette.Power.WithAlpha(0.6f)).Sized(520).With(new Spinner(40))),
        CardMark.PlayerHitCardEffect => Burst("shard", Palette.Power, Color.White),
        CardMark.OpponentHitCardEffect => Burst("shard", Palette.Damage, Gold),
        _ => throw new ArgumentOutOfRangeException(nameof(mark)),
    };

    /// <summary>
    /// The negative inset makes the picture reach HaloReach beyond the card on every side, so the
    /// glow shows around its edge.
    /// </summary>
    private static Image Halo(Color color) => Ui.Picture(CardTrims.Halo).Colored(color).Fill(-CardTrims.HaloReach);

    /// <summary>
    /// The particles sit inside the halo, which already extends HaloReach past the card. Insetting
    /// them by HaloReach - 14 leaves their area 14 units beyond the card's edge.
    /// </summary>
    private static Image Blaze(Color color, Color other) =>
        Halo(color).Holding(new Particles(Style("flame", color, other) with
        {
            Rate = 70,
            Prewarmed = true,
            Size = (80, 130),
            Speed = (70, 150),
            Direction = (75, 105),
            Life = (0.4f, 0.7f),
            EndScale = 0.4f,
        }).Fill(CardTrims.HaloReach - 14));

    /// <summary>
    /// Speed runs from half of rise to all of it: the default 6 gives 3 to 6, while -35 for the
    /// flakes gives -17.5 to -35 and so reverses their motion. The box spans from the name to the
    /// panel, which keeps the emitting area off the texts.
    /// </summary>
    private static Particles Glitter(string shape, Color color, Color other, float rise = 6) =>
        Over(new Particles(Style(shape, color, other) with
        {
            Rate = 4,
            Prewarmed = true,
            Size = (18, 36),
            Life = (0.9f, 1.6f),
            Speed = (rise / 2, rise),
            Direction = (75, 105),
            EndScale = 0.5f,
        }), Box(0, NameBottom, Width, PanelTop));

    /// <summary>
    /// A single burst of 22 particles, unlike the steady rate of Glitter. Each lives between 0.3
    /// and 0.6 seconds, and drag slows the fast start. The emitter is a 60-unit square at the
    /// middle of the picture.
    /// </summary>
    private static Particles Burst(string shape, Color color, Color other) =>
        On(new Particles(Style(shape, color, other) with
        {
            Burst = 22,
            Size = (36, 80),
            Life = (HitDuration / 2, HitDuration),
            Speed = (400, 1100),
            Drag = 3,
            FacesMotion = true,
            EndScale = 0.3f,
        }).Sized(60), Width / 2, PictureMiddle);

    /// <summary>
    /// The shape must name a picture under "fx/". Callers add the rest with a with expression, and
    /// settings they leave out keep the defaults of ParticleStyle.
    /// </summary>
    private static ParticleStyle Style(string shape, Color color, Color other) =>
        new(Resources.Pictures.Get($"fx/{shape}")) { Color = color, OtherColor = other };

    /// <summary>
    /// The negative edge widens the box by 4 units on one side instead of shrinking it, and the
    /// frame reaches 2 units further out all round.
    /// </summary>
    private static Image Highlight(Rect line, Color color) =>
        Over(Ui.Picture(Shapes.Rounded).Colored(color.Darker(0.55f)), line.Shrink(new Edges(-4, 0, 0, 0)))
            .Holding(Ui.Picture(Shapes.Frame).Colored(color).Fill(-2));

    /// <summary>
    /// Dims the rule's text instead of hiding it, then lays a slightly tilted bar and a ban badge
    /// over it.
    /// </summary>
    private static Image Struck(Rect line) =>
        Over(Ui.Picture(Shapes.Rounded).Colored(Palette.Ink.WithAlpha(0.5f)), line)
            .Holding(Ui.Solid(Palette.Damage).Height(5).FillWidth().Rotated(4), LineBadge("ban", Palette.Paper));

    /// <summary>
    /// The positive offset pushes the badge out past the right end of the rule, so it covers little
    /// of the text.
    /// </summary>
    private static Image LineBadge(string icon, Color color) => Badge(icon, color, 44).At(Anchor.Right, 40);

    /// <summary>
    /// The colored disc is inset by 3, which leaves an ink rim around it. The icon scales with the
    /// badge: a size of 112 gives 112 × 0.68, about 76.
    /// </summary>
    private static Image Badge(string icon, Color color, float size) =>
        Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(size)
            .Holding(Ui.Picture(Shapes.Disc).Colored(color).Fill(3), Ui.Icon(icon, size * 0.68f));

    /// <summary>
    /// Rows lie 40 units apart, 2 more than a tag's height of 38, so a VOV mark in row 0 and a
    /// tourney mark in row 1 can show together. Marks of the same row share one place and would
    /// cover each other.
    /// </summary>
    private static Image Ban(string format, string icon, Color color, int row) =>
        Tag(Ui.Icon(icon, 26), Figure(22, format).Colored(color)).At(Anchor.TopLeft, Rim + 2, -NameBottom - 4 - row * 40);

    /// <summary>
    /// The height of 38 is a default that a caller can override, as GrumzUsedBg does with 54. The
    /// row spacing in Ban depends on it.
    /// </summary>
    private static Image Tag(params IEnumerable<Element> content) =>
        Ui.Picture(Shapes.Rounded).Colored(Palette.Ink.WithAlpha(0.88f)).Height(38).Padded(Space.Small, 0)
            .Holding(Ui.Row(3, content));

    /// <summary>
    /// Height - PanelTop is the panel's height measured from the card's bottom, so the extra 4 sets
    /// the tag just above the panel, over the picture.
    /// </summary>
    private static Image OnPicture(Image tag) => tag.At(Anchor.BottomLeft, Rim + 2, Height - PanelTop + 4);

    /// <summary>
    /// Uses the same size tag unit as the card's rules, so size tags in a mark's text scale as they
    /// do there. Callers that pass no text get a label to be filled in later.
    /// </summary>
    private static Label Figure(float size, string text = "") =>
        Ui.Title(size).Set(it => (it.Text, it.SizeTagUnit) = (text, SizeTagUnit));
}
