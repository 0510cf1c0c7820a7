namespace Quellix.Teams;

/// <summary>The outcome of a team battle.</summary>
public sealed class TeamBattleResult(Data? data) : ServerObject(data)
{
    /// <summary>0 for a draw.</summary>
    [Key("winningTeamID")] public int WinningTeamID { get; private set; }

    public List<TeamResult> Teams { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "teams")
            Teams = Raw.Records(value, team => new TeamResult(team));
    }
}
