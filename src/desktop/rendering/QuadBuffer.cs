/*
 * Draws runs of quads through one GPU buffer that holds a window of a longer vertex list. Begin
 * empties the window, and Draw calls Load whenever a run reaches past what is loaded. Until the
 * next Begin, the list must stay the same and the runs must come in ascending order, because the
 * window only moves forward.
 */
using Raylib_cs;

namespace Quellix.Desktop.Rendering;

/// <summary>The vertices of a draw list on the GPU. Indices have 16 bits, so a long list passes through in windows.</summary>
internal sealed unsafe class QuadBuffer
{
    /// <summary>
    /// At four vertices a quad this makes 65,536, numbered 0 to 65535, which is as far as a 16-bit
    /// index reaches.
    /// </summary>
    private const int Capacity = 16384;
    private const int IndicesPerQuad = 6;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint buffer;
    private int firstLoaded;
    private int endLoaded;

    public QuadBuffer()
    {
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, Capacity * 4 * sizeof(Vertex), true);
        Describe(0, 3, GlFloat, offset: 0);
        Describe(1, 2, GlFloat, offset: 12);
        Describe(2, 4, GlUnsignedByte, offset: 20);
        Describe(3, 1, GlFloat, offset: 24);

        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[Capacity * IndicesPerQuad];
        // Two triangles share a diagonal: quad 1 gets 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / IndicesPerQuad * 4 + corners[i % IndicesPerQuad]);
        fixed (ushort* data = indices)
            Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Begin()
    {
        Rlgl.EnableVertexArray(array);
        firstLoaded = endLoaded = 0;
    }

    /// <summary>
    /// With quads 0 to 16383 loaded, a run of 10 from 16380 draws 4, loads from 16384 and draws the
    /// other 6.
    /// </summary>
    public void Draw(ReadOnlySpan<Vertex> vertices, int first, int count)
    {
        for (var end = first + count; first < end; first = endLoaded)
        {
            if (first >= endLoaded)
                Load(vertices, first);
            var quads = Math.Min(end, endLoaded) - first;
            Rlgl.DrawVertexArrayElements((first - firstLoaded) * IndicesPerQuad, quads * IndicesPerQuad, null);
        }
    }

    private static void Describe(uint attribute, int count, int type, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, count, type, type == GlUnsignedByte, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    /// <summary>
    /// Fills the buffer as far as the list goes, not just for the current run, so that later runs
    /// need no upload.
    /// </summary>
    private void Load(ReadOnlySpan<Vertex> vertices, int first)
    {
        (firstLoaded, endLoaded) = (first, Math.Min(vertices.Length / 4, first + Capacity));
        fixed (Vertex* data = vertices[(first * 4)..])
            Rlgl.UpdateVertexBuffer(buffer, data, (endLoaded - first) * 4 * sizeof(Vertex), 0);
    }
}
