/*
 * Holds the winning team's id and each team's result, and answers for the local player by matching
 * player ids.
 */
namespace Quellix.Teams;

/// <summary>The outcome of a team battle.</summary>
public sealed class TeamBattleResult(Data? data) : ServerObject(data)
{
    /// <summary>0 for a draw.</summary>
    [Key("winningTeamID")] public int WinningTeamID { get; private set; }

    public List<TeamResult> Teams { get; private set; } = [];

    /// <summary>
    /// Null when no listed team contains the local player.
    /// </summary>
    public PlayerInTeamResult? GetPlayerInResult() => Teams.SelectMany(team => team.Players).FirstOrDefault(IsLocal);

    /// <summary>
    /// If the local player is in no team, the left side is null and never equals the id, so even a
    /// draw's 0 gives false.
    /// </summary>
    public bool HasWon() => Teams.Find(team => team.Players.Exists(IsLocal))?.ID == WinningTeamID;

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "teams")
            Teams = Raw.Records(value, team => new TeamResult(team));
    }

    private static bool IsLocal(PlayerInTeamResult player) => Player.IsLocalID(player.ID);
}
