namespace Quellix.Rifts;

/// <summary>One tier of a faction's bonus.</summary>
public sealed class RiftFactionBonus(Data? data) : ServerObject(data)
{
    /// <summary>How many cards of the faction the hand needs.</summary>
    [Key("count")] public int Count { get; private set; }

    public RiftBonus Bonus { get; private set; } = new(null);

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "bonus")
            Bonus = new RiftBonus(new Data(value));
    }
}
