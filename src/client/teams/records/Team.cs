namespace Quellix.Teams;

/// <summary>A team with its members and, while it plays one, its team battle.</summary>
public sealed class Team(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("average_score")] public int AverageScore { get; private set; }

    public List<PlayerInTeamBattle> Players { get; private set; } = [];
    public TeamBattle? TeamBattle { get; set; }

    /// <summary>Formed by invitation, not by quick matching: its leader starts and stops the search.</summary>
    public bool IsManualTeam => ManualTeam > 0;

    [Key("manual_team")] private int ManualTeam { get; set; }

    private bool HasRoster { get; set; }

    public bool HasLocalPlayer() => Players.Exists(player => player.IsLocal);

    public bool IsPlayerLeader() => Players.Exists(player => player is { IsLeader: true, IsLocal: true });

    public bool IsEveryoneReady() => HasRoster && Players.TrueForAll(player => player.IsReady);

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "players")
        {
            Players = Raw.Records(value, player => new PlayerInTeamBattle(player));
            HasRoster = true;
        }
        else if (key == "TeamBattle")
        {
            MergeTeamBattle(value);
        }
    }

    // The same team battle stays in place, so that the watched duel and the tips outlive each answer.
    private void MergeTeamBattle(object? value)
    {
        var received = new Data(value);
        if (value is not JsonMap)
            TeamBattle = null;
        else if (TeamBattle is not null && TeamBattle.ID == received.Get<int>("id"))
            TeamBattle.SetData(received);
        else
            TeamBattle = new TeamBattle(received);
    }
}
