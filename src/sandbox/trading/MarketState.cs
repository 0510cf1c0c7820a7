using System.Text.Json.Serialization;

namespace Quellix.Sandbox.Trading;

/// <summary>What is saved of the market.</summary>
public sealed class MarketState
{
    /// <summary>The offers that players have made.</summary>
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public Shelf<Offer> Offers { get; } = new("offers");

    /// <summary>The purchases made, for the histories.</summary>
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public Shelf<Trade> Trades { get; } = new("trades");

    /// <summary>By offer id, the day on which a trader's offer was bought. It is back on the next.</summary>
    public Dictionary<int, long> SoldOut { get; init; } = [];
}
