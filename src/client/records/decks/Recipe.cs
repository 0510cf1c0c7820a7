namespace Quellix.Records;

/// <summary>A recipe of the cauldron.</summary>
public sealed class Recipe(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("name")] public string Name { get; private set; } = "";
    [Key("costInVindz")] public long CostInVindz { get; private set; }
    [Key("rarity")] public string Rarity { get; private set; } = "";

    /// <summary>The cards that the recipe accepts. They are the collection's own objects.</summary>
    public List<Card> Collection { get; private set; } = [];

    /// <summary>The edition state that each slot asks for.</summary>
    public List<string> SlotsMinStates { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "Collection")
            Collection = [.. Raw.Records(value, UpdateCollectionCard).OfType<Card>()];
        else if (key == "slotsMinStates")
            SlotsMinStates = Raw.List(value, Raw.Text);
    }

    private static Card? UpdateCollectionCard(Data element)
    {
        if (!CardsDB.Instance.CollectionCards.TryGetValue(element.Get<int>("id"), out var card))
            return null;

        card.CollectionData = new CollectionData(element);
        card.MarketData = new MarketData(element);
        return card;
    }
}
