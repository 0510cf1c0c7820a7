using Quellix.Progression;

namespace Quellix.Economy;

/// <summary>A gauge that spent credits fill. Its reward is described either by cards or by lines of text.</summary>
public abstract class ShopGauge(Data? data) : ServerObject(data)
{
    private List<int> potentialIDs = [];
    private List<Card>? potentials;

    private object? chestLines;
    private List<string>? chestContent;

    // Looked up when first read, so that a gauge can be read off the main thread.
    public List<Card> PotentialsCharacters => potentials ??= ShopLists.Cards(potentialIDs);

    /// <summary>Rich text. Its markup names cards and clans, so it is expanded when first read, on the main thread.</summary>
    public List<string> ChestContent => chestContent ??= Reward.DescriptionsOf(chestLines);

    protected override void SetSpecificData(string key, object? value)
    {
        if (key != "descriptionData")
            return;

        if (ShopLists.HoldsIDs(value))
            (potentialIDs, potentials) = (ShopLists.IDs(value), null);
        else
            (chestLines, chestContent) = (value, null);
    }
}
