namespace Quellix.Sandbox.Shop;

/// <summary>What the shop keeps of one player.</summary>
public sealed class ShopRecord
{
    public bool StarterBought { get; set; }

    /// <summary>Credits in the promotional gauge, beyond those already opened.</summary>
    public int PromoCredits { get; set; }

    /// <summary>Credits in the savage-skin gauge, beyond those already opened.</summary>
    public int SkinCredits { get; set; }

    /// <summary>Credits spent in the shop in all, which the lottery counts.</summary>
    public int SpentCredits { get; set; }

    /// <summary>By card id, the day on which that daily legendary card was bought.</summary>
    public Dictionary<int, long> LegendariesBought { get; init; } = [];
}
