namespace Quellix.Records;

/// <summary>A player's best standing in one category of the hall of fame.</summary>
public sealed class HOFElement(Data? data) : ServerObject(data)
{
    [Key("score")] public long Score { get; private set; }
    [Key("rank")] public long Rank { get; private set; }
}
