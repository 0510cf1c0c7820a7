namespace Quellix.Economy;

/// <summary>
/// Reads the shop's lists of cards and clans, which hold ids or objects with an id. The ids can be read on any thread;
/// the cards and clans are looked up on the main thread, which owns their databases. Unknown ids are left out.
/// </summary>
internal static class ShopLists
{
    public static bool HoldsIDs(object? list) => list is JsonList and [var first, ..] && int.TryParse(Raw.Text(first), out _);

    public static List<int> IDs(object? list) =>
        Raw.List(list, item => Raw.Int(item is JsonMap ? new Data(item).Find("id") : item));

    public static List<Card> Cards(List<int> ids) =>
        [.. ids.Select(CardsDB.Instance.CollectionCards.GetValueOrDefault).OfType<Card>()];

    public static List<Clan> Clans(List<int> ids) => [.. ids.Select(ClansMng.Instance.GetClan).OfType<Clan>()];
}
