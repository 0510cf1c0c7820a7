/*
 * Turns clan and card definitions into the JSON objects that clients read. Clan and Card build the
 * catalogue's form, in which texts are wrapped by language and abilities go through the private
 * Ability method, while BattleAbility builds the flatter form for duels. The class keeps no state,
 * and each call creates new nodes, which matters because a JsonNode can have only one parent.
 */
using System.Text.Json.Nodes;
using Quellix.Content.Languages;

namespace Quellix.Content.Cards;

/// <summary>The one writer of clan and card objects, for the client's baseline and the sandbox's answers alike.</summary>
public static class CatalogueJson
{
    /// <summary>The keys of an ability's texts as <see cref="Phrase"/>s, beside the English ones.</summary>
    public const string ShortPieces = "descriptionPieces";

    public const string LongPieces = "longDescriptionPieces";

    /// <summary>
    /// A clan without a bonus gets a text in its place, but a missing night bonus becomes an empty
    /// object, not null.
    /// </summary>
    public static JsonObject Clan(ClanDefinition clan) => new()
    {
        ["id"] = clan.Id,
        ["name"] = clan.Name,
        ["bonus"] = clan.Bonus is { } bonus ? Bonus(clan.Id, bonus) : TextOnlyBonus(clan),
        ["nightBonus"] = clan.NightBonus is { } nightBonus ? Bonus(clan.Id, nightBonus) : [],
        ["description"] = English(clan.Biography),
        ["strategy"] = new JsonObject
        {
            ["difficulty"] = clan.Difficulty,
            ["goodVS"] = Ids(clan.GoodAgainst),
            ["badVS"] = Ids(clan.BadAgainst),
            ["bestWith"] = Ids(clan.BestWith),
            ["text"] = English(clan.Advice),
        },
    };

    /// <summary>
    /// Baseline.Text uses this for a clan's resource. The caller chooses the cards, and none gives
    /// an empty "Characters" array.
    /// </summary>
    public static JsonObject ClanWithCards(ClanDefinition clan, IEnumerable<CardDefinition> cards)
    {
        var json = Clan(clan);
        json["Characters"] = new JsonArray([.. cards.Select(Card)]);
        return json;
    }

    /// <summary>
    /// A card with no announced next level has 0 as its release time.
    /// </summary>
    public static JsonObject Card(CardDefinition card) => new()
    {
        ["id"] = card.Id,
        ["name"] = card.Name,
        ["clanID"] = card.ClanId,
        ["levelMin"] = card.LevelMin,
        ["levelMax"] = card.LevelMax,
        ["rarity"] = card.Rarity,
        ["description"] = English(card.Biography),
        ["isZuvivaz"] = card.IsZuvivaz,
        ["isVuru"] = card.IsVuru,
        ["isMiss"] = card.IsMiss,
        ["factionID"] = card.FactionId,
        ["VOV"] = card.VovStatus,
        ["tourney"] = card.TourneyStatus,
        ["artist"] = new JsonObject { ["id"] = 0, ["name"] = card.Artist },
        ["evos"] = Evolutions(card),
        ["timestampAvailable"] = card.Released.ToUnixTimeSeconds(),
        ["timestampLastUpdate"] = card.LastUpdate,
        ["next_evo_release_time"] = card.NextLevelRelease?.ToUnixTimeSeconds() ?? 0,
        ["related_to"] = new JsonArray([.. card.Relations.Select(Relation)]),
    };

    /// <summary>
    /// An ability or a bonus as a duel carries it: plain texts, the pieces that a client translates them from, and the
    /// structured form.
    /// </summary>
    public static JsonObject BattleAbility(int id, AbilityRule rule) => new()
    {
        ["id"] = id,
        ["description"] = rule.ShortText,
        ["longDescription"] = rule.LongText,
        [ShortPieces] = rule.ShortPhrase.ToJson(),
        [LongPieces] = rule.LongPhrase.ToJson(),
        ["abilityData"] = AbilityJson.Data(rule),
    };

