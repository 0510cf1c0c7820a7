/*
 * Reads the .po catalogue of each locale with a small parser and compares the translations with
 * the English one. Tests get their data from Entries, which calls Parse and fails on any error it
 * recorded, so a malformed catalogue stops every test that loads it. The parser has a test of its
 * own on short texts. Marks reduces a text to its placeholders, tags and line breaks, which lets
 * texts in different languages be compared.
 */
using System.Text.RegularExpressions;
using Quellix.Content.Languages;

namespace Quellix.Content.Tests.Languages;

public partial class LanguageCatalogueTests
{
    /// <summary>
    /// English must stay first, because Translations skips the first locale to leave only the
    /// translated ones.
    /// </summary>
    private static readonly string[] Locales =
        ["en", "fr", "es", "pt", "de", "it", "ja", "ko", "nl", "pl", "ru", "zh-Hans", "zh-Hant"];

    public static TheoryData<string> Translations => [.. Locales.Skip(1)];

    public static TheoryData<string> AllLocales => [.. Locales];

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryCatalogueHoldsTheEnglishEntries(string locale)
    {
        var english = Entries("en");
        var entries = Entries(locale);

        // Checking both directions makes the two sets of ids equal, and joining the results
        // reports all differences in one failure.
        var missing = english.Keys.Where(id => !entries.ContainsKey(id)).Select(id => $"\"{id}\" is missing from {locale}.po");
        var extra = entries.Keys.Where(id => !english.ContainsKey(id)).Select(id => $"\"{id}\" in {locale}.po is not in en.po");
        Assert.Empty(missing.Concat(extra));
    }

    // A lost {0} or tag shows the raw text or drops a value; a doubled entry hides its second translation.
    [Theory]
    [MemberData(nameof(Translations))]
    public void TranslationsKeepEveryPlaceholderAndTag(string locale)
    {
        var english = Entries("en");
        // Empty translations are passed over here, and ids unknown to English are left to the test
        // that compares the entries.
        var wrong = Entries(locale)
            .Where(entry => english.ContainsKey(entry.Key) && entry.Value.Length > 0)
            .Where(entry => Marks(entry.Key) != Marks(entry.Value))
            .Select(entry => $"\"{entry.Key}\" in {locale}.po: \"{entry.Value}\"");
        Assert.Empty(wrong);
    }

    // The money has one name on every screen; an older name left in a translation reads as another currency.
    [Theory]
    [MemberData(nameof(AllLocales))]
    public void TheMoneyIsCalledDidevirEverywhere(string locale)
    {
        var stray = Entries(locale).Where(entry => entry.Value.Contains("zembraz", StringComparison.OrdinalIgnoreCase))
            .Select(entry => $"\"{entry.Key}\" in {locale}.po: \"{entry.Value}\"");
        Assert.Empty(stray);
    }

    /// <summary>
    /// The second case joins an empty first line with two continuations into x, a line break and y.
    /// SingleOrDefault gives null when there is no error and throws when there are several, so each
    /// case allows one at most.
    /// </summary>
    [Theory]
    [InlineData("msgid \"a\"\nmsgstr \"b\"\n\nmsgid \"a\"\nmsgstr \"c\"\n", "\"a\" twice")]
    [InlineData("msgid \"\"\n\"x\\n\"\n\"y\"\nmsgstr \"z\"\n", null)]
    [InlineData("msgid \"x\\ny\"\nmsgstr \"z\"\n", "msgid \"x\\ny\" needs its text on a continuation line")]
    public void TheReaderJoinsContinuationsAndFindsDoubles(string text, string? problem)
    {
        var errors = new List<string>();
        var entries = Parse(text, errors);
        Assert.Equal(problem, errors.SingleOrDefault());
        if (problem is null)
            Assert.Equal("z", entries["x\ny"]);
    }

    private static Dictionary<string, string> Entries(string locale)
    {
        var text = LanguageFiles.Text($"Languages/{locale}/ZozevozOzozizo.po");
        Assert.NotNull(text);
        var errors = new List<string>();
        var entries = Parse(text, errors);
        Assert.True(errors.Count == 0, $"{locale}.po: {string.Join(", ", errors)}");
        return entries;
    }

    /// <summary>
    /// Sorting lets a translation move its marks: "{0} of {1}" and "{1}: {0}" both give "{0} {1}".
    /// Repeats are kept, so using {0} twice instead of once is a difference.
    /// </summary>
    private static string Marks(string text) =>
        string.Join(' ', MarkPattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    private static Dictionary<string, string> Parse(string text, List<string> errors)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        string? id = null;
        string? translation = null;
        // Keeps the pair read so far and clears it. An empty id, as a file header has, is dropped
        // without an error, and for a doubled id the first translation stays.
        void Store()
        {
            if (id is { Length: > 0 } && translation is not null && !entries.TryAdd(id, translation))
                errors.Add($"\"{id}\" twice");
            (id, translation) = (null, null);
        }

        // A blank line or any other line that fits no branch ends an entry. Entries need such a
        // line between them, since a new msgid overwrites the pair without storing it. Translation
        // is tested before id because both are set once msgstr has been read, and continuations
        // then belong to the translation.
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith("msgid \"", StringComparison.Ordinal))
                (id, translation) = (FirstLine(line, "msgid ", errors), null);
            else if (line.StartsWith("msgstr \"", StringComparison.Ordinal))
                translation = FirstLine(line, "msgstr ", errors);
            else if (line.StartsWith('"') && translation is not null)
                translation += Unescape(Quoted(line, ""));
            else if (line.StartsWith('"') && id is not null)
                id += Unescape(Quoted(line, ""));
            else
                Store();
        }

        // Stores the last entry when the text ends without a line break. Otherwise the pair is
        // already cleared and this does nothing.
        Store();
        return entries;
    }

    // The game reads escapes on continuation lines only: one on the first line would never match its text.
    private static string FirstLine(string line, string start, List<string> errors)
    {
        var text = Quoted(line, start);
        if (text.Contains('\\'))
            errors.Add($"{line} needs its text on a continuation line");
        return text;
    }

    /// <summary>
    /// Skips the keyword and the opening quote and cuts the last character, which must be the
    /// closing quote: msgid "a" gives a.
    /// </summary>
    private static string Quoted(string line, string start) => line[(start.Length + 1)..^1];

    private static string Unescape(string text) => text.Replace("\\n", "\n").Replace("\\\"", "\"");

    /// <summary>
    /// The line break counts as a mark, so a translation must have as many as the English text. A
    /// tag is compared whole, with its attributes.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}|<[^>]+>|\n")]
    private static partial Regex MarkPattern();
}
