using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>The pictures of the Rift's hub and map: skill icons by name, and the map's stage and weather marks.</summary>
internal static class RiftHubArt
{
    private const float SkillScale = 1.5f;

    /// <summary>Keys after "Rift/": <c>Skills/&lt;icon&gt;</c>, <c>Map/stage-N</c>, <c>Map/weather-N</c> and <c>Map/unknown</c>.</summary>
    public static PaintedPicture? Find(string key) => key.Split('/') switch
    {
        ["Skills", var icon] => ArtShelf.Symbol($"rift/skills/{icon}", SkillScale),
        ["Map", var mark] => ArtShelf.Symbol($"rift/map/{mark}"),
        _ => null,
    };
}
