namespace Quellix.Engine.Worlds;

/// <summary>A perspective camera looking along its node's +z.</summary>
public sealed class Camera : Component
{
    /// <summary>How far the canvas camera stands in front of the canvas, which it shows at exactly its size.</summary>
    public const float CanvasDistance = 2400;

    public static Camera Canvas { get; } = new Camera().Offset(0, 0, -CanvasDistance);

    /// <summary>The camera of the latest enabled <see cref="World"/>, or else the canvas's.</summary>
    public static Camera Main => World.Current?.Camera ?? Canvas;

    /// <summary>From the bottom of the screen to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    internal Matrix4x4 WorldToScreenMatrix =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.Transpose(Node.Orientation)
        * Matrix4x4.CreateScale(Focal, Focal, 1);

    private float Focal => this == Canvas ? CanvasDistance : Screen.Size.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>The screen point at z = 0, ready to be the position of something on the canvas.</summary>
    public Vector3 WorldToScreen(Vector3 world) => Projection.Project(world, WorldToScreenMatrix).WithZ();

    /// <summary>The world point seen at a screen point, a given distance ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance) =>
        Node.Position + Vector3.TransformNormal(new Vector3(point / Focal, 1) * distance, Node.Orientation);

    /// <summary>The frontmost tagged node that this camera shows at a screen point, hit by its rectangle.</summary>
    public Node? Pick(Vector2 point)
    {
        Node? front = null;
        var nearest = float.MaxValue;
        Search(Node.GetInParents<World>()?.Node ?? Scenes.Root, point, ref front, ref nearest);
        return front;
    }

    private void Search(Node parent, Vector2 point, ref Node? front, ref float nearest)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var node = parent.Children[i];
            if (!node.ActiveSelf || node.StartsWorld || (node.Clips && !node.Contains(point)))
                continue;

            if (node.Tag is not null && node.ScreenToLocal(point) is { } local && node.Rect.Contains(local))
            {
                // On the canvas, tree order decides what is in front.
                var depth = this == Canvas ? 0 : Vector3.Transform(local.WithZ(), node.ScreenMatrix).Z;
                if (depth <= nearest)
                    (front, nearest) = (node, depth);
            }

            Search(node, point, ref front, ref nearest);
        }
    }
}
