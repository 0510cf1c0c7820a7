/*
 * Turns the text tables under art/drawings into shapes, each step only when it is first needed. A
 * name's part before the last slash picks the table, which is read once into rows of text and
 * kept. Get then parses the one row asked for and hands out the same array from then on, so
 * callers must not change or dispose its paths.
 */
using System.Collections.Concurrent;

namespace Quellix.Content.Art;

/// <summary>Every drawing of the tables in art/drawings. The row "gear" of "icons.tsv" is named "icons/gear".</summary>
public static class Drawings
{
    private const string Folder = "art/drawings/";
    private const string Extension = ".tsv";
    private const float FighterShade = 11;
    private const float SymbolShade = 4;

    private static readonly ConcurrentDictionary<string, Dictionary<string, Lazy<Shape[]>>> Tables = new();

    private static readonly HashSet<string> Families =
    [
        .. ContentFiles.Names.Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
            .Select(name => name[Folder.Length..^Extension.Length]),
    ];

    public static IEnumerable<string> Names => Families.Order().SelectMany(NamesIn);

    public static IEnumerable<string> NamesIn(string family) => Table(family).Keys;

    /// <summary>
    /// The family is checked first, so an unknown one gives false instead of an attempt to read a
    /// missing table.
    /// </summary>
    public static bool Has(string name) => Families.Contains(FamilyOf(name)) && Table(FamilyOf(name)).ContainsKey(name);

    internal static Shape[] Get(string name) =>
        Has(name) ? Table(FamilyOf(name))[name].Value : throw new KeyNotFoundException($"No drawing named \"{name}\"");

    /// <summary>
    /// "rift/map/unknown" gives "rift/map"; a name without a slash gives "", since LastIndexOf
    /// returns -1.
    /// </summary>
    internal static string FamilyOf(string name) => name[..Math.Max(0, name.LastIndexOf('/'))];

    private static Dictionary<string, Lazy<Shape[]>> Table(string family) => Tables.GetOrAdd(family, Read);

    private static Dictionary<string, Lazy<Shape[]>> Read(string family)
    {
        var shade = family.StartsWith("fighter/", StringComparison.Ordinal) ? FighterShade : SymbolShade;
        var rows = new Dictionary<string, string>();
        var name = "";
        foreach (var row in ArtTable.Rows(Folder + family + Extension))
        {
            if (row[0].Length > 0)
                rows.Add(name = $"{family}/{row[0]}", "");

            // A row with an empty first cell carries on the drawing above it, so a table cannot
            // begin with one. The extra ";" is harmless, as Parse drops empty pieces.
            rows[name] += ";" + row.ElementAtOrDefault(1);
        }

        return rows.ToDictionary(row => row.Key, row => new Lazy<Shape[]>(() => Parse(row.Key, row.Value, shade)));
    }

    private static Shape[] Parse(string name, string text, float shade)
    {
        try
        {
            var shapes = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return [.. shapes.Select(shape => new Shape(shape, shade))];
        }
        catch (Exception error) when (error is FormatException or IndexOutOfRangeException)
        {
            throw new FormatException($"The drawing \"{name}\" is badly written: {error.Message}", error);
        }
    }
}
