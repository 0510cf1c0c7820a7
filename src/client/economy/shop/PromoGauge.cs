/*
 * Adds a promotion's texts, progress, end time and drop rates to what ShopGauge keeps of the
 * reward's description.
 */
using Quellix.UI;

namespace Quellix.Economy;

/// <summary>The gauge of a promotion, which is opened for a reward once it is full.</summary>
public sealed class PromoGauge(Data? data) : ShopGauge(data)
{
    [Key("title")] public string Title { get; private set; } = "";
    [Key("currentValue")] public int CurrentValue { get; private set; }
    [Key("maxValue")] public int MaxValue { get; private set; }
    [Key("pictureURL")] public string PictureURL { get; private set; } = "";
    [Key("endTimestamp")] public long EndTimestamp { get; private set; }
    /// <summary>
    /// The links are generated again at each read, from the raw text that the setter stored.
    /// </summary>
    [Key("immortalContent")] public string ImmortalContent { get => TolvikText.GenerateLinksWithTag(field); private set; } = "";
    [Key("exclusiveContent")] public string ExclusiveContent { get => TolvikText.GenerateLinksWithTag(field); private set; } = "";

    public DropRates? DropRates { get; private set; }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == DropRates.AnswerKey)
            DropRates = new DropRates(new Data(value));
        // ShopGauge takes "descriptionData" here; without this call PotentialsCharacters and
        // ChestContent would stay empty.
        base.SetSpecificData(key, value);
    }
}
