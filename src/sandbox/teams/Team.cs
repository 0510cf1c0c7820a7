namespace Quellix.Sandbox.Teams;

/// <summary>Two players who queue and fight together, as saved.</summary>
public sealed class Team
{
    public const int Size = 2;

    public required int Id { get; init; }

    /// <summary>Formed by invitation, and led by its first member; otherwise formed by the queue.</summary>
    public required bool IsManual { get; init; }

    public List<Member> Members { get; init; } = [];

    /// <summary>Unix seconds at which its leader queued it; null outside the queue.</summary>
    public long? QueuedSince { get; set; }

    public int? BattleId { get; set; }

    public bool IsFull => Members.Count >= Size;

    public Member? Find(int playerId) => Members.Find(member => member.PlayerId == playerId);

    public bool Has(int playerId) => Find(playerId) is not null;

    public Member? MateOf(int playerId) => Members.Find(member => member.PlayerId != playerId);
}

/// <summary>A player's place in a team, with what the team battle in progress asked of it.</summary>
public sealed class Member
{
    public required int PlayerId { get; init; }

    public bool IsLeader { get; set; }

    public bool IsReady { get; set; }

    public bool Forfeits { get; set; }

    public List<int> Bans { get; set; } = [];

    /// <summary>Ends with 0 once the player declared its picks done.</summary>
    public List<int> Picks { get; set; } = [];

    public List<CardCopy> Deck { get; set; } = [];

    public int DuelId { get; set; }

    public bool HasEndedPicks => Picks.Contains(0);

    /// <summary>Forgets what the last team battle asked of it.</summary>
    public void ClearBattle()
    {
        (IsReady, Forfeits, DuelId) = (false, false, 0);
        (Bans, Picks, Deck) = ([], [], []);
    }
}
