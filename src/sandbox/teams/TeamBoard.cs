namespace Quellix.Sandbox.Teams;

/// <summary>Every team and team battle, and the players' team scores, as saved.</summary>
public sealed class TeamBoard
{
    public List<Team> Teams { get; init; } = [];

    public List<TeamBattle> Battles { get; init; } = [];

    public Dictionary<int, int> Scores { get; init; } = [];

    /// <summary>By invited player, the team that invited it and when.</summary>
    public Dictionary<int, Invitation> Invitations { get; init; } = [];
}

/// <summary>An invitation into a team, which lapses.</summary>
public sealed record Invitation(int TeamId, long SentAt);
