namespace Quellix.Progression;

/// <summary>The local player's own place in a ranking.</summary>
public sealed class PlayerRankingLine(Data? data) : ServerObject(data)
{
    [Key("rank")] public int Rank { get; private set; }
    [Key("score")] public int Score { get; private set; }
}
