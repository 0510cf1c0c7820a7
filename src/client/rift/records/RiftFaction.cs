using Quellix.App;

namespace Quellix.Rifts;

/// <summary>A faction, with the tiers of its bonus.</summary>
public sealed class RiftFaction(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    /// <summary>The server's English text, looked up when read.</summary>
    [Key("description")] public string Description { get => T._(field); private set; } = "";

    public List<RiftFactionBonus> Bonuses { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "bonuses")
            Bonuses = Raw.Records(value, tier => new RiftFactionBonus(tier));
    }
}
