namespace Quellix.Sandbox.Collection;

/// <summary>A player's copies of one card. It stays when the last copy goes, so that a refresh can report the loss.</summary>
public sealed class Holding
{
    /// <summary>By count key; no entry is zero.</summary>
    public Dictionary<string, int> Counts { get; init; } = [];

    public long ChangedAt { get; set; }
}
