namespace Quellix.Engine.Worlds;

/// <summary>Flat faces with material slots, drawn in the order given; those turned away are left out.</summary>
public sealed class Mesh(IReadOnlyList<Face> faces, params Material[] materials) : Graphic
{
    /// <summary>By slot. A face's picture is its material's "_MainTex".</summary>
    public Material[] Materials { get; } = materials;

    protected internal override void Draw(in Pen pen)
    {
        for (var i = 0; i < faces.Count; i++)
        {
            var face = faces[i];
            if (!pen.SeesFront(face.BottomLeft, face.BottomRight, face.TopRight))
                continue;

            var material = Materials[face.Slot];
            var color = Color * face.Shade;
            pen.Quad(material.GetPicture("_MainTex"), material,
                new Corner(face.BottomLeft, Anchor.BottomLeft, color),
                new Corner(face.BottomRight, Anchor.BottomRight, color),
                new Corner(face.TopRight, Anchor.TopRight, color),
                new Corner(face.TopLeft, Anchor.TopLeft, color));
        }
    }
}
