namespace Quellix.Sandbox.Rift.Runs;

/// <summary>A card of a run: a character at a level, with the power that perks and training added.</summary>
public sealed class RunCard
{
    /// <summary>Unique within the run, over both hands and the offers.</summary>
    public required int Id { get; init; }

    public required int CharacterId { get; init; }

    public required int Level { get; set; }

    public int AddedPower { get; set; }

    /// <summary>A leader's growth before each fight: added after every multiplier, so that the card shows it as it stands.</summary>
    public int Growth { get; set; }
}
