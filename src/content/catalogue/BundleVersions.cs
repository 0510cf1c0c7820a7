namespace Quellix.Content.Cards;

/// <summary>The version of each year's picture bundle, as text resources. Raising it makes clients fetch them again.</summary>
public static class BundleVersions
{
    private const string Current = "1";

    /// <summary>Null for a year in which no card came out.</summary>
    public static string? Text(string key) =>
        key.StartsWith("AssetBundlesVersions/", StringComparison.Ordinal)
        && Catalogue.Default.Cards.Any(card => key.EndsWith($"/{card.Released.Year}_Version", StringComparison.Ordinal))
            ? Current
            : null;
}
