using System.Globalization;

namespace Quellix.Content.Art;

/// <summary>Reads the art's tables: cells apart by tabs, "#" starting a comment line.</summary>
internal static class ArtTable
{
    public static IEnumerable<string[]> Rows(string file) =>
        ContentFiles.ReadText(file).Split('\n')
            .Where(line => !string.IsNullOrWhiteSpace(line) && line[0] != '#')
            .Select(line => line.TrimEnd().Split('\t'));

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
