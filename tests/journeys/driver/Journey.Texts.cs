using System.Text.RegularExpressions;
using Quellix.App;
using Quellix.Sandbox.Languages;

namespace Quellix.Journeys;

// In a chosen language, a label that shows a text which the code looked up and no catalogue holds fails the journey:
// that text reads in English. Names, numbers and server data are never looked up, so they never count.
public abstract partial class Journey
{
    private const int FewestLetters = 2;

    private readonly Dictionary<string, Regex> missedTexts = [];
    private readonly Dictionary<string, string?> verdicts = [];
    private readonly Dictionary<string, HashSet<string>> translations = [];
    private bool watchesTexts, listens;

    /// <summary>From now on, the standing checks fail on a label that reads in English for want of a catalogue entry.</summary>
    public void WatchForMissingTexts()
    {
        watchesTexts = true;
        if (listens)
            return;

        listens = true;
        TranslationMng.Instance.Missed += text =>
        {
            lock (missedTexts)
            {
                if (missedTexts.ContainsKey(text) || IsTranslation(text) || PatternOf(text) is not { } pattern)
                    return;

                missedTexts[text] = pattern;
                verdicts.Clear();
            }
        };
    }

    /// <summary>What the sandbox writes for this English message in the game's language.</summary>
    public static string SandboxSays(string english) => Messages.Shared.Translate(english, TranslationMng.Instance.GetCurrentLocale());

    /// <summary>
    /// Whether some visible text reads as this catalogue text in the game's language, whatever its values: for a text whose
    /// values the journey cannot know, such as a name that the sandbox chose.
    /// </summary>
    public static bool SeesLike(string template, Element? within = null)
    {
        // Shown texts are read trimmed.
        var pieces = Placeholder().Split(TranslationMng.Instance.GetTranslatedText(template).Trim());
        var pattern = new Regex(string.Join(".*?", pieces.Select(piece => Regex.Escape(RichText.Plain(piece).Replace('\u00A0', ' ').Replace('\n', ' ')))),
            RegexOptions.Singleline | RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        return VisibleTexts(within).Exists(pattern.IsMatch);
    }

    public void UntilSeenLike(string template, float patience = DefaultPatience) =>
        Until(() => SeesLike(template, within: null), patience, $"\"{template}\" on screen");

    /// <summary>For a journey that shows words of its own.</summary>
    public void IgnoreMissingTexts() => watchesTexts = false;

    private IEnumerable<string> UntranslatedLabels()
    {
        if (!watchesTexts)
            return [];

        var typed = Scenes.FindAll<TextField>()
            .SelectMany(field => field.Node.GetAllInChildren<Label>().Where(label => label != field.Placeholder));
        return Visible<Label>().Except(typed)
            .Select(label => (label, missed: MissedTextIn(label.Text)))
            .Where(found => found.missed is not null)
            .Select(found => $"\"{found.label.PlainText}\" reads in English: no catalogue holds \"{found.missed}\" ({found.label.Node.Path})");
    }

    private string? MissedTextIn(string shown)
    {
        lock (missedTexts)
        {
            if (!verdicts.TryGetValue(shown, out var missed))
                verdicts[shown] = missed = missedTexts.FirstOrDefault(entry => entry.Value.IsMatch(shown)).Key;
            return missed;
        }
    }

    // A screen that looks up what it has already translated finds nothing, and shows the translation all the same.
    private bool IsTranslation(string text)
    {
        var locale = TranslationMng.Instance.GetCurrentLocale();
        if (!translations.TryGetValue(locale, out var known))
            translations[locale] = known = [.. TranslationMng.Instance.GetTranslation(locale).Values];
        return known.Contains(text);
    }

    // A text with values matches whatever they were; a word matches only whole and in its case, so that "Spin" is found
    // neither in "Spinner" nor in "spin", which may well be a word of the text around it.
    private static Regex? PatternOf(string text)
    {
        var pieces = Placeholder().Split(text);
        if (RichText.Plain(string.Concat(pieces)).Count(char.IsLetter) < FewestLetters)
            return null;

        var start = char.IsLetterOrDigit(text[0]) ? @"(?<![\p{L}\p{N}])" : "";
        var end = char.IsLetterOrDigit(text[^1]) ? @"(?![\p{L}\p{N}])" : "";
        var body = string.Join(".*?", pieces.Select(Regex.Escape));
        return new Regex(start + body + end, RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();
}
