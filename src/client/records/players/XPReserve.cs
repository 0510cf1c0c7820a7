namespace Quellix.Records;

/// <summary>A player's reserve of character experience.</summary>
public sealed class XPReserve(Data? data) : ServerObject(data)
{
    [Key("currentXP")] public int CurrentXP { get; private set; }
    [Key("maxXP")] public int MaxXP { get; private set; }
}
