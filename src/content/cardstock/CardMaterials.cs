using Quellix.Content.Art;
using Quellix.Engine.Drawing;

namespace Quellix.Content.CardStock;

/// <summary>The materials of cards, by their name in materials.tsv. Clone one before giving it values of a single card.</summary>
public static class CardMaterials
{
    private static readonly Dictionary<string, string[]> Rows =
        ArtTable.Rows("cardstock/materials.tsv").ToDictionary(row => row[0]);

    private static readonly Dictionary<string, Material> Materials = [];
    private static readonly Dictionary<string, Shader> Shaders = [];

    /// <summary>A front, back or border carries its painting as "_MainTex".</summary>
    public static Material Get(string name)
    {
        if (!Materials.TryGetValue(name, out var material))
            Materials[name] = material = Create(Rows[name]);
        return material;
    }

    /// <summary>Whether a front leaves the whole card to the picture.</summary>
    public static bool IsFullArt(string name) => Rows[name][1] is "art" or "artinfos";

    private static Material Create(string[] row)
    {
        var (name, paints, effects) = (row[0], row[1], row[2]);
        if (paints is "picture" or "logo")
            return new Material(Compose(paints, effects)) { Name = name };

        var shader = effects == "-" ? Shader.Plain : Compose("frame", effects);
        return new Material(shader) { Name = name }.Set("_MainTex", FramePainter.Paint(paints, FrameStyle.Read(row[3..])));
    }

    // Effects are compiled in or out: a software renderer pays for both sides of every branch.
    private static Shader Compose(string file, string effects)
    {
        var name = $"card {file} {effects}";
        if (!Shaders.TryGetValue(name, out var shader))
        {
            var defines = ArtTable.Words(effects.Trim('-')).Select(effect => $"\n#define {effect}\n");
            Shaders[name] = shader = new Shader(name, string.Concat(defines) + ContentFiles.ReadText($"cardstock/{file}.glsl"));
        }

        return shader;
    }
}
