namespace Quellix.Records;

/// <summary>The lowest prices and the number of sales of one card, by edition state.</summary>
public sealed class MarketData
{
    /// <summary>What <see cref="GetMinPrice"/> gives for a card that nobody sells.</summary>
    public const long NoPrice = long.MaxValue;

    private const string SalesKey = "sales";
    private const string PriceKey = "min_price";

    public MarketData()
    {
    }

    /// <summary>Picks the market's keys out of any object, a whole card included.</summary>
    public MarketData(Data data)
    {
        ID = data.Get<int?>("id") ?? 0;
        foreach (var (key, value) in data.DataDict)
        {
            if (key.Contains(SalesKey))
                SalesData[key] = Raw.Int(value);
            if (key.Contains(PriceKey))
                PriceData[key] = Raw.Long(value);
        }
    }

    public int ID { get; }
    public Dictionary<string, int> SalesData { get; } = [];
    public Dictionary<string, long> PriceData { get; } = [];

    public long GetPriceForState(string state) => PriceData.GetValueOrDefault(KeyOf(PriceKey, state));

    // A plain loop: the market filters and sorts its whole edition by this, and its first use must not wait for the JIT.
    public long GetMinPrice()
    {
        var least = NoPrice;
        foreach (var price in PriceData.Values)
        {
            if (price > 0 && price < least)
                least = price;
        }

        return least;
    }

    public int GetSales() => SalesData.Values.Sum();

    public long GetSalesForState(string state) => SalesData.GetValueOrDefault(KeyOf(SalesKey, state));

    private static string KeyOf(string figure, string state) => string.IsNullOrEmpty(state) ? figure : $"{figure}_{state}";
}
