using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class RiftCardPrefab
{
    public const float Width = 160;
    public const float Height = Width * 1.4f;

    /// <summary>How many canvas units one step of the table's measures covers; a card is five steps wide.</summary>
    public const float Unit = Width / 5;

    private const float Rim = 7;
    private const float NameHeight = 34;
    private const float FootHeight = 48;
    private const int MostStars = 5;

    // Where the bubble's bottom edge stands from the card's top: a modifier's straddles the edge, an offered leader's stands
    // wholly above the name. It grows upward with its text, which stays large enough to read in a small window.
    private const float BubbleRise = -16, LeaderBubbleRise = BubbleRise + 34;

    // How far the faction's aura and a target's mark stand out of the card.
    private const float FactionRim = 7, TargetRim = 10;
    private const float BubblePadding = 12;

    private static readonly Vector3 BubbleScale = new(1, 1, 1);

    // Never seen: it gives the picture the proportions of a fighter's, which the material draws.
    private static readonly Picture Proportions = new BitmapPicture(9, 10, new byte[9 * 10 * 4]);

    private Node factionVFX = null!, body = null!, face = null!, bubble = null!, slotSprite = null!, faceDown = null!;
    private Image frame = null!, picture = null!, edition = null!, rarityImg = null!, factionImg = null!;
    private Image factionRim = null!, factionGlow = null!, glowCardVFX = null!, hitCardVFX = null!, levelUpCardVFX = null!, powerUpVFX = null!;
    private Image grumzSpriteRenderer = null!;
    private Label nameText = null!, powerText = null!, infoText = null!;
    private Particles blazeParticles = null!;
    private readonly Translatable infoTranslatable = new();
    private readonly List<Image> stars = [];

    protected override Node Build() =>
        new Node { Tag = Picking.LongClickable }.Sized(Width, Height).Holding(
            Ui.Stack(
                // A soft halo behind a bright rim: a glow alone fades out before the card's edge.
                Ui.Stack(
                        Ui.Picture("fx/glow").Sized(Width * 1.7f, Height * 1.7f).As(out factionGlow),
                        Halo(FactionRim).As(out factionRim))
                    .Set(it => it.Node.IgnoresPointer = true).Hidden().As(out factionVFX),
                Halo(TargetRim).Colored(Palette.Life).Hidden().As(out glowCardVFX),
                Ui.Picture(Slabs.Upright(Palette.Ink)).Sized(Width, Height).Offset(Ui.CastShadow.X, Ui.CastShadow.Y),
                Face().As(out face),
                Back().As(out faceDown),
                Flash("fx/burst", Palette.Damage, 1.2f).As(out hitCardVFX),
                Flash("fx/star", Palette.Act, 1.3f).As(out levelUpCardVFX),
                Flash("fx/bolt", Palette.Power, 1.1f).As(out powerUpVFX),
                Burst().As(out blazeParticles))
                .Sized(Width, Height).As(out body),
            Bubble().At(Anchor.Top, 0, BubbleRise).Pivoted(Anchor.Bottom).As(out bubble),
            Ui.Picture(Shapes.Pill).Colored(Palette.Power).Sized(72, 12).At(Anchor.Bottom, 0, -20).Hidden().As(out slotSprite));

    private static Image Flash(string key, Color color, float reach) =>
        Ui.Picture(key).Colored(color).Sized(Width * reach, Height * reach).Set(it => it.Node.IgnoresPointer = true).Hidden();

    private static Image Halo(float width) =>
        Ui.Picture(Shapes.Rounded).Sized(Width + 2 * width, Height + 2 * width).Set(it => it.Node.IgnoresPointer = true);

    private static Particles Burst() =>
        new Particles(new ParticleStyle(Resources.Pictures.Get("fx/spark"))
        {
            Rate = 10,
            Size = (10, 22),
            Speed = (30, 70),
            Direction = (60, 120),
            Color = Palette.Act,
        }).Sized(Width, Height).Hidden();

    private Node Face() =>
        Ui.Stack(
            Ui.Picture(Slabs.Upright(Palette.Panel)).Sized(Width, Height).As(out frame),
            Ui.Stack(
                new Image { Picture = Proportions, Fit = ImageFit.Cover }.Pivoted(UI.CardFace.Focus).Fill().As(out picture),
                Ui.Picture("fx/rays").Colored(Palette.Paper.WithAlpha(0.35f)).Fill().Hidden().As(out edition))
                .Sized(Width - 2 * Rim, Height - NameHeight - FootHeight).Offset(0, (FootHeight - NameHeight) / 2).Clipped(),
            Ui.Solid(Palette.Ink).Sized(Width - 2 * Rim, NameHeight).At(Anchor.Top, 0, -Rim).Holding(
                Ui.Row(2,
                        Ui.Slot(30, 30).As(out factionImg),
                        Ui.Title(TypeSize.Caption + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText))
                    .Fill().Padded(2, 0)),
            Ui.Slot(34, 34).At(Anchor.TopRight, -Rim, -NameHeight - Rim - 2).As(out rarityImg),
            Ui.Picture(Shapes.Rounded).Colored(Palette.Ink.WithAlpha(0.8f)).Padded(3, 1)
                .Holding(Ui.Row(-4, Enumerable.Range(0, MostStars).Select(_ => Ui.Slot(22, 22).Set(stars.Add))))
                .At(Anchor.BottomRight, -Rim - 2, Rim + FootHeight + 2),
            Ui.Solid(Palette.Ink.WithAlpha(0.9f)).Sized(Width - 2 * Rim, FootHeight).At(Anchor.Bottom, 0, Rim).Holding(
                Ui.Row(4,
                    Ui.Icon("grumz", 30).As(out grumzSpriteRenderer),
                    Ui.Title(TypeSize.Label).Colored(Palette.Power).OneLine().Aligned(Anchor.Left).Width(96).As(out powerText))
                    .At(Anchor.Center)))
        .Sized(Width, Height);

    private static Node Back() =>
        Ui.Stack(
            Ui.Picture(Slabs.Upright(Palette.Raised)).Sized(Width, Height),
            Ui.Picture("icons/rift").Colored(Palette.Muted).Sized(96))
        .Sized(Width, Height).Hidden();

    // As wide as the card, so that neighbours' bubbles never meet: a long modifier takes more lines instead.
    private Node Bubble() =>
        Ui.Picture(Slabs.Slanted(Palette.Night)).Width(Width)
            .Padded(new Edges(BubblePadding, Space.Small, BubblePadding + Slabs.Drop, Space.Small + Slabs.Drop))
            .Holding(Ui.Text(TypeSize.Least).Colored(Palette.Paper).With(infoTranslatable).FillWidth().As(out infoText))
            .Set(it => it.Node.IgnoresPointer = true).Hidden().Node;
}
