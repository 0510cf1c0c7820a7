namespace Quellix.Rifts;

/// <summary>A faction, with the tiers of its bonus.</summary>
public sealed class RiftFaction(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("description")] public string Description { get; private set; } = "";

    public List<RiftFactionBonus> Bonuses { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "bonuses")
            Bonuses = Raw.Records(value, tier => new RiftFactionBonus(tier));
    }
}
