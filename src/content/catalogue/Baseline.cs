using System.Globalization;

namespace Quellix.Content.Cards;

/// <summary>The clans and cards that ship with the client as text resources. Later cards come from the server.</summary>
public static class Baseline
{
    public const string ClansFolder = "Clans/Data/";

    private const string ClansTimestampKey = "Clans/Data/Timestamp";
    private const string CardsTimestampKey = "Cards/Data/Timestamp";

    public static DateTimeOffset Date { get; } = new(2025, 6, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Unix seconds up to which the baseline is current. No clan has changed since.</summary>
    public static long Timestamp => Date.ToUnixTimeSeconds();

    /// <summary>The resource keys of all the clan files, for those who would list the folder.</summary>
    public static IEnumerable<string> ClanKeys => Catalogue.Default.Clans.Select(KeyOf);

    /// <summary>The source of text resources: null for a key that is not part of the baseline.</summary>
    public static string? Text(string key)
    {
        if (key is ClansTimestampKey or CardsTimestampKey)
            return Timestamp.ToString(CultureInfo.InvariantCulture);

        if (!key.StartsWith(ClansFolder, StringComparison.Ordinal))
            return null;

        if (Catalogue.Default.Clans.FirstOrDefault(clan => KeyOf(clan) == key) is not { } found)
            return null;

        var cards = Catalogue.Default.CardsOf(found.Id).Where(card => card.LastUpdate <= Timestamp);
        return CatalogueJson.ClanWithCards(found, cards).ToJsonString();
    }

    private static string KeyOf(ClanDefinition clan) => $"{ClansFolder}{clan.Id}";
}
