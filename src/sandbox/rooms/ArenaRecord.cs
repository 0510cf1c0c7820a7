namespace Quellix.Sandbox.Rooms;

/// <summary>A player's duelling past, as it is saved.</summary>
public sealed class ArenaRecord
{
    /// <summary>The room last joined. It is kept through a duel, because "fight again" does not join anew.</summary>
    public int? RoomId { get; set; }

    public HashSet<int> LessonsDone { get; init; } = [];

    public Dictionary<Mode, Standing> Standings { get; init; } = [];
}

/// <summary>A player's score in one mode.</summary>
public sealed class Standing
{
    /// <summary>The tourney that the score belongs to; 0 in the modes that never start over.</summary>
    public long Period { get; init; }

    public int Score { get; set; }

    public int Fights { get; set; }
}
