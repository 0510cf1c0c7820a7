/*
 * Sizes a node by its largest flowing child on each axis and places each such child independently,
 * so none takes room from another.
 */
namespace Quellix.Engine.Layouts;

/// <summary>Children lie over one another, each where its anchors say.</summary>
internal sealed record StackLayout : Layout
{
    internal override float MeasureWidth(Node parent) => Largest(parent, Axis.X, child => child.WantedWidth());

    /// <summary>
    /// Height can depend on width, so each child is measured at the width it gets within the
    /// parent's.
    /// </summary>
    internal override float MeasureHeight(Node parent, float width) =>
        Largest(parent, Axis.Y, child => child.WantedHeight(WidthIn(child, width)));

    private protected override void ArrangeFlow(Node parent, Rect inner)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (Flows(parent.Children[i]))
                PlaceByAnchors(parent.Children[i], inner);
        }
    }
}
