namespace Quellix.Sandbox.Community.Notices;

/// <summary>A notification of one player. Its rewards are granted once, by the first claim.</summary>
public sealed class Notice
{
    public required int Id { get; init; }
    public required string Title { get; init; }

    /// <summary>With the server's markup: links and icons.</summary>
    public required string Message { get; init; }

    public required long Date { get; init; }
    public bool IsRead { get; set; }
    public List<Reward> Rewards { get; init; } = [];
    public bool IsClaimed { get; set; }

    public bool HasRewardsToClaim => Rewards.Count > 0 && !IsClaimed;
}
