namespace Quellix.Economy;

/// <summary>One of the day's legendary cards, sold for credits.</summary>
public sealed class LegendaryOfferCard(Data? data) : ServerObject(data)
{
    /// <summary>The card's id.</summary>
    [Key("id")] public int ID { get; private set; }

    [Key("level")] public int Level { get; private set; }
    [Key("state")] public string State { get; private set; } = RarityConfig.STATE_REGULAR;
    [Key("costInCredits")] public int CostInCredits { get; private set; }

    /// <summary>A card that the collection does not hold yet has only its id, and loads the rest when shown.</summary>
    public Card Card => field ??= CardsDB.Instance.CollectionCards.GetValueOrDefault(ID) ?? new Card(ID);
}
