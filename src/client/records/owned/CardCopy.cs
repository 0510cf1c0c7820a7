namespace Quellix.Records;

/// <summary>A card at one level and in one edition state.</summary>
public abstract class CardCopy(Data? data) : Card(data)
{
    [Key("level")] public int Level { get; set; }
    [Key("state")] public string State { get; set; } = RarityConfig.STATE_REGULAR;

    /// <summary>How a copy is named on the wire.</summary>
    public static JsonMap Describe(int cardID, int level, string state) =>
        new() { ["id"] = cardID, ["level"] = level, ["state"] = state };

    public CardEvo GetEvo() => GetEvo(Level);

    public JsonMap GetStateData() => Describe(ID, Level, State);
}
