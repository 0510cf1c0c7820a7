namespace Quellix.Rifts;

/// <summary>What a leader or a faction tier grants.</summary>
public sealed class RiftBonus(Data? data) : ServerObject(data)
{
    /// <summary>For a leader's bonus, the id of the leader's card definition.</summary>
    [Key("id")] public int ID { get; private set; }

    [Key("id_affects")] public RiftConfig.BONUS_AFFECTS Affects { get; private set; }
    [Key("id_affects_position")] public RiftConfig.BONUS_AFFECTS_POSITIONS AffectsPositions { get; private set; }
    [Key("value")] public float Intensity { get => Math.Abs(field); private set; }
    [Key("value_prismatic")] public float PrismaticIntensity { get => Math.Abs(field); private set; }
}
