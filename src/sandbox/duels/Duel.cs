using System.Globalization;
using System.Text.Json.Serialization;

namespace Quellix.Sandbox.Duels;

/// <summary>A duel as it is saved: who plays, on what terms, and the moves so far.</summary>
public sealed class Duel : ISavedRecord
{
    public required int Id { get; init; }

    public required int RoomId { get; init; }

    public required IReadOnlyList<Seat> Seats { get; init; }

    public required DuelTerms Terms { get; init; }

    public required long CreatedAt { get; init; }

    public required int TurnSeconds { get; init; }

    /// <summary>The number of the Dojo's lesson that this duel is.</summary>
    public int? Lesson { get; init; }

    /// <summary>The team battle that the duel belongs to; 0 for a duel of its own.</summary>
    public int TeamBattleId { get; init; }

    public IReadOnlyList<DuelBonus> Bonuses { get; init; } = [];

    public List<Move> Moves { get; init; } = [];

    /// <summary>When the turn clock starts. It lies ahead while the previous round is being played back.</summary>
    public long TurnStartsAt { get; set; }

    public DuelStatus Status { get; set; }

    /// <summary>The winning seat; null for a draw or while the duel goes on.</summary>
    public int? Winner { get; set; }

    string ISavedRecord.SaveKey => Id.ToString(CultureInfo.InvariantCulture);

    IEnumerable<long> ISavedRecord.Ids => [Id, TeamBattleId];

    [JsonIgnore]
    public bool IsFinished => Status != DuelStatus.Playing;

    /// <summary>Unique across both sides, and the same for whichever card sits in the slot.</summary>
    public static int InBattleId(int seat, int slot) => (10 * (seat + 1)) + slot;

    public bool IsPlayedBy(int playerId) => Seats.Any(seat => seat.PlayerId == playerId);

    public int SeatOf(Account account) => Seats[0].PlayerId == account.Id ? 0 : 1;

    public Verdict VerdictFor(int seat) => Winner is null ? Verdict.Draw : Winner == seat ? Verdict.Win : Verdict.Lose;
}

/// <summary>Whether a duel goes on, or how it ended. In lower case these are the words of the wire.</summary>
public enum DuelStatus { Playing, Done, Timeout, Left }
