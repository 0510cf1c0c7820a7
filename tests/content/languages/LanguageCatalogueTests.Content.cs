/*
 * Gathers the English frames that abilities, bonuses and clan difficulties are shown with, and
 * requires an entry for each in the English catalogue loaded by Entries. It then builds one rule
 * from the entries of three languages, and sends a nested phrase through JSON and back to see how
 * it copes with faulty translations. Frames are the link between the two: the same English text is
 * both the key of an entry and the argument given to Build.
 */
using Quellix.Content.Cards;
using Quellix.Content.Languages;

namespace Quellix.Content.Tests.Languages;

// The game's own texts: what the cards, clans, lessons and dialogues say, and the pieces that abilities are built from.
public partial class LanguageCatalogueTests
{
    // The biographies after it are translated in files of their own.
    private const int LastCardOfTheFirstBiographies = 228;

    [Fact]
    public void EveryContentTextAndEveryPieceOfAnAbilityHasAnEntry()
    {
        var english = Entries("en");
        var missing = ContentTexts().Distinct().Where(text => !english.ContainsKey(text)).Select(text => $"\"{text}\" has no entry");
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("fr", "Contre [clan:15], Défenseur : Attaque adv. -3 par [star] adv., min 5",
        "Si la carte adverse est de [clan:15] et cette carte est jouée en second, la carte adverse perd 3 d'attaque pour chaque "
        + "étoile de la carte adverse, jusqu'à un minimum de 5.")]
    [InlineData("de", "Gegen [clan:15], Verteidiger: Gegn. Angriff -3 pro gegn. [star], min. 5",
        "Die gegnerische Karte verliert 3 Angriff für jeden Stern der gegnerischen Karte, bis auf mindestens 5, wenn die "
        + "gegnerische Karte zu [clan:15] gehört und diese Karte als zweite gespielt wird.")]
    [InlineData("ja", "対[clan:15]、後攻時：相手攻撃-3×相手の[star] 最低5",
        "相手のカードが[clan:15]である、かつこのカードが後に出されたとき、相手のカードは攻撃3を失う（相手のカードの星1つにつき）（最低5まで）。")]
    public void AnAbilityIsBuiltFromTheWholePhrasesOfItsLanguage(string locale, string shortText, string longText)
    {
        var catalogue = Entries(locale);
        // A frame without an entry comes back in English, so a missing translation shows up as a
        // difference in the built text rather than as an exception.
        string Translate(string frame) => catalogue.GetValueOrDefault(frame, frame);

        var rule = AbilityNotation.Parse("against nalb, defender: opp attack -3 per star min 5");

        Assert.Equal((shortText, longText), (rule.ShortPhrase.Build(Translate), rule.LongPhrase.Build(Translate)));
    }

    [Fact]
    public void APhraseTravelsAsJsonAndFallsBackOnEnglishWhereATranslationIsBroken()
    {
        var phrase = Phrase.Frame("{0}: {1}", Phrase.Frame("Inside {0}", Phrase.Literal("[clan:3]")), Phrase.Literal(4));
        var read = Phrase.From(System.Text.Json.JsonSerializer.Deserialize<List<object?>>(phrase.ToJson().ToJsonString())
            ?.Select(Plain).ToList());

        Assert.Equal("Inside [clan:3]: 4", read?.English);
        // The outer translation leaves out {1}, which is allowed and merely drops the 4. The inner
        // one asks for {1} though its frame has a single part, so that frame alone falls back to
        // "Inside [clan:3]".
        Assert.Equal("Dans Inside [clan:3]", read?.Build(frame => frame == "{0}: {1}" ? "Dans {0}" : frame == "Inside {0}" ? "{1}" : frame));
        Assert.Null(Phrase.From(42));
    }

    private static IEnumerable<string> ContentTexts()
    {
        var catalogue = Catalogue.Default;
        // Takes every level and the night variants, not just the final ability, since a player can
        // see them all. OfType drops the nulls of levels and clans that have no rule.
        var rules = catalogue.Cards.SelectMany(card => card.Levels).SelectMany(level => new[] { level.Ability, level.NightAbility })
            .Concat(catalogue.Clans.SelectMany(clan => new[] { clan.Bonus, clan.NightBonus }))
            .OfType<AbilityRule>();
        foreach (var rule in rules)
        {
            foreach (var frame in Frames(rule.ShortPhrase).Concat(Frames(rule.LongPhrase)))
                yield return frame;
        }

        foreach (var clan in catalogue.Clans)
            yield return clan.Difficulty;
    }

    /// <summary>
    /// Walks the phrase from the outside in. "{0}: {1}" around "Inside {0}" yields both frames,
    /// while literals such as a number or a clan mark yield nothing, as they are not translated.
    /// </summary>
    private static IEnumerable<string> Frames(Phrase phrase) =>
        phrase.IsLiteral ? [] : phrase.Parts.SelectMany(Frames).Prepend(phrase.Text);

    private static List<TableRow> Table(string file) => TableRow.ReadAll(file, ContentFiles.ReadText(file), row => row);

    /// <summary>
    /// Deserializing to object leaves JsonElement values, which this turns into nested lists and
    /// strings. GetString throws on a number, so the literal 4 has to travel as text.
    /// </summary>
    private static object? Plain(object? value) => value is System.Text.Json.JsonElement element
        ? element.ValueKind == System.Text.Json.JsonValueKind.Array ? element.EnumerateArray().Select(item => Plain(item)).ToList() : element.GetString()
        : value;
}
