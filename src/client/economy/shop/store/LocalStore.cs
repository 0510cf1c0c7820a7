using System.Globalization;
using Quellix.Content;

namespace Quellix.Economy.Shop.Store;

/// <summary>The store of this build: it sells nothing, and lists its products with their prices as soon as it starts.</summary>
public sealed class LocalStore : Component
{
    private const string ListingsFile = "store/products.tsv";

    /// <summary>The listings of a table whose rows hold an id, a title, a description, a price and its text.</summary>
    public static IEnumerable<StoreListing> Listings(string table) =>
        table.Split('\n')
            .Where(line => !string.IsNullOrWhiteSpace(line) && line[0] != '#')
            .Select(line => line.TrimEnd().Split('\t'))
            .Where(cells => cells.Length == 5)
            .Select(cells => new StoreListing(
                cells[0], IsAvailable: true, cells[1], cells[2], decimal.Parse(cells[3], CultureInfo.InvariantCulture), cells[4]));

    protected override void OnStart() => PurchaseMng.Instance.OnInitialized(Listings(ContentFiles.ReadText(ListingsFile)));
}
