/*
 * Holds four side distances, given singly in the order left, top, right, bottom, as a horizontal
 * and vertical pair, or as one number.
 */
namespace Quellix.Engine.Drawing;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all, all, all);
}
