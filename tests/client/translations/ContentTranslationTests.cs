using Quellix.App;
using Quellix.Content.Cards;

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
        var ability = card.Evos.Select(evo => evo.Ability).Last(found => found is not null)!;
        var inBattle = new Ability(Data.Parse(CatalogueJson.BattleAbility(1, AbilityNotation.Parse("after-loss: opp power -2 min 1"))
            .ToJsonString()), bonus: false);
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

        Assert.Equal(("Win: Life +2", "For the clan, Clinker!"), (ability.Description, line.Shown));
    }
}
