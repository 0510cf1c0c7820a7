namespace Quellix.Economy;

/// <summary>The lottery for numbered immortal copies, entered by spending credits.</summary>
public sealed class ImmortalLottery(Data? data) : ServerObject(data)
{
    [Key("endTimestamp")] public int EndTimestamp { get; private set; }
    [Key("banner")] public string Banner { get; private set; } = "";
    [Key("nbSpentCredits")] public int NBSpentCredits { get; private set; }

    /// <summary>The copies on offer, by card id.</summary>
    public Dictionary<int, List<ImmortalCardData>> Pool { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key != "pool")
            return;

        Pool = Raw.Records(value, copy => new ImmortalCardData(copy))
            .GroupBy(copy => copy.ID)
            .ToDictionary(copies => copies.Key, copies => copies.ToList());
    }
}
