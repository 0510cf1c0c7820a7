namespace Quellix.App;

/// <summary>Reads the subset of the gettext format that our catalogues use. Entries must be set apart by another line.</summary>
public sealed class CatalogueParser
{
    private const string IdStart = "msgid \"";
    private const string TranslationStart = "msgstr \"";
    private const string ContinuationStart = "\"";

    private readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);
    private string? id;
    private string? translation;
    private bool isParsingID;
    private bool isParsingStr;

    private CatalogueParser()
    {
    }

    /// <summary>Translations by source text. The first entry of a text wins.</summary>
    public static Dictionary<string, string> Parse(string text)
    {
        var parser = new CatalogueParser();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
            parser.ReadLine(line);
        parser.StorePair();
        return parser.entries;
    }

    /// <summary>The source text of each entry, found whatever the letter case: the first of those that differ only in case wins.</summary>
    public static Dictionary<string, string> AnyCase(Dictionary<string, string> entries)
    {
        var anyCase = new Dictionary<string, string>(entries.Count, StringComparer.OrdinalIgnoreCase);
        foreach (var id in entries.Keys)
            anyCase.TryAdd(id, id);
        return anyCase;
    }

    internal static string Unescape(string text) => text.Replace("\\n", "\n").Replace("\\\"", "\"");

    private static string? Quoted(string line, string start) =>
        line.StartsWith(start, StringComparison.Ordinal) ? line[start.Length..Math.Max(line.Length - 1, start.Length)] : null;

    // Escapes are resolved on continuation lines only.
    private void ReadLine(string line)
    {
        if (Quoted(line, IdStart) is { } newId)
            (id, isParsingID, isParsingStr) = (newId, true, false);
        else if (Quoted(line, TranslationStart) is { } newTranslation)
            (translation, isParsingID, isParsingStr) = (newTranslation, false, true);
        else if (Quoted(line, ContinuationStart) is not { } more)
            StorePair();
        else if (isParsingID)
            id += Unescape(more);
        else if (isParsingStr)
            translation += Unescape(more);
    }

    private void StorePair()
    {
        if (id is null || translation is null)
            return;

        entries.TryAdd(id, translation);
        (id, translation, isParsingID, isParsingStr) = (null, null, false, false);
    }
}
