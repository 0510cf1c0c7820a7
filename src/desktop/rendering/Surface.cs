namespace Quellix.Desktop.Rendering;

/// <summary>Pixels being drawn into and the area they show. A texture is drawn top row first, the window bottom row first.</summary>
internal readonly record struct Surface(Vector2 Pixels, Rect Area, bool TopRowFirst)
{
    /// <summary>A scale and a shift.</summary>
    public Vector4 PointToClip => Pack(Direction * 2 / Area.Size, -Area.Center * Direction * 2 / Area.Size);

    public Vector4 PixelToPoint => Pack(Direction * Area.Size / Pixels, Corner);

    private Vector2 Direction => new(1, TopRowFirst ? -1 : 1);

    private Vector2 Corner => Area.At(TopRowFirst ? Anchor.TopLeft : Anchor.BottomLeft);

    public Rect ToPixels(Rect rect)
    {
        var scale = Direction * Pixels / Area.Size;
        var (a, b) = (Vector2.Round((rect.Min - Corner) * scale), Vector2.Round((rect.Max - Corner) * scale));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector4 Pack(Vector2 scale, Vector2 shift) => new(scale, shift.X, shift.Y);
}
