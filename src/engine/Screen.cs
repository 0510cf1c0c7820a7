namespace Quellix.Engine;

/// <summary>
/// The canvas: at least 1920 x 1080 units, grown on one axis to the window's shape. A screen point is in these units
/// from the centre, y up, which is also the world position of whatever lies on the canvas.
/// </summary>
public static class Screen
{
    public static readonly Vector2 Reference = new(1920, 1080);

    /// <summary>Set by the host; null when the game runs without a window.</summary>
    public static IWindow? Window { get; set; }

    public static Vector2 Pixels { get; private set; } = Reference;

    public static Vector2 Size { get; private set; } = Reference;

    public static float PixelsPerUnit => Pixels.Y / Size.Y;

    public static float Aspect => Size.X / Size.Y;

    public static Rect Bounds => new(-Size / 2, Size);

    /// <summary>For the host: the window's size in pixels.</summary>
    public static void Resize(int width, int height)
    {
        Pixels = new Vector2(Math.Max(1, width), Math.Max(1, height));
        Size = Pixels / Math.Min(Pixels.X / Reference.X, Pixels.Y / Reference.Y);
        Scenes.Root.SizeDelta = Size;
    }

    /// <summary>From window pixels (top left, y down) to a screen point.</summary>
    public static Vector2 FromPixels(Vector2 pixel) => new Vector2(1, -1) * (pixel - Pixels / 2) / PixelsPerUnit;

    public static Vector2 ToPixels(Vector2 point) => new Vector2(1, -1) * point * PixelsPerUnit + Pixels / 2;
}
