/*
 * Sorts what counts towards a mission into lists, one key of the server's data at a time. A key
 * that never arrives leaves its list as initialised: empty, except for the packs, which start with
 * the default one.
 */
namespace Quellix.Progression;

/// <summary>The cards, clans, rarities, modes and packs that count towards a mission.</summary>
public sealed class MissionRequirements(Data? data) : ServerObject(data)
{
    /// <summary>The pack that a mission points at when it names none.</summary>
    public const int DefaultPackID = 160;

    public List<int> CharactersIDs { get; private set; } = [];
    public List<int> ClansIDs { get; private set; } = [];
    public List<RarityConfig.RARITIES> Rarities { get; private set; } = [];
    public List<int> BattlerulesIDs { get; private set; } = [];
    public List<int> PacksIDs { get; private set; } = [DefaultPackID];

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            // The same key has two shapes. A map is a single card: id 5 with clanID 3 adds 5 to
            // the characters and 3 to the clans. Anything else is read as a list of ids by the
            // unguarded case, which must stay second.
            case "charactersIDs" when value is JsonMap card:
                CharactersIDs.Add(Raw.Int(card.GetValueOrDefault("id")));
                ClansIDs.Add(Raw.Int(card.GetValueOrDefault("clanID")));
                break;
            case "charactersIDs":
                CharactersIDs = Raw.List(value, Raw.Int);
                break;
            case "clansIDs":
                ClansIDs = Raw.List(value, Raw.Int);
                break;
            case "rarities":
                Rarities = Raw.List(value, code => RarityConfig.ToRarity(Raw.Text(code)));
                break;
            case "battlerulesIDs":
                BattlerulesIDs = Raw.List(value, Raw.Int);
                break;
            case "packsIDs":
                // Replaces the list, so the default pack does not remain beside the packs named.
                PacksIDs = Raw.List(value, Raw.Int);
                break;
        }
    }
}
