namespace Quellix.Rifts.Map;

/// <summary>A straight band from one point of its parent to another, its colour running from one end to the other.</summary>
public sealed class GradientLine : Component
{
    private static readonly Shader TwoKeys = new("two-key-gradient", """
        uniform vec4 _Start = vec4(1.0);
        uniform vec4 _End = vec4(1.0);
        vec4 shade(vec2 uv) {
            vec4 key = mix(_Start, _End, uv.x);
            return texture(_MainTex, uv) * vec4(key.rgb * key.a, key.a);
        }
        """);

    private const float InkWidth = 3;

    private readonly Material material = new(TwoKeys);

    public Vector2 From { get; private set; }

    public Vector2 To { get; private set; }

    /// <summary>Lies from one point to the other, in its parent's units from its centre.</summary>
    public void Lay(Vector2 from, Vector2 to, float thickness)
    {
        (From, To) = (from, to);
        var along = to - from;
        var middle = (from + to) / 2;
        Node.Sized(along.Length(), thickness).At(Anchor.Center, middle.X, middle.Y);
        Node.Rotation = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
    }

    /// <summary>The colour where the line starts, and where it ends.</summary>
    public void SetColors(Color atStart, Color atEnd) => material.Set("_Start", atStart).Set("_End", atEnd);

    protected override Node Build() =>
        Ui.Stack(
            Ui.Solid(Palette.Ink).Fill(),
            Ui.Solid(Color.White).Set(it => it.Material = material).Fill(InkWidth))
        .Floating();
}
