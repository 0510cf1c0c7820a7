namespace Quellix.Content.Art;

/// <summary>What each kind of fighter may wear in each slot, and what single cards must.</summary>
internal static class Wardrobe
{
    private const string Anyone = "any";
    private const string Woman = "woman";

    private static readonly Dictionary<(string Wearer, string Slot), string[]> Choices =
        (from row in ArtTable.Rows("art/fighters/wardrobe.tsv")
         from wearer in ArtTable.Words(row[0])
         select KeyValuePair.Create((wearer, row[1]), ArtTable.Words(row[2]))).ToDictionary();

    private static readonly ILookup<int, string> Casting =
        (from row in ArtTable.Rows("art/fighters/casting.tsv")
         from id in ArtTable.Words(row[1])
         from choice in ArtTable.Words(row[0])
         select (Id: (int)ArtTable.Number(id), Choice: choice)).ToLookup(cast => cast.Id, cast => cast.Choice);

    private static readonly int LastCastId = Casting.Max(card => card.Key);

    public static string[] For(string wearer, string slot) =>
        Choices.GetValueOrDefault((wearer, slot)) ?? Choices[(Anyone, slot)];

    public static IEnumerable<string> CastFor(int cardId) => Casting[cardId];

    /// <summary>Takes the clan's kinds in turn. As far as the casting goes it names every woman, so the rest are not.</summary>
    public static string KindOf(int cardId, ClanLook clan)
    {
        var kinds = clan.Kinds.Where(kind => kind != Woman || cardId > LastCastId).ToList();
        return kinds[(int)((uint)cardId % kinds.Count)];
    }
}
