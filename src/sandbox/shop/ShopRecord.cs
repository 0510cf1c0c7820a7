namespace Quellix.Sandbox.Shop;

/// <summary>What the shop keeps of one player.</summary>
public sealed class ShopRecord
{
    public bool StarterBought { get; set; }

    /// <summary>Credits in the promotional gauge, beyond those already opened.</summary>
    public int PromoCredits { get; set; }

    /// <summary>Credits in the savage-skin gauge, beyond those already opened.</summary>
    public int SkinCredits { get; set; }

    /// <summary>The week of the lottery that the player last took part in, and the credits spent in it.</summary>
    public long LotteryWeek { get; set; } = -1;

    public int LotteryCredits { get; set; }

    /// <summary>The day on which the daily pack was last bought.</summary>
    public long DailyPackDay { get; set; } = -1;

    /// <summary>The store's ids of the bundles bought. The store is not the sandbox's: tests mark them.</summary>
    public HashSet<string> BundlesBought { get; init; } = [];

    /// <summary>By card id, the day on which that daily legendary card was bought.</summary>
    public Dictionary<int, long> LegendariesBought { get; init; } = [];
}
