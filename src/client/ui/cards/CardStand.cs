namespace Quellix.UI;

/// <summary>Shows a 3D card on the canvas, at a width in canvas units. A <see cref="Picking.Area"/> makes it react.</summary>
/// <param name="drawnScale">The scale its parents draw it at, so that its texts stay readable where that is small.</param>
public sealed class CardStand(float width, float drawnScale = 1) : Component
{
    public CardPrefab Card { get; } = new();

    /// <summary>The card's parent, in which a unit is a world unit.</summary>
    public Node Mount { get; } = new();

    public static Vector2 SizeFor(float width) => new(width, width * CardPrefab.Height / CardPrefab.Width);

    protected override Node Build()
    {
        Card.Face.DrawnAt(width * drawnScale);
        return Ui.Stack(Mount.Sized(0).Scaled(width / CardPrefab.Width).Holding(Card)).Sized(width, SizeFor(width).Y);
    }

    // Seen in perspective, a lifted card would slide away from the screen's centre and from under the pointer.
    protected override void Update()
    {
        var lift = Card.Node.LocalZ * Mount.Scale.Z;
        Mount.AnchoredPosition = lift == 0 ? Vector2.Zero : Node.Position.XY() * lift / Camera.CanvasDistance;
    }
}
