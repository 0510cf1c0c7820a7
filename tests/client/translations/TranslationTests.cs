/*
 * Checks the translation machinery and the catalogues behind it: parsing, lookup in any case,
 * letter case, placeholders, plural rules and the first language chosen from the device. Some
 * tests pin functions with small tables. Others read the real catalogues through TranslationMng,
 * so a missing or uneven entry fails them too.
 */
using System.Text.RegularExpressions;
using Quellix.App;

namespace Quellix.Tests;

public sealed class TranslationTests : OfflineGame
{
    [Fact]
    public void The_parser_follows_the_format_of_our_catalogues()
    {
        // An entry is kept when a blank line, a comment or the end of the text follows it. "Lost"
        // runs straight into the next msgid and disappears.
        var catalogue = CatalogueParser.Parse("""
            msgid "Hello"
            msgstr "Bonjour"

            msgid "HELLO"
            msgstr "Salut"
            # An entry that no other line closes is lost.
            msgid "Lost"
            msgstr "Perdu"
            msgid "Same\nline"
            msgstr "Même"

            msgid ""
            "Two\n"
            "\"lines\""
            msgstr ""
            "Deux\nlignes"
            """);

        // A text on one line keeps its backslash and n as two characters, whereas one built from
        // continued lines has its escapes decoded.
        Assert.Equal(["Hello", "HELLO", "Same\\nline", "Two\n\"lines\""], catalogue.Keys);
        // Keys that differ only in case share one entry here, and the first in the catalogue wins,
        // so both spellings lead to "Hello".
        var anyCase = CatalogueParser.AnyCase(catalogue);
        Assert.Equal(("Hello", "Hello", "Two\n\"lines\""), (anyCase["hello"], anyCase["HELLO"], anyCase["two\n\"LINES\""]));
    }

    /// <summary>
    /// When the translation equals the entry, the asked text comes back. Otherwise the translation
    /// takes the asked case: capitals turn ß into SS, and "¡Vidas!" is lowered at its first letter,
    /// past the punctuation.
    /// </summary>
    [Theory]
    [InlineData("Not available yet", "NOT AVAILABLE YET", "NOT AVAILABLE YET", "Not available yet")]
    [InlineData("ATTACK", "Attack", "Attack", "ATTACK")]
    [InlineData("Battle points", "Battle Points", "Battle Points", "Battle points")]
    [InlineData("Completed", "completed", "abgeschlossen", "Abgeschlossen")]
    [InlineData("ATTACK", "Attack", "Angriff", "ANGRIFF")]
    [InlineData("Not available yet", "NOT AVAILABLE YET", "NOCH NICHT VERFÜGBAR", "Noch nicht verfügbar")]
    [InlineData("lives", "Lives", "¡Vidas!", "¡vidas!")]
    [InlineData("Off", "OFF", "オフ", "オフ")]
    [InlineData("CLOSE IN {0}", "Close in {0}", "Schließt in {0}", "SCHLIESST IN {0}")]
    public void A_translation_keeps_the_case_that_it_is_asked_in(string asked, string entry, string translation, string shown) =>
        Assert.Equal(shown, LetterCase.Follow(asked, entry, translation, System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void An_english_text_that_the_catalogue_holds_in_capitals_reads_as_written()
    {
        // Guards the premise: without this key the next line could pass without testing any change
        // of case.
        Assert.Contains("NOT AVAILABLE YET", TranslationMng.Instance.GetTranslation("en").Keys);
        Assert.Equal(("Not available yet", "NOT AVAILABLE YET"), (T._("Not available yet"), T._("NOT AVAILABLE YET")));
    }

    [Fact]
    public void Every_language_translates_the_same_texts_with_the_same_placeholders()
    {
        var english = TranslationMng.Instance.GetTranslation("en");
        Assert.Contains("Servers are currently unavailable, estimated reopening :\n{0}", english.Keys);

        foreach (var catalogue in TranslationMng.Locales.Select(TranslationMng.Instance.GetTranslation))
        {
            Assert.Equal(english.Keys.Order(), catalogue.Keys.Order());
            Assert.DoesNotContain("", catalogue.Values);
            // Placeholders are compared as distinct, sorted numbers, so a translation may move or
            // repeat {0} but not drop it or add another.
            Assert.All(catalogue, entry => Assert.Equal(Placeholders(entry.Key), Placeholders(entry.Value)));
        }

        // What counts is which values a text shows. A plural form shows none: it only reads a count, which a unit such as
        // "offers" is given beside the number that it follows.
        static IEnumerable<string> Placeholders(string text) =>
            Regex.Matches(text, "{([0-9]+)(}|:(?!plural:))").Select(match => match.Groups[1].Value).Distinct().Order();
    }

    /// <summary>
    /// Forms count from 0. Russian 21 is form 0 but Polish 21 is form 2, since only 1 itself is
    /// singular there. 12 is form 2 in both, and French treats 0 like 1.
    /// </summary>
    [Theory]
    [InlineData("ru", "1 21 101 1001", 0)]
    [InlineData("ru", "2 4 22 34 102", 1)]
    [InlineData("ru", "0 5 11 12 14 25 100 111", 2)]
    [InlineData("pl", "1", 0)]
    [InlineData("pl", "2 3 4 22 104", 1)]
    [InlineData("pl", "0 5 12 13 21 25 111", 2)]
    [InlineData("fr", "0 1", 0)]
    [InlineData("de", "0 2 21", 1)]
    public void The_plural_rules_of_the_slavic_languages_count_by_their_last_digits(string locale, string counts, int form) =>
        Assert.All(counts.Split(' ').Select(long.Parse), count => Assert.Equal(form, PluralRule.FormOf(locale, count)));

    /// <summary>
    /// One text asks for a second argument and the other has an unclosed brace. Both would make
    /// string formatting throw, so T._ must return them unformatted.
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}")]
    [InlineData("smile :-{")]
    public void A_text_that_cannot_be_formatted_shows_as_it_is(string text) => Assert.Equal(text, T._(text, 1));

    /// <summary>
    /// fr-CA is matched by its language alone, and the unsupported tr-TR falls back to 0. Chinese
    /// needs a script or region: zh alone gives 0, zh-Hans-HK 11 and zh-TW 12.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", 1)]
    [InlineData("tr-TR", 0)]
    [InlineData("zh", 0)]
    [InlineData("zh-Hans-HK", 11)]
    [InlineData("zh-TW", 12)]
    public void The_device_chooses_the_first_language(string locale, int index) =>
        Assert.Equal(index, TranslationMng.GetLocaleIndex(locale));
}
