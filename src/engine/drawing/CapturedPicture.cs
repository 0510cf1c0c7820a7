namespace Quellix.Engine.Drawing;

/// <summary>A subtree as it looked at one moment, on a clear ground. It can be shown at once and outlives the subtree.</summary>
public sealed class CapturedPicture : Picture
{
    private CapturedPicture(float width, float height)
        : base(width, height)
    {
    }

    public DrawList Content { get; } = new();

    /// <summary>Captures a node's rectangle face on, whatever its own place, turn and scale.</summary>
    public static CapturedPicture Of(Node node, int width, int height)
    {
        var capture = new CapturedPicture(width, height);
        capture.Content.Reset(node.Rect);
        if (Matrix4x4.Invert(node.LocalMatrix, out var undoPlacement))
        {
            var flatten = Matrix4x4.CreateScale(1, 1, 0) * Matrix4x4.CreateTranslation(0, 0, 1);
            TreePainter.Paint(node, new Pen(capture.Content, undoPlacement * flatten));
        }

        capture.Content.Freeze();
        return capture;
    }
}
