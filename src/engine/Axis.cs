/*
 * Lets code that works along one axis take the axis as a value, by using it as the vector's
 * element index.
 */
namespace Quellix.Engine;

public enum Axis
{
    /// <summary>
    /// The order matters: X, Y and Z must stay 0, 1 and 2.
    /// </summary>
    X,
    Y,
    Z,
}

/// <summary>Single-axis access to vectors.</summary>
public static class AxisExtensions
{
    /// <summary>
    /// Z is out of range here and throws.
    /// </summary>
    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static float On(this Vector3 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    public static Vector3 With(this Vector3 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
