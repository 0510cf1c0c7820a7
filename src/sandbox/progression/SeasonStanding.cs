namespace Quellix.Sandbox.Progression;

/// <summary>A player's points in one mission season, and the levels whose rewards were taken.</summary>
public sealed class SeasonStanding
{
    public long Season { get; init; }
    public int Points { get; set; }
    public HashSet<int> Claimed { get; init; } = [];
}
