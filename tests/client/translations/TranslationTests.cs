using System.Text.RegularExpressions;
using Quellix.App;

namespace Quellix.Tests;

public sealed class TranslationTests : OfflineGame
{
    [Fact]
    public void The_parser_follows_the_format_of_our_catalogues()
    {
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

        Assert.Equal(["Hello", "HELLO", "Same\\nline", "Two\n\"lines\""], catalogue.Keys);
        var anyCase = CatalogueParser.AnyCase(catalogue);
        Assert.Equal(("Hello", "Hello", "Two\n\"lines\""), (anyCase["hello"], anyCase["HELLO"], anyCase["two\n\"LINES\""]));
    }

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
            Assert.All(catalogue, entry => Assert.Equal(Placeholders(entry.Key), Placeholders(entry.Value)));
        }

        static IEnumerable<string> Placeholders(string text) => Regex.Matches(text, "{.*?}").Select(match => match.Value).Order();
    }

    [Theory]
    [InlineData("{0} of {1}")]
    [InlineData("smile :-{")]
    public void A_text_that_cannot_be_formatted_shows_as_it_is(string text) => Assert.Equal(text, T._(text, 1));

    [Theory]
    [InlineData("fr-CA", 1)]
    [InlineData("tr-TR", 0)]
    [InlineData("zh", 0)]
    [InlineData("zh-Hans-HK", 11)]
    [InlineData("zh-TW", 12)]
    public void The_device_chooses_the_first_language(string locale, int index) =>
        Assert.Equal(index, TranslationMng.GetLocaleIndex(locale));
}
