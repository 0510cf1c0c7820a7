/*
 * Joins a card's fixed definition with the player's copies, market, craft and bank figures. Values
 * come in by two routes: a server object, through the Key properties and SetSpecificData, or a
 * CardData, through SetCardData. A card that starts with only an id is completed by LoadCardData,
 * which looks the definition up in CardsDB by that id, so ID must be set before the call. The clan
 * is looked up on first use and then kept.
 */
using Quellix.App;

namespace Quellix.Records;

/// <summary>A card's definition together with the copies the player owns and what they are worth.</summary>
public class Card(Data? data) : ServerObject(data)
{
    /// <summary>
    /// Apart from the id, everything holds its default until LoadCardData or SetCardData fills it.
    /// </summary>
    public Card(int id)
        : this(null) => ID = id;

    /// <summary>
    /// Copies the definition but leaves IsCardDataLoaded false, so a later LoadCardData still asks
    /// the database.
    /// </summary>
    public Card(CardData definition)
        : this(null) => SetCardData(definition);

    [Key("id")] public int ID { get; protected set; }
    [Key("timestamp")] public int Timestamp { get; protected set; }
    [Key("name")] public string Name { get; protected set; } = "";
    [Key("clanID")] public int ClanID { get; protected set; }
    [Key("factionID")] public int FactionID { get; protected set; }
    [Key("levelMin")] public int LevelMin { get; protected set; }
    [Key("levelMax")] public int LevelMax { get; protected set; }
    [Key("rarity")] public string RarityCode { get; protected set; } = "";
    [Key("isZuvivaz")] public bool IsZuvivaz { get; protected set; }
    [Key("isVuru")] public bool IsVuru { get; protected set; }
    [Key("isMiss")] public bool IsMiss { get; protected set; }
    [Key("timestampAvailable")] public long TimestampAvailable { get; protected set; }
    [Key("timestampLastUpdate")] public long TimestampLastUpdate { get; protected set; }
    [Key("next_evo_release_time")] public long NextEvoReleaseTime { get; protected set; }

    public List<CardEvo> Evos { get; protected set; } = [];
    public Player? Artist { get; protected set; }
    public List<CardRelation>? Relations { get; private set; }

    /// <summary>
    /// These four start as empty objects, so they can be read before the server sends any figures.
    /// SetCardData does not touch them, so completing the definition keeps what is known about the
    /// player's copies.
    /// </summary>
    public CollectionData CollectionData { get; set; } = new();
    public MarketData MarketData { get; set; } = new();
    public CraftData CraftData { get; set; } = new();
    public BankData BankData { get; set; } = new();

    /// <summary>
    /// Once true, LoadCardData answers at once and does not read the definition again.
    /// </summary>
    public bool IsCardDataLoaded { get; set; }

    /// <summary>Set when a battle gives this card another id, cleared once the swap has been shown.</summary>
    public bool HasChangedID { get; set; }

    /// <summary>Null until the clan list holds the card's clan.</summary>
    public Clan? Clan { get => CachedClan ??= ClansMng.InstanceOrNull?.GetClan(ClanID); set => CachedClan = value; }

    public RarityConfig.RARITIES Rarity => RarityConfig.ToRarity(RarityCode);
    public string Biography => TranslationMng.Instance.GetLocalizedText(Descriptions);
    public bool IsLeader => ClanID == Clan.LeadersID;
    public bool IsOculus => ClanID == Clan.OculusID;

    /// <summary>
    /// These five compare one status string, so at most one is true, and an empty or unknown status
    /// leaves them all false. A card under "maxEvoBan" does not count as VOVBanned.
    /// </summary>
    public bool VOVBanned => VOVStatus == "ban";
    public bool VOVMaxEvoBanned => VOVStatus == "maxEvoBan";
    public bool VOVTempBanned => VOVStatus == "tempBan";
    public bool VOVBonusLow => VOVStatus == "lowBonus";
    public bool VOVBonusHigh => VOVStatus == "highBonus";
    /// <summary>
    /// The tournament status is kept apart from the VOV one, so a card can be banned in one and
    /// allowed in the other.
    /// </summary>
    public bool TourneyBanned => TourneyStatus == "ban";
    public bool TourneyMaxEvoBanned => TourneyStatus == "maxEvoBan";

