namespace Quellix.Sandbox.Teams;

/// <summary>The steps of a team battle, numbered as they travel.</summary>
public enum TeamStep { Ready = 1, Bans = 2, Picks = 3, Decks = 4, Battles = 5, Result = 6 }

/// <summary>One match of two teams of two, as saved.</summary>
public sealed class TeamBattle
{
    public required int Id { get; init; }

    public required int RoomId { get; init; }

    public required long CreatedAt { get; init; }

    /// <summary>Both teams, in a stable order.</summary>
    public required IReadOnlyList<int> TeamIds { get; init; }

    /// <summary>The order in which the players take their turns in the bans and the picks.</summary>
    public required IReadOnlyList<int> DraftOrder { get; init; }

    public TeamStep Step { get; set; } = TeamStep.Ready;

    public long StepStartedAt { get; set; }

    public int StepSeconds { get; set; }

    /// <summary>Whose turn it is in the bans and the picks; 0 otherwise.</summary>
    public int TurnPlayerId { get; set; }

    public List<int> DuelIds { get; init; } = [];

    public int DuelInTurn { get; set; }

    /// <summary>The bonuses earned so far, each waiting for its player's next duel.</summary>
    public List<DuelBonus> Bonuses { get; init; } = [];

    /// <summary>How each finished duel ended, kept here because a duel is forgotten once its players begin another.</summary>
    public List<DuelScore> Scores { get; init; } = [];

    public long LastForfeitAt { get; set; }

    public TeamOutcome? Outcome { get; set; }

    /// <summary>The players who have seen the result and left it.</summary>
    public HashSet<int> Ended { get; init; } = [];
}

/// <summary>The winner of a finished duel, 0 for a draw, and the life that each player had left.</summary>
public sealed record DuelScore(int DuelId, int WinnerId, IReadOnlyDictionary<int, int> LifeByPlayer);

/// <summary>How a team battle ended.</summary>
public sealed record TeamOutcome(int WinningTeamId, IReadOnlyDictionary<int, int> LifeByTeam, IReadOnlyDictionary<int, PlayerOutcome> Players);

/// <summary>One player's share of the outcome.</summary>
public sealed record PlayerOutcome(int NewScore, IReadOnlyList<Reward> Rewards);
