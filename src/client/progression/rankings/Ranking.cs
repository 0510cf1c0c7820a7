namespace Quellix.Progression;

/// <summary>The ranking of a room or of the Rift.</summary>
public sealed class Ranking(Data? data) : ServerObject(data)
{
    public List<RankingLine> RankingLines { get; private set; } = [];

    /// <summary>Null when the player is not ranked.</summary>
    public PlayerRankingLine? PlayerRankingLine { get; private set; }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "Ranking")
            RankingLines = Raw.Records(value, (line, index) => new RankingLine(line, rank: index + 1));
        else if (key == "playerRankingData" && value is JsonMap)
            PlayerRankingLine = new PlayerRankingLine(new Data(value));
    }
}
