namespace Quellix.Records;

/// <summary>A card's definition, as the baseline, the file cache and the server's pages hold it.</summary>
public readonly struct CardData
{
    private const string Unknown = "???";

    /// <summary>The definition of card 0, a hidden card.</summary>
    public CardData(bool hidden)
    {
        DataRaw = [];
        Name = Unknown;
        ClanID = Clan.HiddenCardID;
        LevelMin = LevelMax = FactionID = 1;
        Rarity = "c";
        Description = new JsonMap { [Unknown] = Unknown };
        Vov = Tourney = "";
        Artist = new Player(hidden);
        Evos = [new CardEvo(hidden)];
        Relations = [];
    }

    /// <summary>Throws when a required key is missing or unreadable.</summary>
    public CardData(JsonMap data)
    {
        DataRaw = data;
        ID = Raw.Int(data["id"]);
        Name = Definition.Text(data, "name");
        ClanID = Raw.Int(data["clanID"]);
        LevelMin = Raw.Int(data["levelMin"]);
        LevelMax = Raw.Int(data["levelMax"]);
        Rarity = Definition.Text(data, "rarity");
        Description = data["description"] as JsonMap;
        IsZuvivaz = Definition.Flag(data, "isZuvivaz");
        IsVuru = Definition.Flag(data, "isVuru");
        IsMiss = Definition.Flag(data, "isMiss");
        FactionID = Raw.Int(data["factionID"]);
        Vov = Definition.Text(data, "VOV");
        Tourney = Raw.Text(data.GetValueOrDefault("tourney"));
        Artist = new Player(new Data(data["artist"]));
        var evos = Definition.Map(data, "evos");
        Evos = [.. evos.Keys.Select(level => new CardEvo(Raw.Int(level), Definition.Map(evos, level)))];
        TimestampAvailable = Raw.Long(data["timestampAvailable"]);
        TimestampLastUpdate = Raw.Long(data["timestampLastUpdate"]);
        NextEvoReleaseTime = Raw.Long(data["next_evo_release_time"]);
        Relations = data.TryGetValue("related_to", out var related) ? Raw.Records(related, ReadRelation) : null;
    }

    public int ID { get; }
    public string Name { get; }
    public int ClanID { get; }
    public int LevelMin { get; }
    public int LevelMax { get; }

    /// <summary>The server's code: see <see cref="RarityConfig.ToRarity"/>.</summary>
    public string Rarity { get; }

    /// <summary>The biography by locale.</summary>
    public JsonMap? Description { get; }

    public bool IsZuvivaz { get; }
    public bool IsVuru { get; }
    public bool IsMiss { get; }
    public int FactionID { get; }
    public string Vov { get; }
    public string Tourney { get; }
    public Player Artist { get; }
    public List<CardEvo> Evos { get; }
    public long TimestampAvailable { get; }
    public long TimestampLastUpdate { get; }
    public long NextEvoReleaseTime { get; }
    public List<CardRelation>? Relations { get; }

    /// <summary>The object this was read from, which is what the file cache stores.</summary>
    public JsonMap DataRaw { get; }

    /// <summary>Null, with a warning in the log, for an object that is not a whole definition.</summary>
    public static CardData? TryRead(Data data)
    {
        try
        {
            return new CardData(data.DataDict);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidCastException)
        {
            Log.Warning($"[DATA] Skipping an unreadable card definition: {exception.Message}");
            return null;
        }
    }

    /// <summary>The definitions that can be read, in order.</summary>
    public static List<CardData> ReadAll(IEnumerable<Data> objects) => [.. objects.Select(TryRead).OfType<CardData>()];

    public CardEvo? GetEvo(int level) => Evos.Find(evo => evo.Level == level);

    private static CardRelation ReadRelation(Data relation) =>
        new(relation.Get<int?>("id_character_to") ?? 0, relation.Get<int?>("id_relation") ?? 0);
}
