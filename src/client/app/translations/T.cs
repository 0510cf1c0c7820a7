namespace Quellix.App;

/// <summary>Translates the English texts written in the code, and remembers how, for a change of language.</summary>
public static class T
{
    private static TranslationMemory Memory => TranslationMng.Instance.Memory;

    public static string _(string baseText)
    {
        var translation = TranslationMng.Instance.TranslateShown(baseText);
        if (!Memory.Knows(translation))
            Memory.Remember(translation, old => _(baseText), hasValues: false);
        return translation;
    }

    /// <summary>Fills {0}, {1}... in the translation. One with a stray brace or a bad placeholder is left unformatted.</summary>
    public static string _(string baseText, params ReadOnlySpan<object?> parameters)
    {
        if (string.IsNullOrWhiteSpace(baseText))
            return baseText;

        var text = Format(TranslationMng.Instance.TranslateShown(baseText), parameters);
        if (!Memory.Knows(text))
        {
            var values = parameters.ToArray();
            Memory.Remember(text, old => _(baseText, [.. values.Select(old.RetranslateValue)]), hasValues: values.Length > 0);
        }

        return text;
    }

    /// <summary>Marks a text that is kept in English in a table and translated when shown.</summary>
    public static string _TAG(string baseText) => baseText;

    private static string Format(string translation, ReadOnlySpan<object?> parameters)
    {
        try
        {
            return string.Format(TranslationMng.Instance.Counting, translation, parameters);
        }
        catch (FormatException)
        {
            return translation;
        }
    }
}
