/*
 * Divides a row's width among the children that take part in the flow and places them from left to
 * right. Measuring the height and arranging both build a Share, which totals the wanted widths
 * once and then answers for each child. MeasureWidth needs none, since it asks for widths before
 * any room is given.
 */
namespace Quellix.Engine.Layouts;

/// <summary>Children side by side, left to right; those stretched across share the spare width.</summary>
public sealed record RowLayout(float Gap) : Layout
{
    /// <summary>
    /// Each child brings a gap and one is taken back: widths 30 and 50 with a gap of 10 give 40 +
    /// 60 - 10 = 90.
    /// </summary>
    internal override float MeasureWidth(Node parent) =>
        parent.Children.Where(Flows).Sum(child => child.WantedWidth() + Gap) - Gap;

    internal override float MeasureHeight(Node parent, float width)
    {
        var share = new Share(parent, width, Gap);
        return Largest(parent, Axis.Y, child => child.WantedHeight(share.WidthOf(child)));
    }

    private protected override void ArrangeFlow(Node parent, Rect inner)
    {
        var share = new Share(parent, inner.Width, Gap);
        var x = inner.Min.X + share.Unused * Align.X;
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!Flows(child))
                continue;

            var width = share.WidthOf(child);
            var size = new Vector2(width, HeightIn(child, width, inner.Height));
            PlaceIn(child, new Rect(x, inner.Min.Y, width, inner.Height), size, Align);
            x += width + Gap;
        }
    }

    /// <summary>How a width is divided among the children.</summary>
    private readonly struct Share
    {
        private const float TightestSqueeze = 0.3f;

        private readonly float perWeight;
        private readonly float squeeze;

        public Share(Node parent, float room, float gap)
        {
            // Starts one gap too high because the loop subtracts a gap for each child, one more
            // than lie between them.
            float spare = room + gap, weights = 0, yielding = 0;
            for (var i = 0; i < parent.Children.Count; i++)
            {
                var child = parent.Children[i];
                if (!Flows(child))
                    continue;

                var wanted = child.Stretches(Axis.X) ? 0 : child.WantedWidth();
                spare -= wanted + gap;
                weights += child.Stretches(Axis.X) ? child.Weight : 0;
                yielding += Yields(child) ? wanted : 0;
            }

            perWeight = weights > 0 ? Math.Max(0, spare) / weights : 0;
            // Acts only when spare is negative: 200 of yielding width and 50 too little give 0.75.
            // The lower clamp lets the row overflow instead of shrinking further.
            squeeze = yielding > 0 ? Math.Clamp(1 + spare / yielding, TightestSqueeze, 1) : 1;
            // Zero once stretching or squeezing has absorbed the difference. At the tightest
            // squeeze it can be negative: 100 yielding and 90 too little leave -90 + 70 = -20,
            // which moves the row's start by Align.X.
            Unused = spare - perWeight * weights + yielding * (1 - squeeze);
        }

        public float Unused { get; }

        public float WidthOf(Node child) =>
            child.Stretches(Axis.X) ? perWeight * child.Weight : child.WantedWidth() * (Yields(child) ? squeeze : 1);
    }
}
