using Quellix.Progression;

namespace Quellix.Economy;

/// <summary>A gauge that spent credits fill. Its reward is described either by cards or by lines of text.</summary>
public abstract class ShopGauge(Data? data) : ServerObject(data)
{
    public List<Card> PotentialsCharacters { get; private set; } = [];

    /// <summary>Rich text.</summary>
    public List<string> ChestContent { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key != "descriptionData")
            return;

        if (ShopLists.HoldsIDs(value))
            PotentialsCharacters = ShopLists.Cards(value);
        else
            ChestContent = Reward.DescriptionsOf(value);
    }
}
