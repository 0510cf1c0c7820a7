namespace Quellix.Sandbox.Duels.Bots;

/// <summary>How a bot conducts itself in one duel.</summary>
public sealed record BotBehaviour
{
    /// <summary>Its move for each round. Where there is none, or it is not allowed, the bot decides for itself.</summary>
    public IReadOnlyList<Move> Script { get; init; } = [];

    /// <summary>From the start of its turn to its move; drawn anew each turn when null.</summary>
    public double? ThinkSeconds { get; init; }

    /// <summary>Whether it hovers over its cards, opens its bet box and sends emotes.</summary>
    public bool Gestures { get; init; } = true;

    /// <summary>Plays as a beginner would, so that a beginner can win: any card, a modest bet and never a fury.</summary>
    public bool IsGentle { get; init; }

    /// <summary>From this round on, counted from 0, it lets its clock run out.</summary>
    public int? StallsInRound { get; init; }

    /// <summary>In this round, counted from 0, it forfeits instead of playing.</summary>
    public int? QuitsInRound { get; init; }
}

/// <summary>What the bots do when challenged.</summary>
public enum ChallengeAnswer { Accept, Refuse, Ignore }
