namespace Quellix.Engine.Objects;

// One 3D transform serves interface and world alike: x right, y up, z away from the viewer.
public sealed partial class Node
{
    private const float RadiansPerDegree = MathF.PI / 180;

    /// <summary>The pivot's offset from where the anchors, or the parent's layout, put it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public float LocalZ { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Local angles in degrees, applied about z, then x, then y. They are never wrapped.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Opacity of the whole subtree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of the whole subtree.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the subtree is shaded by the active <see cref="Light"/>s, as a flat thing facing its -z.</summary>
    public bool Lit { get; set; }

    /// <summary>Whether the subtree vanishes when seen from behind.</summary>
    public bool OneSided { get; set; }

    /// <summary>Whether the subtree is drawn and hit inside this node's rectangle only.</summary>
    public bool Clips { get; set; }

    /// <summary>How far beyond its rectangle the subtree can draw. When set, it is skipped while out of view.</summary>
    public float? Overhang { get; set; }

    /// <summary>Whether the pointer stops at this node's rectangle.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Whether the pointer passes through the whole subtree.</summary>
    public bool IgnoresPointer { get; set; }

    public Vector3 LocalPosition
    {
        get
        {
            EnsurePlaced();
            return new Vector3(origin + AnchoredPosition, LocalZ);
        }
        set
        {
            EnsurePlaced();
            AnchoredPosition = value.XY() - origin;
            LocalZ = value.Z;
        }
    }

    /// <summary>In the space of the enclosing <see cref="World"/>; on the canvas, a screen point.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The local angles that give, or are given by, this orientation in the world.</summary>
    public Vector3 WorldRotation
    {
        get => ToAngles(Orientation);
        set => Rotation = ToAngles(ToMatrix(value) * Matrix4x4.Transpose(Parent?.Orientation ?? Matrix4x4.Identity));
    }

    public Vector3 Forward => Vector3.TransformNormal(Vector3.UnitZ, Orientation);

    public Matrix4x4 WorldMatrix => StartsWorld ? Matrix4x4.Identity : LocalMatrix * (Parent?.WorldMatrix ?? Matrix4x4.Identity);

    /// <summary>The camera this node is seen through.</summary>
    public Camera Camera => GetInParents<World>()?.Camera ?? Camera.Canvas;

    /// <summary>The upright box around this node's rectangle as it appears, in screen points.</summary>
    public Rect ScreenBounds => Projection.Bounds(Rect, ScreenMatrix);

    internal bool StartsWorld { get; set; }

    internal Matrix4x4 ScreenMatrix => WorldMatrix * Camera.WorldToScreenMatrix;

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(Scale);
            if (Rotation != Vector3.Zero)
                matrix *= ToMatrix(Rotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    internal Matrix4x4 Orientation =>
        StartsWorld ? Matrix4x4.Identity : ToMatrix(Rotation) * (Parent?.Orientation ?? Matrix4x4.Identity);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>An axis that is scaled to nothing reads as zero.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        if (StartsWorld)
            return world;

        var inParent = (Parent?.ToLocal(world) ?? world) - LocalPosition;
        return Divide(Vector3.TransformNormal(inParent, Matrix4x4.Transpose(ToMatrix(Rotation))), Scale);
    }

    /// <summary>Where the line of sight through a screen point meets this node's plane; null when it does not.</summary>
    public Vector2? ScreenToLocal(Vector2 point) => Projection.Unproject(point, ScreenMatrix);

    public bool Contains(Vector2 screenPoint) => ScreenToLocal(screenPoint) is { } local && Rect.Contains(local);

    private static Matrix4x4 ToMatrix(Vector3 degrees)
    {
        var radians = degrees * RadiansPerDegree;
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    private static Vector3 ToAngles(Matrix4x4 turn)
    {
        // Looking straight up or down, yaw and roll are the same turn: call it all yaw.
        var radians = MathF.Abs(turn.M32) > 0.99999f
            ? new Vector3(-MathF.Sign(turn.M32) * MathF.PI / 2, MathF.Atan2(-turn.M13, turn.M11), 0)
            : new Vector3(MathF.Asin(-turn.M32), MathF.Atan2(turn.M31, turn.M33), MathF.Atan2(turn.M12, turn.M22));
        return radians / RadiansPerDegree;
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void Restore(Matrix4x4 world)
    {
        Position = world.Translation;
        if (!Matrix4x4.Invert(Parent?.WorldMatrix ?? Matrix4x4.Identity, out var toParent)
            || !Matrix4x4.Decompose(world * toParent, out var scale, out var turn, out _))
        {
            return;
        }

        Scale = scale;
        Rotation = ToAngles(Matrix4x4.CreateFromQuaternion(turn));
    }
}
