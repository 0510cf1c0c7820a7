namespace Quellix.Records;

/// <summary>One rule of a deck format, with the client's own check of it.</summary>
public sealed class Criteria(Data? data) : ServerObject(data)
{
    private const string LeaderClanName = "leader";

    [Key("name")] public string Name { get; private set; } = "";
    [Key("description")] public string Description { get; private set; } = "";

    /// <summary>The number of a counting rule.</summary>
    [Key("value")] public object? Value { get; private set; }

    /// <summary>The card or clan ids of a list rule.</summary>
    public List<int> ValueList { get; private set; } = [];

    private int Limit => Raw.Int(Value);

    /// <summary>Checks the deck's working list. A rule that the client does not know passes.</summary>
    public bool IsDeckGood(Deck deck)
    {
        var cards = deck.TemporaryCharacters;
        return deck.HasWorkingList && Name switch
        {
            "min_characters" => cards.Count >= Limit,
            "max_characters" => cards.Count <= Limit,
            "min_stars" => deck.Stars >= Limit,
            "max_stars" => deck.Stars <= Limit,
            "max_level1_characters" => cards.Count(card => card.Level <= 1) <= Limit,
            "max_level5_characters" => cards.Count(card => card.Level >= 5) <= Limit,
            "no_doubles" => cards.DistinctBy(card => card.ID).Count() == cards.Count,
            "min_leaders" => cards.Count(card => card.Clan?.Name == LeaderClanName) >= Limit,
            "min_evolving_characters" => cards.Count(CanEvolve) >= Limit,
            "max_evolving_characters" => cards.Count(CanEvolve) <= Limit,
            "min_clans" => cards.DistinctBy(card => card.ClanID).Count() >= Limit,
            "force_balanced_clans" => cards.CountBy(card => card.ClanID).DistinctBy(clan => clan.Value).Count() <= 1,
            _ => !cards.Exists(Forbids),
        };
    }

    /// <summary>Removes the cards that this rule keeps out of any deck.</summary>
    public void FilterCards(List<CardInCollection> filteredCards) => filteredCards.RemoveAll(held => Forbids(held.Card));

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "value")
            ValueList = Raw.List(value, Raw.Int);
    }

    private static bool CanEvolve(CardInDeck card) => card.Level < card.LevelMax;

    private bool Forbids(Card card) => Name switch
    {
        "exclude_elo_forbidden" => card.VOVBanned || card.VOVTempBanned,
        "authorized_character_list" => !ValueList.Contains(card.ID),
        "forbidden_character_list" => ValueList.Contains(card.ID),
        "forbidden_clan_list" => ValueList.Contains(card.ClanID),
        _ => false,
    };
}
