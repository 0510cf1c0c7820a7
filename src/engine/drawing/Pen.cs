namespace Quellix.Engine.Drawing;

/// <summary>What a graphic draws with: its node's space, and the tint, clip and mask that the ancestors impose.</summary>
public struct Pen
{
    private readonly DrawList list;

    internal Pen(DrawList list, Matrix4x4 toScreen)
    {
        this.list = list;
        ToScreen = toScreen;
        Clip = list.Area;
    }

    internal Matrix4x4 ToScreen { get; set; }

    internal Color Tint { get; set; } = Color.White;

    internal Rect Clip { get; set; }

    internal MaskArea? Mask { get; set; }

    /// <summary>An upright quad showing a part of a picture; <paramref name="part"/> is in fractions, y up.</summary>
    public readonly void Quad(Picture? picture, Material material, Rect rect, Rect part, Color color, float edge = 0)
    {
        var packed = Pack(color);
        list.Add(picture, material, Clip, Mask, [
            Corner(rect.Min.WithZ(), part.Min, packed, edge),
            Corner(rect.At(Anchor.BottomRight).WithZ(), part.At(Anchor.BottomRight), packed, edge),
            Corner(rect.Max.WithZ(), part.Max, packed, edge),
            Corner(rect.At(Anchor.TopLeft).WithZ(), part.At(Anchor.TopLeft), packed, edge),
        ]);
    }

    /// <summary>Any quad, counter-clockwise; repeat a corner for a triangle.</summary>
    public readonly void Quad(Picture? picture, Material material, in Corner a, in Corner b, in Corner c, in Corner d) =>
        list.Add(picture, material, Clip, Mask, [Corner(a), Corner(b), Corner(c), Corner(d)]);

    /// <summary>Whether these local points, in this order, appear counter-clockwise.</summary>
    internal readonly bool SeesFront(Vector3 a, Vector3 b, Vector3 c)
    {
        var first = Projection.Project(a, ToScreen);
        return Vector2.Cross(Projection.Project(b, ToScreen) - first, Projection.Project(c, ToScreen) - first) > 0;
    }

    private readonly Vertex Corner(in Corner corner) => Corner(corner.Position, corner.Part, Pack(corner.Color), 0);

    private readonly Vertex Corner(Vector3 local, Vector2 part, uint color, float edge) =>
        new(Vector3.Transform(local, ToScreen), new Vector2(part.X, 1 - part.Y), color, edge);

    private readonly uint Pack(Color color)
    {
        var straight = Vector4.Clamp((color * Tint).ToVector(), Vector4.Zero, Vector4.One);
        var bytes = new Vector4(straight.AsVector3() * straight.W, straight.W) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/// <summary>A local point with the point of the picture it shows (fractions, y up).</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Part, Color Color);
