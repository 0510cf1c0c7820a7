namespace Quellix.Content.Art;

/// <summary>The look of every clan, by code name.</summary>
public static class ClanLooks
{
    private const string Neutral = "neutral";

    private static readonly Dictionary<string, ClanLook> Looks = ArtTable.Rows("art/fighters/clan-looks.tsv")
        .Select(row => new ClanLook(
            row[0], Inks.Of(row[1]), Inks.Of(row[2]), Inks.Of(row[3]), row[4], ArtTable.Words(row[5]), ArtTable.Words(row[6])))
        .ToDictionary(look => look.Code);

    public static IEnumerable<ClanLook> All => Looks.Values.Where(look => look.Code != Neutral);

    /// <summary>The clan's look, or a neutral one for a clan that is not known here.</summary>
    public static ClanLook For(string clanCode) => Looks.GetValueOrDefault(clanCode) ?? Looks[Neutral];
}
