using System.Globalization;

namespace Quellix.App;

/// <summary>Gives a translation the letter case of the text that asked for it, when its entry is written in another.</summary>
public static class LetterCase
{
    /// <param name="asked">The text as the code wrote it.</param>
    /// <param name="entry">The catalogue's source text, which differs from it in case only.</param>
    public static string Follow(string asked, string entry, string translation, CultureInfo culture)
    {
        // An entry that is its own text, as all of English are: the code's case is the whole answer.
        if (translation == entry)
            return asked;
        if (IsCapitals(asked))
            return Capitals.Of(translation, culture);

        var text = IsCapitals(entry) ? translation.ToLower(culture) : translation;
        return LikeFirstLetter(asked, text, culture);
    }

    private static bool IsCapitals(string text) => text.Any(char.IsLetter) && !text.Any(char.IsLower);

    private static string LikeFirstLetter(string asked, string text, CultureInfo culture)
    {
        var askedLetter = asked.FirstOrDefault(char.IsLetter);
        var index = 0;
        while (index < text.Length && !char.IsLetter(text[index]))
            index++;
        if (askedLetter == default || index == text.Length)
            return text;

        var letter = text[index].ToString();
        var cased = char.IsUpper(askedLetter) ? letter.ToUpper(culture) : letter.ToLower(culture);
        return string.Concat(text.AsSpan(0, index), cased, text.AsSpan(index + 1));
    }
}
