using Quellix.Progression;

namespace Quellix.Duel;

/// <summary>How a duel ended for the local player, and what it brought them.</summary>
public sealed class Result(Data? data, Player player, Player opponent) : ServerObject(data)
{
    public const string Win = "win";
    public const string Lose = "lose";

    /// <summary><see cref="Win"/>, <see cref="Lose"/>, or anything else for a draw.</summary>
    [Key("result")] public string GameResult { get; private set; } = "";

    [Key("score")] public string Score { get; private set; } = "";
    [Key("scoreDiff")] public string ScoreDiff { get; private set; } = "";

    // Copies of the live sides, taken when the result arrived.
    public Player Player { get; } = player;
    public Player Opponent { get; } = opponent;

    // The sides as the result itself reports them.
    public PlayerInBattle? PlayerInBattle { get; private set; }
    public PlayerInBattle? OpponentInBattle { get; private set; }

    /// <summary>Null when none were sent.</summary>
    public List<Reward>? Rewards { get; private set; }

    /// <summary>Null when the mode has no ranking.</summary>
    public List<ResultRankingLine>? ResultRanking { get; private set; }

    public List<PlayerMission> MissionsProgressed { get; set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "Rewards":
                Rewards = Reward.ListOf(value);
                break;
            case "Player":
                PlayerInBattle = new PlayerInBattle(new Data(value));
                break;
            case "Opponent":
                OpponentInBattle = new PlayerInBattle(new Data(value));
                break;
            case "Ranking" when value is not null:
                ResultRanking = Raw.Records(value, line => new ResultRankingLine(line));
                break;
        }
    }
}
