namespace Quellix.Engine.Drawing;

/// <summary>
/// Leaves out of the subtree what an opaque node, drawn later, hides: drawing under it would only cost time. Only a
/// cover that spans the clip from side to side, or from top to bottom, narrows it; any other is drawn over as usual.
/// </summary>
/// <param name="cover">Opaque over its rectangle, but for a rim this wide.</param>
public sealed class CoveredBy(Node cover, float rim) : Component
{
    internal void Apply(ref Pen pen)
    {
        if (cover.ActiveInTree && !cover.IsDestroyed)
            pen.Clip = Uncovered(pen.Clip, cover.ScreenBounds.Shrink(rim));
    }

    /// <summary>The part of the clip outside the hidden rectangle, when that part is a rectangle.</summary>
    private static Rect Uncovered(Rect clip, Rect hidden)
    {
        var (min, max) = (clip.Min, clip.Max);
        if (hidden.Min.X <= min.X && hidden.Max.X >= max.X)
        {
            if (hidden.Min.Y <= min.Y)
                min.Y = Math.Max(min.Y, hidden.Max.Y);
            else if (hidden.Max.Y >= max.Y)
                max.Y = Math.Min(max.Y, hidden.Min.Y);
        }
        else if (hidden.Min.Y <= min.Y && hidden.Max.Y >= max.Y)
        {
            if (hidden.Min.X <= min.X)
                min.X = Math.Max(min.X, hidden.Max.X);
            else if (hidden.Max.X >= max.X)
                max.X = Math.Min(max.X, hidden.Min.X);
        }

        return Rect.Between(min, Vector2.Max(min, max));
    }
}
