/*
 * Reads one result line, taking the plain values by key and building the nested player in
 * SetSpecificData.
 */
namespace Quellix.Progression;

/// <summary>One line of the ranking that comes with a duel's result.</summary>
public sealed class ResultRankingLine(Data? data) : ServerObject(data)
{
    [Key("rank")] public int Rank { get; private set; }
    [Key("score")] public int Score { get; private set; }
    [Key("league")] public int League { get; private set; }
    [Key("nb_matches")] public int NbMatches { get; private set; }

    /// <summary>
    /// A hidden player until the record brings one, so readers need no null check.
    /// </summary>
    public Player Player { get; private set; } = new(hidden: true);

    protected override void SetSpecificData(string key, object? value)
    {
        // Either spelling is accepted; if both came, the later would replace the earlier.
        if (key is "Player" or "player")
            Player = new Player(new Data(value));
    }
}
