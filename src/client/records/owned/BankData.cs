namespace Quellix.Records;

/// <summary>What the bank pays for a card, by edition state.</summary>
public sealed class BankData(Data? data = null)
{
    public Dictionary<string, long> Prices { get; } = Raw.Map(data?.DataDict, Raw.Long);

    public long GetPriceForState(string state) => Prices.GetValueOrDefault(state);
}