    [Key("description")] private JsonMap? Descriptions { get; set; }
    [Key("VOV")] private string VOVStatus { get; set; } = "";
    [Key("tourney")] private string TourneyStatus { get; set; } = "";

    /// <summary>
    /// Filled by the first read of Clan that finds one. A failed lookup leaves it null, so the next
    /// read tries again.
    /// </summary>
    private Clan? CachedClan { get; set; }

    public void SetCardData(CardData definition)
    {
        ID = definition.ID;
        Name = definition.Name;
        ClanID = definition.ClanID;
        LevelMin = definition.LevelMin;
        LevelMax = definition.LevelMax;
        RarityCode = definition.Rarity;
        Descriptions = definition.Description;
        IsZuvivaz = definition.IsZuvivaz;
        IsVuru = definition.IsVuru;
        IsMiss = definition.IsMiss;
        FactionID = definition.FactionID;
        VOVStatus = definition.Vov;
        TourneyStatus = definition.Tourney;
        Artist = definition.Artist;
        // The list itself is shared, not copied, as are Artist and Relations: adding or removing a
        // level here would change it for every holder of this definition.
        Evos = definition.Evos;
        TimestampAvailable = definition.TimestampAvailable;
        TimestampLastUpdate = definition.TimestampLastUpdate;
        NextEvoReleaseTime = definition.NextEvoReleaseTime;
        Relations = definition.Relations;
    }

    /// <summary>Completes the card from the database: at once if known, later if fetched, never on an error.</summary>
    public void LoadCardData(Action? onLoaded = null)
    {
        if (IsCardDataLoaded)
        {
            onLoaded?.Invoke();
            return;
        }

        // Nothing marks a request as pending, so two calls made before the answer both ask the
        // database, and both callbacks run.
        CardsDB.Instance.GetCardData(ID, definition =>
        {
            SetCardData(definition);
            // Set before the callback, so that a LoadCardData call made inside it returns at once
            // instead of asking again.
            IsCardDataLoaded = true;
            onLoaded?.Invoke();
        });
    }

    /// <summary>A placeholder for a level that the card does not have.</summary>
    public CardEvo GetEvo(int level)
    {
        // The placeholder is not added to Evos. For a card with levels 1 to 3, level 5 gives a new
        // object with level 5 and a power of 1 on each call.
        foreach (var evo in Evos)
        {
            if (evo.Level == level)
                return evo;
        }

        return CardEvo.Placeholder(level);
    }

    protected override void SetSpecificData(string key, object? value)
    {
        // Handles the nested objects, which need a type of their own. Each one replaces the former
        // object whole, so a reference taken earlier no longer follows the card.
        switch (key)
        {
            case "clan_id" when CachedClan?.ID != ClanID:
                CachedClan = null;
                break;
            case "artist":
                Artist = new Player(new Data(value));
                break;
            // The map's keys are the levels: an entry under "3" becomes level 3. A value that is
            // not a map leaves the present levels in place, and a new list is built, so one shared
            // with a definition stays unchanged.
            case "evos" when value is JsonMap evos:
                Evos = [.. evos.Select(evo => new CardEvo(Raw.Int(evo.Key), new Data(evo.Value)))];
                break;
            case "collectionData":
                CollectionData = new CollectionData(new Data(value));
                break;
            case "marketData":
                MarketData = new MarketData(new Data(value));
                break;
            case "bankData":
                BankData = new BankData(new Data(value));
                break;
            case "craftData":
                CraftData = new CraftData(new Data(value));
                break;
        }
    }
}
