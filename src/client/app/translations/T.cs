using System.Globalization;

namespace Quellix.App;

/// <summary>Translates the English texts written in the code.</summary>
public static class T
{
    public static string _(string baseText) => TranslationMng.Instance.GetTranslatedText(baseText);

    /// <summary>Fills {0}, {1}... in the translation. One with a stray brace or a bad placeholder is left unformatted.</summary>
    public static string _(string baseText, params ReadOnlySpan<object?> parameters)
    {
        if (string.IsNullOrWhiteSpace(baseText))
            return baseText;

        var translation = _(baseText);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, translation, parameters);
        }
        catch (FormatException)
        {
            return translation;
        }
    }

    /// <summary>Marks a text that is kept in English in a table and translated when shown.</summary>
    public static string _TAG(string baseText) => baseText;
}
