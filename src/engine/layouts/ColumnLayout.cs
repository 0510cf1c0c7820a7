/*
 * Stacks the flowing children from the top down: ArrangeFlow asks Spare for the height left after
 * gaps and unstretched children, shares it among the stretched ones by weight, then moves y down
 * past each child.
 */
namespace Quellix.Engine.Layouts;

/// <summary>Children below one another; those stretched upright share the spare height.</summary>
public sealed record ColumnLayout(float Gap) : Layout
{
    internal override float MeasureWidth(Node parent) => Largest(parent, Axis.X, child => child.WantedWidth());

    internal override float MeasureHeight(Node parent, float width) =>
        parent.Children.Where(Flows).Sum(child => child.WantedHeight(WidthIn(child, width)) + Gap) - Gap;

    private protected override void ArrangeFlow(Node parent, Rect inner)
    {
        var (spare, weights) = Spare(parent, inner);
        var perWeight = weights > 0 ? Math.Max(0, spare) / weights : 0;
        // Weighted children use up any positive spare, so Align.Y matters only without them or on
        // overflow: with 40 to spare and 0.5, the column starts 20 below the top.
        var y = inner.Max.Y - (spare - perWeight * weights) * (1 - Align.Y);
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!Flows(child))
                continue;

            var width = WidthIn(child, inner.Width);
            var height = child.Stretches(Axis.Y) ? perWeight * child.Weight : child.WantedHeight(width);
            PlaceIn(child, new Rect(inner.Min.X, y - height, inner.Width, height), new Vector2(width, height), Align);
            y -= height + Gap;
        }
    }

    private (float Spare, float Weights) Spare(Node parent, Rect inner)
    {
        // The extra Gap offsets the one taken for each child, so three children cost two gaps.
        float spare = inner.Height + Gap, weights = 0;
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!Flows(child))
                continue;

            spare -= Gap;
            if (child.Stretches(Axis.Y))
                weights += child.Weight;
            else
                spare -= child.WantedHeight(WidthIn(child, inner.Width));
        }

        return (spare, weights);
    }
}
