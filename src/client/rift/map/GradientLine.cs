using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Map;

/// <summary>A straight band from one point of its parent to another, its colour running from one end to the other.</summary>
/// <param name="inked">Whether a dark rim runs along both sides.</param>
public sealed class GradientLine(bool inked = true) : Component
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
    private Image band = null!;

    public Vector2 From { get; private set; }

    public Vector2 To { get; private set; }

    /// <summary>What the band shows under its colours; plain when null.</summary>
    public Picture? Texture
    {
        get => band.Picture;
        set => band.Picture = value ?? Image.Solid;
    }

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
            inked ? Ui.Solid(Palette.Ink).Fill() : new Node(),
            Ui.Solid(Color.White).Set(it => it.Material = material).Fill(inked ? InkWidth : 0).As(out band))
        .Floating();
}
