using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Quellix.Sandbox.Languages;

/// <summary>
/// The sandbox's own words for the player, in every language that the client speaks: a table with a column per language
/// and a row per English message. A row with {0}, {1}... matches a message whatever its values, and a value that is itself
/// a message is translated too.
/// </summary>
public sealed partial class Messages
{
    // The client's Chinese are scripts; a system's region names them as well.
    private static readonly Dictionary<string, string> Regions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["zh"] = "zh-Hans",
        ["zh-CN"] = "zh-Hans",
        ["zh-SG"] = "zh-Hans",
        ["zh-TW"] = "zh-Hant",
        ["zh-HK"] = "zh-Hant",
        ["zh-MO"] = "zh-Hant",
    };

    private readonly string[] locales;
    private readonly Dictionary<string, string[]> plain = [];
    private readonly List<(Regex Pattern, int[] Holes, string[] Row)> withValues = [];

    private Messages(string[] locales, IEnumerable<string[]> rows)
    {
        this.locales = locales;
        Rows = [.. rows];
        foreach (var row in Rows)
        {
            if (Placeholder().IsMatch(row[0]))
                withValues.Add((PatternOf(row[0]), [.. Placeholder().Matches(row[0]).Select(Number)], row));
            else
                plain[row[0]] = row;
        }
    }

    public static Messages Shared { get; } = Parse(ReadTable());

    public IReadOnlyList<string> Locales => locales;

    /// <summary>Every message, in the order of <see cref="Locales"/>.</summary>
    public IReadOnlyList<string[]> Rows { get; }

    /// <summary>A tab-separated table whose first line names the locales, English first.</summary>
    public static Messages Parse(string table)
    {
        var lines = table.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return new Messages(lines[0].Split('\t'), lines.Skip(1).Select(line => line.Split('\t')));
    }

    /// <summary>The message in the language of a locale or of an "Accept-Language" header; in English when either is unknown.</summary>
    public string Translate(string message, string? locale)
    {
        var column = ColumnOf(locale);
        if (column <= 0 || message.Length == 0)
            return message;
        if (plain.TryGetValue(message, out var row))
            return Cell(row, column, message);

        foreach (var (pattern, holes, patterned) in withValues)
        {
            if (pattern.Match(message) is not { Success: true } match)
                continue;

            var values = new Dictionary<int, string>();
            foreach (var (hole, index) in holes.Select((hole, index) => (hole, index)))
                values.TryAdd(hole, Translate(match.Groups[index + 1].Value, locale));
            return Placeholder().Replace(Cell(patterned, column, patterned[0]), hole => values.GetValueOrDefault(Number(hole), hole.Value));
        }

        return message;
    }

    /// <summary>The locale of the table that a locale or an "Accept-Language" header names; English when it names none.</summary>
    public string LocaleOf(string? header) => locales[Math.Max(ColumnOf(header), 0)];

    // A locale such as "fr-CA" falls back on its language; a header such as "fr,en;q=0.5" is read by its first choice.
    private int ColumnOf(string? locale)
    {
        var first = (locale ?? "").Split(',')[0].Split(';')[0].Trim();
        var found = Array.FindIndex(locales, code => code.Equals(Regions.GetValueOrDefault(first, first), StringComparison.OrdinalIgnoreCase));
        var language = first.Split('-')[0];
        return found >= 0 ? found : Array.FindIndex(locales, code => code.Equals(Regions.GetValueOrDefault(language, language), StringComparison.OrdinalIgnoreCase));
    }

    private static int Number(Match hole) => int.Parse(hole.Groups[1].Value, CultureInfo.InvariantCulture);

    private static string Cell(string[] row, int column, string english) =>
        column < row.Length && row[column].Length > 0 ? row[column] : english;

    private static Regex PatternOf(string english)
    {
        var pattern = new StringBuilder("^");
        var start = 0;
        foreach (Match hole in Placeholder().Matches(english))
        {
            pattern.Append(Regex.Escape(english[start..hole.Index])).Append("(.+?)");
            start = hole.Index + hole.Length;
        }

        return new Regex(pattern.Append(Regex.Escape(english[start..])).Append('$').ToString(), RegexOptions.Singleline);
    }

    private static string ReadTable()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("sandbox/languages/messages.tsv")
            ?? throw new FileNotFoundException("The sandbox's table of messages is missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();
}
