/*
 * Checks that texts which arrive in English as data read in French once that language is chosen.
 * Each test signs in, builds its objects, switches SettingsMng to French and asserts. The language
 * setting is shared, so a finally block puts index 0 back. Most objects are built before the
 * switch, which shows that they translate when read and not when built.
 */
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Progression;
using Quellix.Rifts;
using Quellix.UI;

namespace Quellix.Tests;

/// <summary>The game's own texts, which the catalogues and the sandbox send in English, read in the player's language.</summary>
public sealed class ContentTranslationTests : OnlineGame
{
    private const int French = (int)GameConfig.SUPPORTED_LANGUAGES.FRENCH;

    [Fact]
    public void Biographies_abilities_and_dialogue_lines_follow_the_language()
    {
        SignIn();
        var card = CardsDB.Instance.FindCardData(1)!.Value;
        // An evolution may have no ability, so the last one found is taken; card 1 needs at least
        // one for this test to work.
        var ability = card.Evos.Select(evo => evo.Ability).Last(found => found is not null)!;
        // The notation is parsed, written to JSON and read back through Data, so the translation
        // has to work from what the JSON holds.
        var inBattle = new Ability(Data.Parse(CatalogueJson.BattleAbility(1, AbilityNotation.Parse("after-loss: opp power -2 min 1"))
            .ToJsonString()), bonus: false);
        // The pieces hold a template followed by its argument, so one French entry for the
        // template serves whatever name is filled in.
        var line = new CharacterDialogueLine(Data.Parse("""
            { "characterInBattleID": 3, "text": "For the clan, Clinker!", "textPieces": ["For the clan, {0}!", "Clinker"] }
            """));

        SettingsMng.Instance.CurrentLanguageIndex = French;
        try
        {
            Assert.Equal("Balaie les fosses à cendres et garde tout ce qui rougeoie encore.",
                TranslationMng.Instance.GetLocalizedText(card.Description));
            Assert.Equal(("Victoire : Vie +2", "Si cette carte gagne la manche, ton camp gagne 2 de vie."),
                (ability.Description, ability.LongDescription));
            Assert.Equal("Après défaite : Puissance adv. -2, min 1", inBattle.DescriptionInBattle);
            Assert.Equal("Pour le clan, Clinker !", line.Shown);
        }
        finally
        {
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }

        // The same objects read in English again, so they must not hold on to the French text.
        Assert.Equal(("Win: Life +2", "For the clan, Clinker!"), (ability.Description, line.Shown));
    }

    [Fact]
    public void Seasons_paths_help_entries_and_reward_lines_follow_the_language()
    {
        SignIn();
        var season = new MissionSeason(Data.Parse("""{ "title": "The Long Dusk" }"""));
        var path = new RiftAchievement(Data.Parse("""{ "title": "Mirrorgate", "description": "Its sparks fall upward." }"""));
        var help = new FAQQuestion(Data.Parse("""{ "title": "What is a bundle?" }"""));
        // The phrase here is a number, neither a text nor a template with arguments, so the
        // English description beside it must be kept.
        var broken = new PlayerMission(Data.Parse("""{ "prizesDescription": ["25 credits"], "prizesDescriptionPhrases": [7] }"""));

        SettingsMng.Instance.CurrentLanguageIndex = French;
        try
        {
            // Built when it arrives, as the answer of a screen in the player's language.
            var prizes = new PlayerMission(Data.Parse("""
                { "prizesDescription": ["Clinker", "25 credits"], "prizesDescriptionPhrases": ["Clinker", ["{0} credits", "25"]] }
                """));
            Assert.Equal(("Le Long Crépuscule", "Portemiroir", "Ses étincelles tombent vers le haut.", "Qu'est-ce qu'un lot ?"),
                (season.Title, path.Title, path.Description, help.Title));
            // The pair of "{0} credits" and "25" is translated first and then filled, while the
            // name passes through unchanged.
            Assert.Equal(["Clinker", "25 crédits"], prizes.PrizesDescription);
        }
        finally
        {
            SettingsMng.Instance.CurrentLanguageIndex = 0;
        }

        Assert.Equal("The Long Dusk", season.Title);
        Assert.Equal(["25 credits"], broken.PrizesDescription);
    }
}
