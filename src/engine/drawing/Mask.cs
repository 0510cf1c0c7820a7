namespace Quellix.Engine.Drawing;

/// <summary>Shows the subtree only where a shape, stretched over a node's rectangle, is opaque. The innermost mask counts.</summary>
public sealed class Mask(Picture shape) : Component
{
    public Picture Shape { get; set; } = shape;

    /// <summary>The node whose rectangle carries the shape; the mask's own when not set.</summary>
    public Node? Window { get; set; }

    /// <summary>Within the rectangle, shows where the shape is clear instead.</summary>
    public bool Inverted { get; set; }

    /// <summary>Shows what lies beyond the rectangle.</summary>
    public bool ShowsOutside { get; set; }

    internal void Apply(ref Pen pen)
    {
        var bounds = Window?.ScreenBounds ?? Projection.Bounds(Node.Rect, pen.ToScreen);
        pen.Mask = new MaskArea(Shape, bounds, Inverted, ShowsOutside);
        if (!ShowsOutside)
            pen.Clip = pen.Clip.Intersect(bounds);
    }
}
