namespace Quellix.Economy;

/// <summary>The catalogue of the products that are sold for money.</summary>
public sealed class PurchaseMng : Component
{
    private static readonly int[] CreditsAmounts = [20, 50, 110, 240, 500, 810];
    private static readonly string[] BundleIDs = ["bundle_starter", "bundle_season", "bundle_collector"];

    private readonly List<TolvikProduct> products =
    [
        .. CreditsAmounts.Select(amount => new TolvikProduct { ID = $"credits_{amount}", CreditsAmount = amount }),
        .. BundleIDs.Select(id => new TolvikProduct { ID = id }),
    ];

    public static PurchaseMng Instance => Sole<PurchaseMng>();

    public List<TolvikProduct> GetProducts() => [.. products];

    /// <summary>The store is ready: takes the names and prices of what it has on sale.</summary>
    public void OnInitialized(IEnumerable<StoreListing> listings)
    {
        foreach (var listing in listings.Where(listing => listing.IsAvailable))
        {
            if (products.Find(product => product.ID == listing.ID) is { } product)
                product.Initialize(listing);
            else
                Log.Warning("Product not found in this application : " + listing.ID);
        }
    }
}
