/*
 * Pairs what the game fixes about a product, set when it is constructed, with what the store says
 * of it, which Initialize fills in later. Until then the texts are empty, the price is 0 and
 * Initialized is false.
 */
namespace Quellix.Economy;

/// <summary>A product sold for money. Its name and price are known once the store has listed it.</summary>
public sealed class TolvikProduct
{
    public enum Kind
    {
        Consumable,
        NonConsumable,
        Subscription,
    }

    public required string ID { get; init; }
    public int CreditsAmount { get; init; }
    public Kind ProductType { get; init; }
    public Promotion? Promotion { get; init; }

    public bool Initialized { get; private set; }
    public string Name { get; private set; } = "";
    public string LocalizedDescription { get; private set; } = "";
    public decimal LocalizedPrice { get; private set; }
    public string LocalizedPriceString { get; private set; } = "";

    /// <summary>
    /// Read from the ID alone, so it is known before the store has answered.
    /// </summary>
    public bool IsBundle => ID.Contains("bundle_");

    /// <summary>
    /// Takes four texts and figures from the listing and leaves its ID and IsAvailable unread, so
    /// the caller picks the listing that belongs to this product.
    /// </summary>
    public void Initialize(StoreListing listing)
    {
        Name = listing.Title;
        LocalizedDescription = listing.Description;
        LocalizedPrice = listing.Price;
        LocalizedPriceString = listing.PriceText;
        Initialized = true;
    }
}
