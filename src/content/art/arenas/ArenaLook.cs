using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>One row of arenas.tsv: the pieces and colours that an arena is put together from.</summary>
internal sealed record ArenaLook(
    string Name, string Horizon, string Floor, Color Air, Color Ground, Color Main, Color Glow, string Emblem, string[] Props)
{
    public static readonly Dictionary<string, ArenaLook> All = Load("art/arenas/arenas.tsv");

    /// <summary>The Rift's, apart from the duel's so that neither family paints the other's.</summary>
    public static readonly Dictionary<string, ArenaLook> Rift = Load("art/arenas/rift.tsv");

    public bool IsIndoors => Horizon is "bricks" or "panels" or "screens" or "drapes" or "cave";

    private static Dictionary<string, ArenaLook> Load(string table) => ArtTable.Rows(table).ToDictionary(row => row[0], Read);

    private static ArenaLook Read(string[] row) => new(
        row[0], row[1], row[2], Inks.Of(row[3]), Inks.Of(row[4]), Inks.Of(row[5]), Inks.Of(row[6]),
        row[7].Contains('/') ? row[7] : ClanLooks.For(row[7]).Emblem, ArtTable.Words(row[8]));
}
