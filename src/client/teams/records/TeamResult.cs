/*
 * Reads one team's ID, life and players from server data; the players go through SetSpecificData
 * because each raw entry must become a PlayerInTeamResult.
 */
namespace Quellix.Teams;

/// <summary>How one team came out of a team battle.</summary>
public sealed class TeamResult(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("life")] public int Life { get; private set; }

    public List<PlayerInTeamResult> Players { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "players")
            Players = Raw.Records(value, player => new PlayerInTeamResult(player));
    }
}
