namespace Quellix.Engine.Drawing;

/// <summary>Works with matrices that take a local point to (x, y, depth), whose screen point is x and y over depth.</summary>
public static class Projection
{
    public const float NearPlane = 0.01f;

    public static Vector2 Project(Vector3 local, in Matrix4x4 toScreen) => Flatten(Vector3.Transform(local, toScreen));

    public static Vector2 Flatten(Vector3 projected) => projected.XY() / Math.Max(projected.Z, NearPlane);

    /// <summary>The point of the local z = 0 plane seen at a screen point; null when the plane is edge-on or behind.</summary>
    public static Vector2? Unproject(Vector2 point, in Matrix4x4 m)
    {
        var across = new Vector2(m.M11, m.M12) - point * m.M13;
        var up = new Vector2(m.M21, m.M22) - point * m.M23;
        var target = point * m.M43 - new Vector2(m.M41, m.M42);
        var determinant = Vector2.Cross(across, up);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;

        var local = new Vector2(Vector2.Cross(target, up), Vector2.Cross(across, target)) / determinant;
        return Vector3.Transform(local.WithZ(), m).Z > NearPlane ? local : null;
    }

    public static Rect Bounds(Rect rect, in Matrix4x4 toScreen)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var point = Project(rect.At(new Vector2(corner % 2, corner / 2)).WithZ(), toScreen);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.Between(min, max);
    }

    /// <summary>Whether the local -z side is the one turned to the camera.</summary>
    public static bool FacesCamera(in Matrix4x4 m) =>
        Vector3.Dot(Vector3.Cross(new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23)), m.Translation) > 0;
}
