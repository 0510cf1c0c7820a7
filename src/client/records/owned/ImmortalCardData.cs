namespace Quellix.Records;

/// <summary>One numbered immortal copy in the lottery's pool.</summary>
public sealed class ImmortalCardData(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("serial")] public int Serial { get; private set; }
    [Key("totalAvailable")] public int TotalAvailable { get; private set; }
}
