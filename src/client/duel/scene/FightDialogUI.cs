using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The speech bubble of one line of a character dialogue. Its node's origin is the tip of its tail.</summary>
/// <param name="mirrored">Hangs below and to the right of its speaker instead of above and to the left.</param>
public sealed class FightDialogUI(bool mirrored = false) : Component
{
    private const float TailSize = 56;
    private const float BoxReach = 88;
    private const float Margin = 12;

    private readonly Label dialogText = Ui.Text().Colored(Palette.Ink);
    private Image box = null!;
    private Vector3? tip;
    private Vector2 fitted;

    private float Away => mirrored ? -1 : 1;

    public void SetDialog(CharacterDialogueLine line) => dialogText.Text = line.Shown;

    /// <summary>
    /// Puts the tip of the tail at <paramref name="tip"/>, a screen point, and slides the box along it as far as it must to lie
    /// inside the screen, whatever the window's shape; the tail stays under the box. The box follows its line's size.
    /// </summary>
    public void PlaceAt(Vector3 tip)
    {
        this.tip = tip;
        Node.Position = tip;
        Fit();
    }

    protected override void Update()
    {
        if (tip is not null && box.Node.Size != fitted)
            Fit();
    }

    protected override Node Build()
    {
        var corner = mirrored ? Anchor.TopLeft : Anchor.BottomRight;
        return Ui.Stack(
                Ui.Box(Palette.Paper, dialogText).AtMost(460).AtLeast(200).At(corner, Away * BoxReach, Away * (TailSize - 24)).As(out box),
                Ui.Picture("duel/tail").Sized(TailSize).Offset(0, Away * TailSize / 2).Rotated(mirrored ? 180 : 0))
            .Sized(0).Set(it => it.IgnoresPointer = true);
    }

    // Worked out at the bubble's full size, whatever its pop has reached: the box spans away from its corner by the tail.
    private void Fit()
    {
        if (tip is not { } at)
            return;

        fitted = box.Node.Size;
        var rest = new Vector2(Away * BoxReach, Away * (TailSize - 24));
        var corner = mirrored ? rest - new Vector2(0, fitted.Y) : rest - new Vector2(fitted.X, 0);
        var seen = new Rect(at.XY() + corner, fitted);
        var room = Screen.Bounds.Shrink(new Edges(Margin, Margin));
        var slide = new Vector2(Slide(seen.Min.X, seen.Max.X, room.Min.X, room.Max.X), Slide(seen.Min.Y, seen.Max.Y, room.Min.Y, room.Max.Y));

        // The tail must still come out of the box: the box keeps it between its two sides.
        var (low, high) = (at.X + TailSize / 2 - seen.Max.X, at.X - TailSize / 2 - seen.Min.X);
        slide.X = Math.Clamp(slide.X, Math.Min(low, high), Math.Max(low, high));
        box.Node.AnchoredPosition = rest + slide;
    }

    // How far a span must move to lie between the two sides, or none when it does.
    private static float Slide(float min, float max, float low, float high) =>
        max > high ? high - max : min < low ? low - min : 0;
}
