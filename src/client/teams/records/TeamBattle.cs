namespace Quellix.Teams;

/// <summary>One match of two teams of two.</summary>
public sealed class TeamBattle(Data? data) : ServerObject(data)
{
    private const int NotChosen = -1;

    [Key("id")] public int ID { get; private set; }
    [Key("date_creation")] public int DateCreation { get; private set; }
    [Key("id_room")] public int RoomID { get; private set; }

    /// <summary>One of the steps of <see cref="TeamBattleConfig"/>.</summary>
    [Key("step")] public int Step { get; private set; }

    /// <summary>Who bans or picks next.</summary>
    [Key("id_player_step_turn")] public int PlayerStepTurnID { get; private set; }

    /// <summary>The duel being played now.</summary>
    [Key("id_battle_turn")] public int BattleTurnID { get; private set; }

    [Key("time_last_update")] public int TimeLastUpdate { get; private set; }

    /// <summary>Seconds spent in the step; a view may advance it between answers.</summary>
    [Key("time_running")] public int CurrentTimeStep { get; set; }

    [Key("time_step_max")] public int TimeStepMax { get; private set; }

    /// <summary>When the last forfeit vote started, in Unix seconds.</summary>
    [Key("timestamp_last_forfeit")] public long TimestampLastForfeit { get; private set; }

    public List<Team> Teams { get; private set; } = [];
    public List<int> BattlesIDs { get; private set; } = [];
    public TeamBattleResult? Result { get; private set; }
    public List<string> SentTips { get; } = [];
    public List<string> ReceivedTips { get; } = [];

    /// <summary>The duel on screen. Until one is chosen, reading it adopts the duel being played.</summary>
    public int WatchingBattleTurnID { get => field == NotChosen ? field = BattleTurnID : field; set; } = NotChosen;

    private IEnumerable<PlayerInTeamBattle> AllPlayers => Teams.SelectMany(team => team.Players);

    private List<PlayerInTeamBattle> OwnPlayers => GetPlayerTeam()?.Players ?? [];

    public Team? GetPlayerTeam() => Teams.Find(team => team.HasLocalPlayer());

    public Team? GetOpponentTeam() => Teams.Find(team => !team.HasLocalPlayer());

    public PlayerInTeamBattle? GetPlayerInTeamBattle() => OwnPlayers.Find(player => player.IsLocal);

    public PlayerInTeamBattle? GetPlayerInTeamBattleWithID(long id) => AllPlayers.FirstOrDefault(player => player.ID == id);

    public PlayerInTeamBattle? GetTeamMateInTeamBattle() => OwnPlayers.Find(player => !player.IsLocal);

    /// <summary>The opponent who watches while the other one plays.</summary>
    public PlayerInTeamBattle? GetOpponentTeamSpectator(long opponentPlayingID) =>
        GetOpponentTeam()?.Players.Find(player => player.ID != opponentPlayingID);

    /// <summary>True for the local player as well.</summary>
    public bool IsTeamMate(long id) => OwnPlayers.Exists(player => player.ID == id);

    /// <summary>In seconds; negative once the step has overrun.</summary>
    public int GetStepTimeLeft() => TimeStepMax - CurrentTimeStep;

    public int PlayersCount() => AllPlayers.Count();

    public int ReadyPlayersCount() => AllPlayers.Count(player => player.IsReady);

    public int HasDeckPlayerCount() => AllPlayers.Count(player => player.Deck is not null);

    public List<int> GetBannedClans() => [.. AllPlayers.SelectMany(player => player.Bans).Distinct()];

    /// <summary>A vote runs while some of the local team, but not all, have voted.</summary>
    public bool ShouldShowForfeitPopup() =>
        OwnPlayers.Exists(player => player.Forfeit) && OwnPlayers.Exists(player => !player.Forfeit);

    public bool CanForfeit() => GetPlayerInTeamBattle() is not { Forfeit: true };

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "teams":
                Teams = Raw.Records(value, team => new Team(team));
                break;
            case "ids_battles":
                BattlesIDs = Raw.List(value, Raw.Int);
                break;
            case "result":
                Result = new TeamBattleResult(new Data(value));
                break;
        }
    }
}
