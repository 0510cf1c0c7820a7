namespace Quellix.Records;

/// <summary>One effect that the server applied to a player after a round.</summary>
public sealed class AbilityAppliedData(Data? data) : ServerObject(data)
{
    [Key("playerID")] public int TargetPlayerID { get; private set; }
    [Key("attributeAffected")] public string AttributeAffected { get; private set; } = "";
    [Key("attributeAction")] public string AttributeAction { get; private set; } = "";
    [Key("isPermanent")] public bool IsPermanent { get; private set; }
    [Key("quantity")] public int Quantity { get; private set; }
}
