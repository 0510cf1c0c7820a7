namespace Quellix.Economy;

/// <summary>Reads the shop's lists of cards and clans, which hold ids or objects with an id. Unknown ids are left out.</summary>
internal static class ShopLists
{
    public static bool HoldsIDs(object? list) => list is JsonList and [var first, ..] && int.TryParse(Raw.Text(first), out _);

    public static List<Card> Cards(object? list) =>
        [.. IDs(list).Select(CardsDB.Instance.CollectionCards.GetValueOrDefault).OfType<Card>()];

    public static List<Clan> Clans(object? list) => [.. IDs(list).Select(ClansMng.Instance.GetClan).OfType<Clan>()];

    private static List<int> IDs(object? list) =>
        Raw.List(list, item => Raw.Int(item is JsonMap ? new Data(item).Find("id") : item));
}
