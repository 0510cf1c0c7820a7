namespace Quellix.Engine.Drawing;

/// <summary>Walks the tree in painting order. There is no depth buffer: what comes later lies on top.</summary>
internal static class TreePainter
{
    /// <summary>Paints a node, given the pen of its parent.</summary>
    public static void Paint(Node node, Pen pen)
    {
        if (!Enter(node, ref pen))
            return;

        PaintGraphics(node, pen);
        if (node.StartsWorld)
        {
            node.Get<World>()!.PaintContents(pen);
            return;
        }

        for (var i = 0; i < node.Children.Count; i++)
            Paint(node.Children[i], pen);
    }

    /// <summary>Turns the parent's pen into the node's; false when nothing of the node can show.</summary>
    public static bool Enter(Node node, ref Pen pen)
    {
        if (!node.ActiveSelf || node.Alpha <= 0)
            return false;

        pen.ToScreen = node.StartsWorld ? node.ScreenMatrix : node.LocalMatrix * pen.ToScreen;
        if (node.OneSided && !Projection.FacesCamera(pen.ToScreen))
            return false;

        if (node.Overhang is { } reach && Projection.Bounds(node.Rect.Shrink(-reach), pen.ToScreen).Intersect(pen.Clip).IsEmpty)
            return false;

        pen.Tint *= node.Tint.WithAlpha(node.Tint.A * node.Alpha);
        if (node.Lit)
            pen.Tint *= Light.FallingOn(node);
        if (node.Clips)
            pen.Clip = pen.Clip.Intersect(Projection.Bounds(node.Rect, pen.ToScreen));
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Mask { Enabled: true } mask)
                mask.Apply(ref pen);
            else if (node.Components[i] is CoveredBy { Enabled: true } covered)
                covered.Apply(ref pen);
        }

        return !pen.Clip.IsEmpty;
    }

    private static void PaintGraphics(Node node, in Pen pen)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic)
                graphic.Draw(pen);
        }
    }
}
