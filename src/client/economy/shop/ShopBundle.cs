using Quellix.Progression;

namespace Quellix.Economy;

/// <summary>A bundle sold through the platform's store.</summary>
public sealed class ShopBundle(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("endTimestamp")] public int EndTimestamp { get; private set; }
    [Key("pictureURL")] public string PictureURL { get; private set; } = "";
    [Key("description")] public string Description { get; private set; } = "";
    [Key("price")] public string Price { get; private set; } = "";
    [Key("playstoreID")] public string PlaystoreID { get; private set; } = "";
    [Key("appstoreID")] public string AppstoreID { get; private set; } = "";
    [Key("isPurchased")] public bool IsPurchased { get; private set; }

    private object? descriptionLines;
    private List<string>? descriptions;

    /// <summary>
    /// What it holds, in lines of rich text. Their markup names cards and clans, so they are expanded when first read, on
    /// the main thread.
    /// </summary>
    public List<string> DescriptionData => descriptions ??= Reward.DescriptionsOf(descriptionLines);

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "descriptionData")
            (descriptionLines, descriptions) = (value, null);
    }
}
