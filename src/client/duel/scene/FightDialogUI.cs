using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The speech bubble of one line of a character dialogue. Its node's origin is the tip of its tail.</summary>
/// <param name="mirrored">Hangs below its speaker instead of above.</param>
public sealed class FightDialogUI(bool mirrored = false) : Component
{
    private const float TailSize = 56;
    private const float BoxReach = 88;
    private const float Margin = 12;

    private readonly Label dialogText = Ui.Text().Colored(Palette.Ink);
    private Image box = null!;
    private Vector3? tip;
    private Vector2 fitted;

    private float Up => mirrored ? -1 : 1;

    /// <summary>While it holds, the bubble is not seen, as while something opened over the table needs its room.</summary>
    public Func<bool>? GivesWay { get; init; }

    public void SetDialog(CharacterDialogueLine line) => dialogText.Text = line.Shown;

    /// <summary>
    /// Puts the tip of the tail at <paramref name="tip"/>, a screen point, with the box reaching towards the screen's middle,
    /// clear of what stands at its sides, and slides the box along it as far as it must to lie inside the screen, whatever
    /// the window's shape; the tail stays under the box. The box follows its line's size.
    /// </summary>
    public void PlaceAt(Vector3 tip)
    {
        this.tip = tip;
        Node.Position = tip;
        Fit();
    }

    protected override void Update()
    {
        var alpha = GivesWay?.Invoke() == true ? 0 : 1;
        if (Node.Alpha != alpha)
            Node.Alpha = alpha;
        if (tip is not null && box.Node.Size != fitted)
            Fit();
    }

    protected override Node Build() =>
        Ui.Stack(
                Ui.Box(Palette.Paper, dialogText).AtMost(460).AtLeast(200).As(out box),
                Ui.Picture("duel/tail").Sized(TailSize).Offset(0, Up * TailSize / 2).Rotated(mirrored ? 180 : 0))
            .Sized(0).Set(it => it.IgnoresPointer = true);

    // Worked out at the bubble's full size, whatever its pop has reached: the box spans away from its corner by the tail.
    private void Fit()
    {
        if (tip is not { } at)
            return;

        // Right of the middle, the box lies left of its tail, and the other way round.
        var across = at.X > 0 ? 1 : -1;
        var corner = new Vector2(across > 0 ? 1 : 0, mirrored ? 1 : 0);
        var rest = new Vector2(across * BoxReach, Up * (TailSize - 24));
        box.At(corner, rest.X, rest.Y);

        fitted = box.Node.Size;
        var seen = new Rect(at.XY() + rest - corner * fitted, fitted);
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
