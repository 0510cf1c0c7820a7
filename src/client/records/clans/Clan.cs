/*
 * Describes a clan by its id, name, day and night bonus and strategy, as read from a server object
 * or set by hand from an id and a name. Card totals are not stored here but asked of CardsDB on
 * each read, so they follow the collection.
 */
using Quellix.App;

namespace Quellix.Records;

/// <summary>A family of cards with its battle bonus. Id 0 stands for all clans in the collection's lists.</summary>
public sealed class Clan(Data? data) : ServerObject(data)
{
    public const int AllClansID = 0;
    public const int LeadersID = 36;
    public const int HiddenCardID = 38;
    public const int OculusID = 56;

    public Clan(int id, string name)
        : this(null) => (ID, Name) = (id, name);

    [Key("id")] public int ID { get; private set; }
    /// <summary>
    /// Clan 0 ignores the stored name and gives a translated label. This is why GetCodename tests
    /// the id: its result must not change with the language.
    /// </summary>
    [Key("name")] public string Name { get => ID == AllClansID ? T._("All clans") : field; private set; } = "";

    public Ability? Bonus { get; private set; }
    public Ability? NightBonus { get; private set; }
    public ClanStrategy? Strategy { get; private set; }

    public string Biography => TranslationMng.Instance.GetLocalizedText(Descriptions);

    public int TotalCharacters => CardsDB.Instance.GetTotalCardsOfClan(ID);

    public int NbOwnedDistinct => CardsDB.Instance.GetTotalOwnedDistinctOfClan(ID);

    [Key("description")] private JsonMap? Descriptions { get; set; }

    /// <summary>The name that the clan's pictures and effects are filed under.</summary>
    public string GetCodename() => ID == AllClansID ? "all" : Name.ToLowerInvariant().Replace(" ", "");

    public Ability? GetCurrentBonus() => Ability.InForce(Bonus, NightBonus);

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "bonus":
                Bonus = new Ability(new Data(value), bonus: true);
                break;
            // An empty object means that there is no night bonus and gives null, whereas "bonus"
            // builds an Ability from whatever arrives.
            case "nightBonus":
                NightBonus = value is JsonMap { Count: > 0 } ? new Ability(new Data(value), bonus: true) : null;
                break;
            case "strategy":
                Strategy = new ClanStrategy(new Data(value));
                break;
        }
    }
}
