namespace Quellix.Engine.Drawing;

/// <summary>Anything an image or a material can show. The renderer makes its texture when it is first drawn.</summary>
public abstract class Picture(float width, float height)
{
    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; } = new(width, height);

    /// <summary>The margins that keep their size when the picture is stretched (nine-slice).</summary>
    public Edges Border { get; init; }

    /// <summary>Whether texture coordinates beyond the edge wrap around.</summary>
    public bool Repeats { get; init; }
}
