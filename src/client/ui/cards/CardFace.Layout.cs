using Quellix.Content;
using static Quellix.Content.CardStock.CardShape;

namespace Quellix.UI;

// What shares a texture stands together, so that a card is drawn in few batches.
public sealed partial class CardFace
{
    /// <summary>Size tags in a card's texts count in these.</summary>
    public const float SizeTagUnit = 7;

    private const float RuleSize = 24;
    private const float FigureSquare = 52;

    // How much wider than its type a figure's square is: room for two digits.
    private const float FigureRoom = 1.3f;
    private const float RuleLeast = 13;
    private const float RuleReach = 25;
    private const float RuleLeft = FigureColumn + 29;

    // Each rule takes its half of the panel, from its figure to the rim, so that two lines of it stay large on a small card.
    public static readonly Rect AbilityBox = Box(RuleLeft, AbilityLine - RuleReach, Width - Rim - 1, AbilityLine + RuleReach);
    public static readonly Rect BonusBox = Box(RuleLeft, BonusLine - RuleReach, Width - Rim - 1, BonusLine + RuleReach);

    /// <summary>The window crops a picture around this point, high up, to keep the fighter's hair.</summary>
    public static readonly Vector2 Focus = new(0.5f, 0.85f);

    private static readonly Rect PictureArea = Box(Rim, NameBottom - Slant - 4, Width - Rim, PanelTop + 4);
    private static readonly Rect FullArtArea = Box(Rim, Rim, Width - Rim, Height - Rim);

    // Never seen: it gives the window the proportions of a fighter's picture, which the material draws.
    private static readonly Picture Proportions = new BitmapPicture(9, 10, new byte[9 * 10 * 4]);

    private Image window = null!;
    private CardSheet frame = null!;
    private readonly Label nameText = Over(Ui.Title(31).OneLine().Aligned(Anchor.Left), Box(59, Rim, Width - Rim - 36, NameBottom - 8));

    public Node Window => window.Node;

    /// <summary>For what lies on the frame but under the texts.</summary>
    public Node Underlay { get; } = new Node().Fill();

    public Node BaseInfosGroup { get; } = new Node().Fill();

    public StarRow Stars { get; } = new(30, gap: -4);

    public Image ClanSprite { get; } = Ui.Slot(40, 40);

    public Label PowerText { get; } = Figure(AbilityLine);

    public Label DamagesText { get; } = Figure(BonusLine);

    public Label AbilityText { get; } = Rule(AbilityBox);

    public Label BonusText { get; } = Rule(BonusBox);

    public static T Over<T>(T element, Rect box)
        where T : Element => element.Sized(box.Width, box.Height).Offset(box.Center.X, box.Center.Y);

    public static T On<T>(T element, float x, float y)
        where T : Element => element.Offset(Point(x, y).X, Point(x, y).Y);

    protected override Node Build() =>
        Ui.Stack(
            new Image { Picture = Proportions, Fit = ImageFit.Cover }.Pivoted(Focus).Sized(0).As(out window),
            new CardSheet().As(out frame),
            Underlay,
            BaseInfosGroup.Holding(
                On(ClanSprite, Rim + 22, Rim + 20),
                Ui.Picture(Shapes.Rounded).Colored(Palette.Ink.WithAlpha(0.8f)).Padded(3, 1).Holding(Stars)
                    .At(Anchor.BottomRight, -Rim - 1, Height - PanelTop + 11),
                nameText,
                PowerText,
                DamagesText,
                AbilityText,
                BonusText))
        .Sized(Width, Height).Set(it => it.Overhang = Shadow);

    private static Label Figure(float line) =>
        On(Ui.Title(42).Sized(FigureSquare, FigureSquare), FigureColumn - 1, line)
            .Set(it => (it.Color, it.UnderlayColor) = (Color.White, Color.Black));

    private static Label Rule(Rect box) =>
        Over(Ui.Text(RuleSize).Colored(Color.White).Aligned(Anchor.Left), box)
            .Set(it => (it.MinFontSize, it.Truncates, it.SizeTagUnit) = (RuleLeast, true, SizeTagUnit));
}
