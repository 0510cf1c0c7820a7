namespace Quellix.Sandbox.Slots;

/// <summary>What the slot machine keeps of one player: the bonuses triggered in the week of the unique reward.</summary>
public sealed class SlotRecord
{
    public long Week { get; set; } = -1;
    public int Bonuses { get; set; }
}
