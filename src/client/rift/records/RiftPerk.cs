namespace Quellix.Rifts;

/// <summary>A perk offered to the player, or played by the opponent.</summary>
public sealed class RiftPerk(Data? data) : ServerObject(data)
{
    [Key("id")] public RiftConfig.PERK_TYPE ID { get; private set; }
    [Key("rarity")] public RiftConfig.PERK_RARITY Rarity { get; private set; }
    [Key("value")] public int Value { get; private set; }
    [Key("value_prismatic")] public int PrismaticValue { get; private set; }

    /// <summary>Its index in the offer.</summary>
    [Key("position")] public int Position { get; init; }

    /// <summary>The card slots that it was applied to.</summary>
    public List<int> PositionsApplied { get; private set; } = [];

    /// <summary>Whether the player chooses a card to apply it to.</summary>
    public bool Targetable => ID is RiftConfig.PERK_TYPE.EVO or RiftConfig.PERK_TYPE.POWER_UP;

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "positions_applied")
            PositionsApplied = Raw.List(value, Raw.Int);
    }
}
