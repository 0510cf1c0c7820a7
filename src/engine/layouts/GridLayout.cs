/*
 * Fills equal cells rightward, then down: the column count comes from Columns or the width, and
 * Extent turns it into the block's size for both measuring and placing.
 */
namespace Quellix.Engine.Layouts;

/// <summary>Children in cells of one size, line by line. With no column count, as many as fit.</summary>
public sealed record GridLayout(Vector2 Cell, Vector2 Gap, int Columns = 0) : Layout
{
    private const float Rounding = 0.01f;

    private Vector2 Pitch => Cell + Gap;

    internal override float MeasureWidth(Node parent) => (Columns > 0 ? Columns : Count(parent)) * Pitch.X - Gap.X;

    internal override float MeasureHeight(Node parent, float width) => Extent(parent, ColumnsIn(width)).Y;

    private protected override void ArrangeFlow(Node parent, Rect inner)
    {
        var columns = ColumnsIn(inner.Width);
        var extent = Extent(parent, columns);
        // The lower left corner of the top left cell: the aligned block's minimum, raised by all
        // lines but the last.
        var first = inner.Min + (inner.Size - extent) * Align + new Vector2(0, extent.Y - Cell.Y);
        var index = 0;
        foreach (var child in parent.Children.Where(Flows))
        {
            var (line, column) = Math.DivRem(index++, columns);
            PlaceIn(child, new Rect(first + Pitch * new Vector2(column, -line), Cell), Cell, Anchor.Center);
        }
    }

    private static int Count(Node parent) => parent.Children.Count(Flows);

    /// <summary>
    /// Rounding keeps float error from losing a column that just fits.
    /// </summary>
    private int ColumnsIn(float width) => Columns > 0 ? Columns : Math.Max(1, (int)((width + Gap.X + Rounding) / Pitch.X));

    /// <summary>
    /// Lines round up: 7 children in 3 columns take (7 + 2) / 3 = 3.
    /// </summary>
    private Vector2 Extent(Node parent, int columns) =>
        new Vector2(columns, (Count(parent) + columns - 1) / columns) * Pitch - Gap;
}
