namespace Quellix.Engine.Worlds;

/// <summary>A directional light shining along its node's +z on every <see cref="Node.Lit"/> node.</summary>
public sealed class Light : Component
{
    private const float Ambient = 0.45f;

    private static readonly List<Light> Shining = [];

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>Where no light is enabled, things show in their own colours.</summary>
    internal static Color FallingOn(Node surface)
    {
        if (Shining.Count == 0)
            return Color.White;

        var facing = surface.Forward;
        var sum = new Vector4(Ambient);
        foreach (var light in Shining)
            sum += light.Color.ToVector() * light.Intensity * MathF.Abs(Vector3.Dot(facing, light.Node.Forward));
        return Color.From(Vector4.Min(sum, Vector4.One)).WithAlpha(1);
    }

    protected override void OnEnable() => Shining.Add(this);

    protected override void OnDisable() => Shining.Remove(this);
}
