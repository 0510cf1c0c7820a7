namespace Quellix.Content.Languages;

/// <summary>Serves the translation catalogues as text resources.</summary>
/// <remarks>To add a text, add its entry to all 13 files after a blank line; a \n or \" goes on a continuation line.</remarks>
public static class LanguageFiles
{
    /// <summary>Null for a key that names no catalogue.</summary>
    public static string? Text(string key)
    {
        if (key.Split('/') is not ["Languages", var locale, "ZozevozOzozizo.po"])
            return null;

        var file = $"languages/{locale}.po";
        return ContentFiles.Names.Contains(file) ? ContentFiles.ReadText(file) : null;
    }
}
