/*
 * Stores a corner and a size and derives the rest; sizes may go negative, which counts as empty.
 */
namespace Quellix.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public static readonly Rect Unit = new(Vector2.Zero, Vector2.One);

    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// All four edges count as inside, so neighbours share their common edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// Rectangles that miss each other give a negative size: 0 to 1 against 2 to 3 gives 1 - 2 =
    /// -1, so check IsEmpty.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// With y up, Min moves by the left and bottom edges.
    /// </summary>
    public Rect Shrink(Edges edges) =>
        new(Min + new Vector2(edges.Left, edges.Bottom), Size - new Vector2(edges.Horizontal, edges.Vertical));

    /// <summary>The point at a fraction of each side.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;
}
