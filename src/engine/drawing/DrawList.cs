using System.Runtime.InteropServices;

namespace Quellix.Engine.Drawing;

/// <summary>A frame as quads in painting order, ready for a renderer. It is refilled without allocating.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<Batch> batches = [];

    /// <summary>The part of the screen it covers, in screen points.</summary>
    public Rect Area { get; private set; }

    /// <summary>Four to a quad, counter-clockwise.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Replaces the content with the game as it stands.</summary>
    public void RecordFrame()
    {
        Reset(Screen.Bounds);
        var pen = new Pen(this, Camera.Canvas.WorldToScreenMatrix);
        TreePainter.Paint(Scenes.Root, pen);
        Vignette.Paint(pen);
    }

    internal void Reset(Rect area)
    {
        Area = area;
        vertices.Clear();
        batches.Clear();
    }

    internal void Add(Picture? picture, Material material, Rect clip, in MaskArea? mask, ReadOnlySpan<Vertex> quad)
    {
        if (IsOutside(quad, clip))
            return;

        if (batches.Count == 0 || !Continues(Batches[^1], picture, material, clip, mask))
            batches.Add(new Batch(picture, material, clip, mask, vertices.Count / 4, 0));
        CollectionsMarshal.AsSpan(batches)[^1].Quads++;
        vertices.AddRange(quad);
    }

    /// <summary>Keeps the materials' present values, for a list that is drawn later.</summary>
    internal void Freeze()
    {
        foreach (ref var batch in CollectionsMarshal.AsSpan(batches))
            batch.Material = batch.Material.Clone();
    }

    private static bool Continues(in Batch last, Picture? picture, Material material, Rect clip, in MaskArea? mask) =>
        last.Picture == picture && last.Material == material && last.Clip == clip && last.Mask == mask;

    private static bool IsOutside(ReadOnlySpan<Vertex> quad, Rect clip)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var vertex in quad)
        {
            var point = Projection.Flatten(vertex.Position);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.Between(min, max).Intersect(clip).IsEmpty;
    }
}
