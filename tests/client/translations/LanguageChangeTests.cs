/*
 * Checks what happens to texts already on screen when the player changes language, and how
 * ordinals, counted units and dates read in each language. The label tests write in English,
 * switch the index, call Settle and compare, while the others switch first and then ask for one
 * value. The index is shared and outlives a test, so every test signs in, sets it and resets it in
 * a finally block.
 */
using System.Globalization;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class LanguageChangeTests : OnlineGame
{
    private const int French = (int)GameConfig.SUPPORTED_LANGUAGES.FRENCH;
    private const int German = (int)GameConfig.SUPPORTED_LANGUAGES.GERMAN;

    [Fact]
    public void Labels_follow_the_language_except_one_that_its_screen_wrote_to()
    {
        SignIn();
        Label shown = new(), hidden = new(), overwritten = new();
        var pieces = new Translatable("Yes");
        Scenes.Root.Add(Ui.Page(
            shown.With(pieces), hidden.With(new Translatable("No")), overwritten.With(new Translatable("No"))));
        // This replaces the initial "Yes" with a template filled with 7 and a second piece that
        // reuses the same argument. The backslash and n of that piece must come out as a real line
        // break.
        pieces.T_Start("FAQ question {0} can't be loaded", 7).X_Add("\\n({0})").Translate();
        // This label is inactive during the switch and has to catch up when it is shown again.
        hidden.SetActive(false);
        // A direct write takes the label over from its Translatable, so "Bob" must outlast the
        // switch.
        overwritten.Text = "Bob";
        // Made before the switch and described after it, so the description has to be looked up on
        // reading.
        var placeholder = Ability.None();

        SettingsMng.Instance.CurrentLanguageIndex = French;
        try
        {
            Settle();
            hidden.SetActive(true);

            Assert.Equal("Impossible de charger la question 7 de la FAQ\n(7)", shown.Text);
            Assert.Equal(("Non", "Bob", "Pas de pouvoir"), (hidden.Text, overwritten.Text, placeholder.Description));
            Assert.Equal("fr,en", TranslationMng.Instance.GetCurrentLocaleHeader());
        }
        finally
        {
            // The language outlives the test's game: the next test must not start in French.
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }
    }

    /// <summary>
    /// These labels receive plain strings from T._ and no Translatable, so the translated part has
    /// to be recognised within the text, whether it stands alone, among other words or as the
    /// argument of another text.
    /// </summary>
    [Fact]
    public void Texts_that_screens_wrote_follow_the_language_shown_hidden_or_among_other_words()
    {
        SignIn();
        Label written = new(), hidden = new(), among = new(), formatted = new(), name = new();
        var field = Ui.Field("Search a card");
        Scenes.Root.Add(Ui.Page(written, Ui.Page(hidden).Hidden(), among, formatted, name, field));
        // The content of a field belongs to the player, so it must stay "Close" even though T._
        // supplied it.
        field.Text = T._("Close");
        written.Text = T._("None");
        hidden.Text = T._("Close");
        among.Text = $"<b>12</b> {T._("seconds left")}";
        formatted.Text = T._("FAQ question {0} can't be loaded", T._("None"));
        // Begins with the known text "Close" but did not come from T._, so it must not change.
        name.Text = "Close call";

        SettingsMng.Instance.CurrentLanguageIndex = French;
        try
        {
            Settle();

            Assert.Equal(("Aucun", "Fermer", "<b>12</b> secondes restantes"), (written.Text, hidden.Text, among.Text));
            Assert.Equal(("Impossible de charger la question Aucun de la FAQ", "Close call"), (formatted.Text, name.Text));
            // Single also checks that the field holds just one label besides its placeholder.
            Assert.Equal("Close", field.Node.GetAllInChildren<Label>().Single(label => label != field.Placeholder).Text);
        }
        finally
        {
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }

        // Going back starts from the French texts, so the labels must still know their source
        // after the first change.
        Settle();
        Assert.Equal(("None", "Close", "12 seconds left"), (written.Text, hidden.Text, among.Text.Replace("<b>", "").Replace("</b>", "")));
    }

    // Another language has no English ending, nor a mark after the dash of a position not held.
    [Theory]
    [InlineData("pl", 2, ".")]
    [InlineData("pl", 0, "")]
    [InlineData("ru", 2, "-е")]
    [InlineData("ru", 0, "")]
    [InlineData("en", 0, "th")]
    [InlineData("fr", 12, "e")]
    [InlineData("ja", 3, "位")]
    public void OrdinalsFollowThePlayersLanguage(string locale, int position, string suffix)
    {
        SignIn();
        // IndexOf gives -1 for a code that Locales does not list, so a new row must use a listed
        // one.
        SettingsMng.Instance.CurrentLanguageIndex = TranslationMng.Locales.ToList().IndexOf(locale);
        try
        {
            Assert.Equal(suffix, TolvikText.GetOrdinalSuffix(position));
        }
        finally
        {
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }
    }

    // A unit written after its count takes the form that the count needs; English keeps its one word.
    [Theory]
    [InlineData("pl", "offers", 1, "oferta")]
    [InlineData("pl", "offers", 3, "oferty")]
    [InlineData("pl", "active events", 5, "aktywnych wydarzeń")]
    [InlineData("ru", "victories", 21, "победа")]
    [InlineData("ru", "offers", 12, "предложений")]
    [InlineData("de", "offers", 1, "Angebot")]
    [InlineData("fr", "victories", 0, "victoire")]
    [InlineData("en", "offers", 1, "offers")]
    public void AUnitAfterACountTakesTheCountsForm(string locale, string unit, int count, string shown)
    {
        SignIn();
        SettingsMng.Instance.CurrentLanguageIndex = TranslationMng.Locales.ToList().IndexOf(locale);
        try
        {
            // The result holds only the unit, and the count just picks its form: Russian 21 takes
            // the form of 1, and French 0 takes the singular.
            Assert.Equal(shown, T._(unit, count));
        }
        finally
        {
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }
    }

    /// <summary>
    /// The device's region counts only when it shares the game's language. German on an en-US
    /// device keeps 13.04.2026, while English on en-GB puts the day first and French on fr-CA the
    /// year.
    /// </summary>
    [Theory]
    [InlineData(German, "", "d", "13.04.2026")]
    [InlineData(German, "en-US", "d", "13.04.2026")]
    [InlineData(German, "", "D", "Montag, 13. April 2026")]
    [InlineData(0, "", "d", "4/13/2026")]
    [InlineData(0, "en-GB", "d", "13/04/2026")]
    [InlineData(French, "fr-CA", "d", "2026-04-13")]
    public void DatesReadInTheGamesLanguageInTheOrderOfTheDevicesRegion(
        int language, string device, string format, string shown)
    {
        SignIn();
        // Saved so that the finally block can restore it; otherwise later code on this thread
        // would format with the row's region.
        var deviceCulture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(device);
        SettingsMng.Instance.CurrentLanguageIndex = language;
        try
        {
            Assert.Equal(shown, new DateTime(2026, 4, 13).ToString(format, TranslationMng.Instance.Culture));
        }
        finally
        {
            (CultureInfo.CurrentCulture, SettingsMng.Instance.CurrentLanguageIndex) = (deviceCulture, 0);
        }
    }
}
