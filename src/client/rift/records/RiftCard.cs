/*
 * Carries a card's values within a run, filled from server data or copied from a collection card
 * by the second constructor, which hands null data to the first. RiftHand and Rift number the
 * cards by list order once their data is read. The clan is looked up on first use and cached, and
 * SetSpecificData drops that cache when the clan id changes.
 */
namespace Quellix.Rifts;

/// <summary>A card in a run: in a hand, or on offer.</summary>
public sealed class RiftCard(Data? data) : ServerObject(data)
{
    /// <summary>
    /// Lies outside the slot and offer indexes, which start at 0, so a search for a real slot does
    /// not find a card that was never placed.
    /// </summary>
    public const int NoPosition = -1;

    /// <summary>How a card of the collection would look in a run.</summary>
    public RiftCard(Card card, int level, string state)
        : this(null)
    {
        (CharacterID, Name, FactionID, ClanID, Clan) = (card.ID, card.Name, card.FactionID, card.ClanID, card.Clan);
        (MinLevel, MaxLevel, Level, State) = (card.LevelMin, card.LevelMax, level, state);
        (IsZuvivaz, IsVuru, IsMiss) = (card.IsZuvivaz, card.IsVuru, card.IsMiss);
    }

    /// <summary>Its slot in the hand, or its index in the offer.</summary>
    [Key("position")] public int Position { get; set; } = NoPosition;

    /// <summary>Its id within the run.</summary>
    [Key("id")] public int ID { get; private set; }

    /// <summary>The id of its definition.</summary>
    [Key("id_character")] public int CharacterID { get; private set; }

    [Key("id_faction")] public int FactionID { get; private set; }
    [Key("name")] public string Name { get; private set; } = "";
    [Key("id_clan")] public int ClanID { get; private set; }
    [Key("min_level")] public int MinLevel { get; private set; }
    [Key("level")] public int Level { get; private set; }
    [Key("max_level")] public int MaxLevel { get; private set; }
    [Key("power")] public int Power { get; private set; }
    [Key("isZuvivaz")] public bool IsZuvivaz { get; private set; }
    [Key("isVuru")] public bool IsVuru { get; private set; }
    [Key("isMiss")] public bool IsMiss { get; private set; }
    [Key("state")] public string State { get; private set; } = RarityConfig.STATE_REGULAR;
    [Key("pickable")] public bool Pickable { get; init; }

    /// <summary>
    /// Null while there is no ClansMng instance or it finds no clan. A null is not cached, so the
    /// next read tries again.
    /// </summary>
    public Clan? Clan { get => CachedClan ??= ClansMng.InstanceOrNull?.GetClan(ClanID); set => CachedClan = value; }

    public RarityConfig.RARITIES Rarity => RarityConfig.ToRarity(RarityCode);
    public bool IsLeader => ClanID == Clan.LeadersID;
    public bool IsOculus => ClanID == Clan.OculusID;

    [Key("rarity")] private string RarityCode { get; set; } = "";

    private Clan? CachedClan { get; set; }

    protected override void SetSpecificData(string key, object? value)
    {
        // Compares with ClanID and not with the value, so ClanID must be written before this call.
        // A cached clan 5 is dropped when the id becomes 8, and kept when 5 is sent again. The key
        // level_max is accepted as a second name for max_level.
        if (key == "id_clan" && CachedClan?.ID != ClanID)
            CachedClan = null;
        else if (key == "level_max")
            MaxLevel = Raw.Int(value);
    }
}
