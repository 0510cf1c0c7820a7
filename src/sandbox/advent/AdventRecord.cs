namespace Quellix.Sandbox.Advent;

/// <summary>The days of the rewards calendar that a player has claimed, in the month that they were claimed in.</summary>
public sealed class AdventRecord
{
    /// <summary>As "YYYY-MM".</summary>
    public string Month { get; set; } = "";

    /// <summary>Days of <see cref="Month"/>.</summary>
    public HashSet<int> Claimed { get; init; } = [];
}
