/*
 * Pairs a shader with vectors and pictures looked up by name. The numeric Set overloads all store
 * a Vector4, and Set returns the same instance so that calls chain. DrawList joins neighbouring
 * quads only when they hold the same instance, so clones with equal values still split a batch.
 */
namespace Quellix.Engine.Drawing;

/// <summary>A shader with its named values. Share one for a common look; <see cref="Clone"/> it for values of one's own.</summary>
public sealed class Material(Shader shader)
{
    public static readonly Material Plain = new(Shader.Plain);
    public static readonly Material Additive = new(Shader.Additive);
    public static readonly Material Grey = new(Shader.Grey);

    internal static readonly Material Glyphs = new(Shader.Glyphs);

    /// <summary>
    /// Starts from the shader's defaults, copied into a dictionary of this material's own.
    /// </summary>
    private Dictionary<string, Vector4> values = shader.Uniforms.ToDictionary(entry => entry.Name, entry => entry.Default);
    private Dictionary<string, Picture?> pictures = [];

    public string Name { get; init; } = shader.Name;

    public Shader Shader { get; } = shader;

    /// <summary>
    /// Both dictionaries are copied, so a later Set on either material leaves the other alone; the
    /// pictures themselves stay shared.
    /// </summary>
    public Material Clone() => new(Shader) { Name = Name, values = new(values), pictures = new(pictures) };

    public Material Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public Material Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public Material Set(string name, Color value) => Set(name, value.ToVector());

    public Material Set(string name, Vector4 value)
    {
        values[name] = value;
        return this;
    }

    /// <summary>A sampler without a picture reads as transparent.</summary>
    public Material Set(string name, Picture? picture)
    {
        pictures[name] = picture;
        return this;
    }

    public float GetFloat(string name) => GetVector(name).X;

    /// <summary>
    /// A name that was never set and has no default reads as zero.
    /// </summary>
    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public Picture? GetPicture(string name) => pictures.GetValueOrDefault(name);
}
