using Quellix.UI;

namespace Quellix.Economy;

/// <summary>A pack of cards sold for credits.</summary>
public sealed class CardsPack(Data? data) : ServerObject(data)
{
    public const int NoTime = -1;

    [Key("id")] public int ID { get; private set; }

    /// <summary>"fulldeck", "event", "cr", or "characters" for any other pack.</summary>
    [Key("type")] public string Type { get => field is "fulldeck" or "event" or "cr" ? field : "characters"; private set; } = "";

    [Key("packType")] public string PackType { get; private set; } = "";
    [Key("name")] public string Name { get; private set; } = "";
    [Key("description")] public string Description { get; private set; } = "";

    /// <summary>The name of its picture; <see cref="PictureURL"/> serves when there is none of that name.</summary>
    [Key("code_name")] public string CodeName { get; private set; } = "";

    [Key("pictureURL")] public string PictureURL { get; private set; } = "";
    [Key("cost_in_credits")] public int Cost { get; private set; }
    [Key("nb_cards")] public int NbCards { get; private set; }
    [Key("min_rares")] public int MinRares { get; private set; }

    /// <summary>How many clans the player picks for it.</summary>
    [Key("nb_clans")] public int NbClans { get; private set; }

    /// <summary>When above 0, its cards were released within that many years.</summary>
    [Key("nb_last_years")] public int NbLastYears { get; private set; }

    [Key("endDate")] public int EndDate { get; private set; } = NoTime;

    /// <summary>When it can be bought again.</summary>
    [Key("availableTime")] public int AvailableTime { get; private set; } = NoTime;

    [Key("immortalContent")] public string ImmortalContent { get => TolvikText.GenerateLinksWithTag(field); private set; } = "";
    [Key("exclusiveContent")] public string ExclusiveContent { get => TolvikText.GenerateLinksWithTag(field); private set; } = "";
    [Key("disableWhenEmptyILEPool")] public bool DisableWhenEmptyILEPool { get; private set; }

    private List<int> potentialIDs = [], excludedIDs = [], clanIDs = [];
    private List<Card>? potentials, excluded;
    private List<Clan>? clans;

    // Looked up when first read, so that a pack can be read off the main thread.
    public List<Card> PotentialsCharacters => potentials ??= ShopLists.Cards(potentialIDs);

    public List<Card> ExcludedCharacters => excluded ??= ShopLists.Cards(excludedIDs);

    public List<Clan> PotentialsClans => clans ??= ShopLists.Clans(clanIDs);

    public DropRates? DropRates { get; private set; }

    public bool IsTimeLimited => EndDate != NoTime;
    public bool IsLockedByTimer => AvailableTime != NoTime;
    public bool IsStarter => CodeName.Equals("starter", StringComparison.OrdinalIgnoreCase);

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "potentialsCharacters":
                (potentialIDs, potentials) = (ShopLists.IDs(value), null);
                break;
            case "excludedCharacters":
                (excludedIDs, excluded) = (ShopLists.IDs(value), null);
                break;
            case "potentialsClans":
                (clanIDs, clans) = (ShopLists.IDs(value), null);
                break;
            case DropRates.AnswerKey:
                DropRates = new DropRates(new Data(value));
                break;
        }
    }
}
