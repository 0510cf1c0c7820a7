using System.Globalization;
using System.Text.RegularExpressions;

namespace Quellix.Engine.Drawing;

/// <summary>
/// GLSL 330 that defines <c>vec4 shade(vec2 uv)</c> and returns a premultiplied colour; uv (0, 0) is the picture's top
/// left. It may read <c>_MainTex</c>, <c>_Time</c>, <c>screenPoint()</c> and its own uniforms (float, vec2 to vec4,
/// sampler2D), whose initialisers are the defaults of its materials. The graphic's colour is multiplied in afterwards.
/// </summary>
public sealed partial class Shader
{
    public static readonly Shader Plain = new("plain", "vec4 shade(vec2 uv) { return texture(_MainTex, uv); }");

    public static readonly Shader Additive =
        new("additive", "vec4 shade(vec2 uv) { return vec4(texture(_MainTex, uv).rgb, 0.0); }");

    public static readonly Shader Grey = new("grey", """
        vec4 shade(vec2 uv) {
            vec4 color = texture(_MainTex, uv);
            return vec4(vec3(dot(color.rgb, vec3(0.27, 0.53, 0.1))), color.a);
        }
        """);

    /// <summary>Glyphs are distance fields; <c>vEdge</c> is the distance at which this copy of the glyph ends.</summary>
    internal static readonly Shader Glyphs = new("glyphs", """
        vec4 shade(vec2 uv) {
            float distance = texture(_MainTex, uv).r;
            float pixel = length(vec2(dFdx(distance), dFdy(distance))) + 1e-4;
            return vec4(clamp((distance - vEdge) / pixel + 0.5, 0.0, 1.0));
        }
        """);

    public Shader(string name, string source)
    {
        Name = name;
        Source = source;
        Uniforms = [.. UniformPattern().Matches(source).Select(ReadUniform)];
    }

    public string Name { get; }

    public string Source { get; }

    public IReadOnlyList<Uniform> Uniforms { get; }

    private static Uniform ReadUniform(Match match)
    {
        var type = match.Groups["type"].Value;
        var floats = type switch { "sampler2D" => 0, "float" => 1, _ => type[^1] - '0' };
        var numbers = match.Groups["value"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        var initial = Vector4.Zero;
        for (var i = 0; i < floats && numbers.Length > 0; i++)
            initial[i] = numbers[Math.Min(i, numbers.Length - 1)];
        return new Uniform(match.Groups["name"].Value, floats, initial);
    }

    [GeneratedRegex(@"uniform\s+(?<type>float|vec[234]|sampler2D)\s+(?<name>\w+)\s*(=\s*(vec\d\()?(?<value>[-\d., ]+)\)?)?;")]
    private static partial Regex UniformPattern();

    /// <summary>A named value of a shader; one with no floats is a picture.</summary>
    public readonly record struct Uniform(string Name, int Floats, Vector4 Default);
}
