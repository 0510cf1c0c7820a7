/*
 * Builds the card's node tree and holds the parts that the rest of the class works on. Two
 * one-sided pages stand back to back, laid out in CardShape units and scaled so that the card is 5
 * world units wide. The private fields are null until Build has run, so nothing may touch the
 * marks or sheets before that.
 */
using Quellix.Content.CardStock;

namespace Quellix.UI;

public sealed partial class CardPrefab
{
    /// <summary>In world units.</summary>
    public const float Width = 5;
    public const float Height = Width * CardShape.Height / CardShape.Width;

    private const float BorderScale = 1.055f;
    private const float MarksReach = 160;

    private CardSheet borderModel = null!, back = null!;
    private SortingGroup sorting = null!;
    private LevitateOnHover levitation = null!;
    private ImmortalInk ink = null!;
    private CardMarks marks = null!;

    public CardFace Face { get; } = new();

    public Node CardModel { get; } = new();

    public Label PowerText => Face.PowerText;

    public Label DamagesText => Face.DamagesText;

    public Label AbilityText => Face.AbilityText;

    public Label BonusText => Face.BonusText;

    public Image ClanSprite => Face.ClanSprite;

    public Node StarLayout => Face.Stars.Node;

    public LevitateOnHover Levitation => levitation;

    protected override Node Build()
    {
        // Hidden until the first Refresh with a card, so an empty card is never seen.
        CardModel.Sized(CardShape.Width, CardShape.Height).Scaled(Width / CardShape.Width).Hidden().Holding(
            Side(new CardSheet { Material = CardMaterials.Get("regularBackMaterial") }.As(out back))
                .Rotated(0, 180, 0).As(out var rear),
            Side(
                Ui.Page().As(out var behind),
                new CardSheet { Window = CardShape.Box(24, 24, CardShape.Width - 24, CardShape.Height - 24) }
                    .Scaled(BorderScale).As(out borderModel),
                Face,
                Ui.Page().As(out var over)));
        CardModel.Overhang = MarksReach;
        // Has to follow the tree above, whose out variables supply the layers. Layers between and
        // behind the front's parts let marks lie under the texts or over everything.
        marks = new CardMarks(behind, Face.Underlay, over, rear.Add(Ui.Page()), Face);
        return new Node { Tag = Picking.LongClickable }.Sized(Width, Height).Holding(CardModel)
            .With(new SortingGroup(), out sorting)
            .With(new LevitateOnHover(), out levitation)
            .With(new ImmortalInk(Face) { Enabled = false }, out ink);
    }

    private static Node Side(params IEnumerable<Element> layers) => Ui.Page(layers).Set(it => it.OneSided = true);
}
