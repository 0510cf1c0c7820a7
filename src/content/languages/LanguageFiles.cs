namespace Quellix.Content.Languages;

/// <summary>Serves the translation catalogues as text resources.</summary>
/// <remarks>
/// A locale's catalogue is <c>languages/{locale}.po</c> (the screens) followed by every <c>languages/{part}/{locale}.po</c>
/// (such as the cards' biographies), so that large bodies of text keep files of their own. To add a text, add its entry
/// to all 13 files of its part after a blank line; a \n or \" goes on a continuation line.
/// </remarks>
public static class LanguageFiles
{
    private const string Folder = "languages/";

    /// <summary>Null for a key that names no catalogue.</summary>
    public static string? Text(string key)
    {
        if (key.Split('/') is not ["Languages", var locale, "ZozevozOzozizo.po"])
            return null;

        var screens = $"{Folder}{locale}.po";
        if (!ContentFiles.Names.Contains(screens))
            return null;

        var parts = ContentFiles.Names
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal) && name.EndsWith($"/{locale}.po", StringComparison.Ordinal))
            .Where(name => name.Count(letter => letter == '/') == 2)
            .Order(StringComparer.Ordinal);
        return string.Join("\n", parts.Prepend(screens).Select(ContentFiles.ReadText));
    }
}
