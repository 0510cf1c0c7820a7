namespace Quellix.Rifts;

/// <summary>One modifier of a stage.</summary>
public sealed class RiftStageVariable(Data? data) : ServerObject(data)
{
    [Key("id")] public RiftConfig.STAGE_VARIABLE ID { get; private set; }
    [Key("id_affects")] public int Affects { get; private set; }

    /// <summary>The card slot that it applies to.</summary>
    [Key("id_affects_position")] public int Position { get; private set; }

    [Key("affects_player")] public bool AffectsPlayer { get; private set; }
    [Key("value")] public int Intensity { get; private set; }
}
