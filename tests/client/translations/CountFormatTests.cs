/*
 * Checks how numbers join words in each language: plural forms, decimal marks, ordinals and short
 * durations. Tests that depend on the player's language sign in, set the index and reset it to 0
 * in a finally block. The catalogue test needs no switch, as it builds a CountFormat for each
 * locale itself.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class CountFormatTests : OnlineGame
{
    /// <summary>
    /// Russian 21 takes the form of 1, but Polish 21 takes the last form. The fraction 1.5 also
    /// takes the last form in each row.
    /// </summary>
    [Theory]
    [InlineData(0, "card|cards", "1 card, 2 cards, 5 cards, 21 cards, 112 cards, 1.5 cards")]
    [InlineData(4, "Karte|Karten", "1 Karte, 2 Karten, 5 Karten, 21 Karten, 112 Karten, 1,5 Karten")]
    [InlineData(10, "карта|карты|карт", "1 карта, 2 карты, 5 карт, 21 карта, 112 карт, 1,5 карт")]
    [InlineData(9, "karta|karty|kart", "1 karta, 2 karty, 5 kart, 21 kart, 112 kart, 1,5 kart")]
    [InlineData(1, "carte|cartes", "1 carte, 2 cartes, 5 cartes, 21 cartes, 112 cartes, 1,5 cartes")]
    [InlineData(6, "枚", "1 枚, 2 枚, 5 枚, 21 枚, 112 枚, 1.5 枚")]
    public void A_count_takes_the_plural_form_and_a_fraction_the_decimal_mark_of_the_language(int language, string forms, string shown)
    {
        SignIn();
        SettingsMng.Instance.CurrentLanguageIndex = language;
        try
        {
            // A count may be an int, a long, a double, a string or a number inside a colour tag,
            // and the plural must be read from each. Plain then removes the tag for the
            // comparison.
            object[] counts = [1, "<color=#FFAE02>2</color>", 5L, 21, "112", 1.5];
            Assert.Equal(shown, string.Join(", ", counts.Select(count => RichText.Plain(T._("{0} {0:plural:" + forms + "}", count)))));
            Assert.Equal(shown.Contains("1,5") ? "-1,25" : "-1.25", TolvikText.GetDecimalNumber(-1.25));
        }
        finally
        {
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }
    }

    [Fact]
    public void Every_plural_of_the_catalogues_can_be_filled()
    {
        var plurals = TranslationMng.Locales.SelectMany(locale =>
            TranslationMng.Instance.GetTranslation(locale).Values.Where(text => text.Contains(":plural:")).Select(text => (locale, text))).ToList();
        // Without this check an empty list would let the loop pass untested.
        Assert.NotEmpty(plurals);
        foreach (var (locale, text) in plurals)
        {
            var format = new CountFormat(locale, ",");
            // The count is given four times so that indexes 0 to 3 all have a value. The counts 1,
            // 3 and 5 reach all three forms of Russian and Polish.
            Assert.All(new object[] { 1, 3, 5 }, count => Assert.DoesNotContain("plural", string.Format(format, text, count, count, count, count)));
        }
    }

    [Theory]
    [InlineData(0, "2 <size=24>nd</size>", "3d 23h")]
    [InlineData(4, "2.", "3T 23h")]
    [InlineData(10, "2<size=24>-е</size>", "3д 23ч")]
    [InlineData(1, "2<size=24>e</size>", "3j 23h")]
    public void Ranks_and_short_durations_are_written_as_the_language_writes_them(int language, string rank, string duration)
    {
        SignIn();
        SettingsMng.Instance.CurrentLanguageIndex = language;
        try
        {
            Assert.Equal(rank, TolvikText.GetOrdinal("2", 2, 24, spaced: true));
            Assert.Equal(duration, TolvikText.GetTimerTextFromSecondsLeft((3 * 24 + 23) * 3600, includeDays: true));
        }
        finally
        {
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }
    }
}
