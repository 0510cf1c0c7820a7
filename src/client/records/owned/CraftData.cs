namespace Quellix.Records;

/// <summary>What a card is worth in the cauldron, by edition state.</summary>
public sealed class CraftData(Data? data = null)
{
    private readonly Dictionary<string, long> craftValues = Raw.Map(data?.DataDict, Raw.Long);

    public long GetValueForState(string state) => craftValues.GetValueOrDefault(state);
}
