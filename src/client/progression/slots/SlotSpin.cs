namespace Quellix.Progression;

/// <summary>What one spin of the slot machine landed and won.</summary>
public sealed class SlotSpin(Data? data) : ServerObject(data)
{
    [Key("didevir")] public long Didevir { get; private set; }

    /// <summary>The symbols of reels 1 to 5, from the top.</summary>
    public Dictionary<int, List<SlotInMachine>> SlotsByReel { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key != "slotsByReel")
            return;

        SlotsByReel = new Data(value).DataDict.ToDictionary(
            reel => Raw.Int(reel.Key), reel => Raw.Records(reel.Value, symbol => new SlotInMachine(symbol)));
    }
}
