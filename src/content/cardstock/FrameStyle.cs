using Quellix.Content.Art;
using Quellix.Engine.Drawing;

namespace Quellix.Content.CardStock;

/// <summary>What tells one frame from another: the painted columns of materials.tsv.</summary>
internal sealed record FrameStyle(Color[] Rim, Color Ground, string Pattern, string Seal)
{
    public static FrameStyle Read(string[] cells)
    {
        Color[] rim = [.. ArtTable.Words(cells[0]).Select(Inks.Of)];
        return cells is [_, var ground, var pattern, var seal]
            ? new FrameStyle(rim, Inks.Of(ground), pattern, seal)
            : new FrameStyle(rim, Palette.Ink, "-", "");
    }
}
