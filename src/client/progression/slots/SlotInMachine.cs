namespace Quellix.Progression;

/// <summary>One symbol on a reel of the slot machine.</summary>
public sealed class SlotInMachine(Data? data) : ServerObject(data)
{
    public const string Wild = "wild";
    public const string Star = "star";
    public const string Scatter = "scatter";
    public const string Fake = "fake";

    /// <summary>A filler, drawn between the real symbols while a reel turns.</summary>
    public SlotInMachine(int id)
        : this(null) => (ID, Type) = (id, Fake);

    [Key("id")] public int ID { get; private set; }
    [Key("type")] public string Type { get; private set; } = "";

    /// <summary>On the first symbol of a reel with a nudge: the reel moves one row less than this.</summary>
    [Key("multiplier")] public int Multiplier { get; private set; }
}
