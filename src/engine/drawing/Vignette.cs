/*
 * Darkens the screen's border with four trapezoids between the screen's bounds and a rectangle
 * inset by Depth, each fading from dark outside to clear inside, so that the middle is not drawn
 * at all.
 */
namespace Quellix.Engine.Drawing;

/// <summary>The post-processing: darkened edges, drawn as a thin frame so that it costs little fill.</summary>
internal static class Vignette
{
    private const float DarknessPerLevel = 0.11f;
    private const float Depth = 56;

    /// <summary>
    /// Counter-clockwise, as Pen.Quad expects. Each side runs from one corner to the next, and the
    /// modulo leads the last back to the first.
    /// </summary>
    private static readonly Vector2[] Corners = [Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft];

    public static void Paint(in Pen pen)
    {
        if (Quality.PostProcessing <= 0)
            return;

        var outer = Screen.Bounds;
        var inner = outer.Shrink(Depth);
        var dark = Color.Black.WithAlpha(DarknessPerLevel * Quality.PostProcessing);
        for (var side = 0; side < Corners.Length; side++)
        {
            var (from, to) = (Corners[side], Corners[(side + 1) % Corners.Length]);
            pen.Quad(null, Material.Plain,
                new Corner(outer.At(from).WithZ(), default, dark),
                new Corner(outer.At(to).WithZ(), default, dark),
                new Corner(inner.At(to).WithZ(), default, Color.Clear),
                new Corner(inner.At(from).WithZ(), default, Color.Clear));
        }
    }
}
