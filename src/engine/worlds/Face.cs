namespace Quellix.Engine.Worlds;

/// <summary>One side of a <see cref="Mesh"/>, with its corners named as seen from outside.</summary>
public readonly record struct Face(int Slot, Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft)
{
    public Color Shade { get; init; } = Color.White;

    /// <summary>A rectangle facing -z, where the viewer usually is.</summary>
    public static Face Front(int slot, Rect rect, float z = 0) => new(
        slot, rect.Min.WithZ(z), rect.At(Anchor.BottomRight).WithZ(z), rect.Max.WithZ(z), rect.At(Anchor.TopLeft).WithZ(z));

    public static Face Back(int slot, Rect rect, float z = 0) =>
        Front(slot, new Rect(rect.Max.X, rect.Min.Y, -rect.Width, rect.Height), z);

    /// <summary>The four thin sides of a slab that reaches from z = 0 back to its depth.</summary>
    public static IEnumerable<Face> Rim(int slot, Rect rect, float depth)
    {
        Vector2[] corners = [rect.Min, rect.At(Anchor.BottomRight), rect.Max, rect.At(Anchor.TopLeft), rect.Min];
        return corners.Zip(corners[1..], (a, b) => new Face(slot, a.WithZ(depth), b.WithZ(depth), b.WithZ(), a.WithZ()));
    }
}
