namespace Quellix.Tests;

/// <summary>Cards as "teambattles.charactersForClans" lists them: a card at one level and state, its data loaded.</summary>
internal static class TeamDeckCards
{
    /// <param name="power">At that level; the damage is one less.</param>
    public static CardInDeck Make(
        int id, int clan, int level = 1, int power = 5, string name = "Card", string rarity = "c", int owned = 0, string extra = "")
    {
        var card = new CardInDeck(Data.Parse($$"""
            {"id":{{id}},"name":"{{name}}","rarity":"{{rarity}}","clanID":{{clan}},"levelMin":1,"levelMax":5,"level":{{level}},
             "state":"",{{extra}}"collectionData":{"lvl_1_":{{owned}}} }
            """)) { IsCardDataLoaded = true };
        var evos = new JsonMap();
        for (var evo = 1; evo <= 5; evo++)
        {
            var ability = new JsonMap { ["description"] = new JsonMap { ["en"] = evo == level ? $"Ability of {name}" : "-" } };
            evos[$"{evo}"] = new JsonMap { ["power"] = power, ["damage"] = power - 1, ["ability"] = ability };
        }

        card.SetData(new Data(new JsonMap { ["evos"] = evos }));
        return card;
    }
}