    private static JsonObject Evolutions(CardDefinition card)
    {
        // Levels ascend, so the first one with an ability is where it unlocks. For levels 2 to 4
        // with an ability from 3, the ability objects of levels 3 and 4 both say 3. The value is 0
        // if no level has one.
        var unlockLevel = card.Levels.FirstOrDefault(level => level.Ability is not null)?.Level ?? 0;
        // A level without the ability stores an empty object, so the key is present at each level.
        JsonObject Stored(AbilityRule? rule) => rule is null ? [] : Ability(card.Id, unlockLevel, rule.ShortPhrase, rule.LongPhrase);

        var evolutions = new JsonObject();
        foreach (var level in card.Levels)
        {
            // The picture addresses come as a new object, to which this level's numbers and
            // abilities are added.
            var evolution = PictureAddresses(card.Id, level.Level);
            evolution["riftPower"] = level.RiftPower;
            evolution["power"] = level.Power;
            evolution["damage"] = level.Damage;
            evolution["ability"] = Stored(level.Ability);
            evolution["nightAbility"] = Stored(level.NightAbility);
            evolutions[$"{level.Level}"] = evolution;
        }

        return evolutions;
    }

    // A fighter looks the same by night and in the immortal edition: only the frame differs.
    private static JsonObject PictureAddresses(int cardId, int level)
    {
        // These are kept as strings because each assignment below then makes its own node; one
        // shared JsonNode would throw at its second key. Card 12 at level 3 gives
        // "pictures/cards/12_3_hd.png".
        var hd = new CardPictureAddress(cardId, level, IsHd: true).ToString();
        var normal = new CardPictureAddress(cardId, level, IsHd: false).ToString();
        return new JsonObject
        {
            ["HDURL"] = hd,
            ["nightHDURL"] = hd,
            ["normalURL"] = normal,
            ["nightNormalURL"] = normal,
            ["ILEHDURL"] = hd,
            ["nightILEHDURL"] = hd,
            ["ILENormalURL"] = normal,
            ["nightILENormalURL"] = normal,
        };
    }

    /// <summary>
    /// Adds the structured rule to the texts. Card abilities in the catalogue go without it, and
    /// only BattleAbility gives it to them.
    /// </summary>
    private static JsonObject Bonus(int clanId, AbilityRule rule)
    {
        var json = Ability(clanId, 0, rule.ShortPhrase, rule.LongPhrase);
        json["abilityData"] = AbilityJson.Data(rule);
        return json;
    }

    /// <summary>
    /// Has the same shape as a real bonus but no "abilityData", since there is no rule behind it.
    /// The clan's advice serves as the long text.
    /// </summary>
    private static JsonObject TextOnlyBonus(ClanDefinition clan) =>
        Ability(clan.Id, 0, Phrase.Frame(clan.IsOculus ? "Infiltrate a clan" : "No bonus"), Phrase.Frame(clan.Advice));

    /// <summary>
    /// The English texts are derived from the same phrases as the pieces, so the two can't drift
    /// apart.
    /// </summary>
    private static JsonObject Ability(int id, int unlockLevel, Phrase shortText, Phrase longText) => new()
    {
        ["id"] = id,
        ["unlockLevel"] = unlockLevel,
        ["description"] = English(shortText.English),
        ["longDescription"] = English(longText.English),
        [ShortPieces] = shortText.ToJson(),
        [LongPieces] = longText.ToJson(),
    };

    /// <summary>
    /// Sends the enum's number, for example 11 for Friend, so reordering Kinship would change the
    /// meaning of what is sent.
    /// </summary>
    private static JsonObject Relation(CardLink link) =>
        new() { ["id_character_to"] = link.CardId, ["id_relation"] = (int)link.Kinship };

    private static JsonObject English(string text) => new() { ["en"] = text };

    private static JsonArray Ids(IEnumerable<int> ids) => [.. ids.Select(id => JsonValue.Create(id))];
}
