namespace Quellix.Economy;

/// <summary>The Dizidedevo gauge, which holds one reward for each time it was filled.</summary>
public sealed class SkinGauge(Data? data) : ShopGauge(data)
{
    [Key("nbCredits")] public int NBCredits { get; private set; }
    [Key("maxCredits")] public int MaxCredits { get; private set; }

    public int NBRewards => MaxCredits > 0 ? NBCredits / MaxCredits : 0;
}
