using Quellix.Content;

namespace Quellix.UI;

/// <summary>The thin mark at the right edge of a list that shows there is more, and where the view is.</summary>
public sealed class ScrollThumb(ScrollView view) : Graphic
{
    private const float Thickness = 6;
    private const float Shortest = 48;

    protected override Node Build() => new Node().Floating().Width(Thickness).FillHeight().At(Anchor.Right, -2);

    protected override void Draw(in Pen pen)
    {
        if (view.Travel.Y < 1)
            return;

        var lane = Node.Rect;
        var length = Math.Max(Shortest, lane.Height * lane.Height / (lane.Height + view.Travel.Y));
        var thumb = new Rect(lane.Min.X, lane.Min.Y + (lane.Height - length) * view.VerticalPosition, Thickness, length);
        pen.Quad(null, Material.Plain, thumb, Rect.Unit, Palette.Muted.WithAlpha(0.5f));
    }
}
