using Quellix.App;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Teams;

namespace Quellix.Duel;

/// <summary>The duel as the server last reported it. Later statuses are merged in place, so its sides and cards last.</summary>
public sealed class Battle(Data? data) : ServerObject(data)
{
    public const int RegularRounds = 4;

    private const int NotShownYet = -1;

    private int shownRound = NotShownYet;

    [Key("id")] public long ID { get; private set; }
    [Key("teamBattleManagerID")] public long TeamBattleManagerID { get; private set; }

    /// <summary>The server's counter, from 0.</summary>
    [Key("round")] public int Round { get; set; }

    [Key("turnPlayerID")] public long TurnPlayerID { get; private set; }
    [Key("roundElapsedTime")] public int RoundElapsedTime { get; private set; }
    [Key("roundTotalTime")] public int RoundTotalTime { get; private set; }
    [Key("battleRuleID")] public long BattleRuleID { get; private set; }
    [Key("creationTime")] public long CreationTime { get; private set; }

    public PlayerInBattle? Player0 { get; private set; }
    public PlayerInBattle? Player1 { get; private set; }
    public BattleWeather? BattleWeather { get; private set; }

    /// <summary>Null when the server sent no script.</summary>
    public List<TutorialLine>? TutorialDialogs { get; private set; }

    /// <summary>Null until <see cref="LoadResult"/> has succeeded.</summary>
    public Result? Result { get; private set; }

    /// <summary>Why the last <see cref="LoadResult"/> brought no result, in the player's language.</summary>
    public string? ResultError { get; private set; }

    /// <summary>Whether the local side commits its card first in the round shown.</summary>
    public bool IsPlayerCourageThisRound { get; private set; }

    /// <summary>The round on screen. It starts from the server's counter when it is first read.</summary>
    public int LocalRound
    {
        get => shownRound < 0 ? shownRound = Round : shownRound;
        set => shownRound = value;
    }

    public BattleConfig.GAMESTATUS GameStatus
    {
        get => BattleConfig.GetGameStatusFromString(Status);
        set => Status = BattleConfig.GetStringFromGameStatus(value);
    }

    public bool IsTeamBattle => TeamBattleManagerID > 0 || OtherTeamBattleID > 0;

    /// <summary>Whether this is a team duel that stands still while the team battle's other duel is played.</summary>
    public bool IsWaitingForOtherDuel => IsTeamBattle && TeamBattleMng.Instance.CurrentTeamBattle is { } team && team.BattleTurnID != ID;

    /// <summary>Of the turn, when the status was written.</summary>
    public int SecondsLeft => RoundTotalTime - RoundElapsedTime;

    /// <summary>The local side; in a watched team duel, the team-mate's.</summary>
    public PlayerInBattle Player => Side(IsPlayer0Local ? Player0 : Player1);

    public PlayerInBattle Opponent => Side(IsPlayer0Local ? Player1 : Player0);

    [Key("status")] private string? Status { get; set; }
    [Key("id_team_battle_manager")] private long OtherTeamBattleID { get; set; }

    private bool IsPlayer0Local =>
        Player0 is { IsLocal: true }
        || (Player1 is not { IsLocal: true } && (TeamBattleInPlay?.IsTeamMate(Side(Player0).ID) ?? true));

    private static TeamBattle? TeamBattleInPlay =>
        TeamBattleMng.Instance.IsInTeamBattle() ? TeamBattleMng.Instance.CurrentTeamBattle : null;

    public bool IsPlayerTurn() => TurnPlayerID == Player.ID;

    public bool IsBattleDay() => DaytimeMng.Instance.IsDay(CreationTime);

    /// <summary>As the table shows it: false without the battle scene.</summary>
    public bool HasPlayerPlayedThisRound() => HasPlayedThisRound(isPlayer: true);

    public bool HasOpponentPlayedThisRound() => HasPlayedThisRound(isPlayer: false);

    public void CheckCurrentCourage() => IsPlayerCourageThisRound = HasOpponentPlayedThisRound() != IsPlayerTurn();

    public bool HasExtraRound() => Player.HasExtraRound() || Opponent.HasExtraRound();

    public bool GoToExtraRound() => shownRound == RegularRounds && HasExtraRound();

    public bool IsExtraRound() => shownRound == RegularRounds + 1 && HasExtraRound();

    public CardInBattle? GetCurrentPlayerCardInBattle() => CardOfRound(Player, shownRound);

    public CardInBattle? GetCurrentOpponentCardInBattle() => CardOfRound(Opponent, shownRound);

    public CardInBattle? GetPreviousPlayerCardInBattle() => CardOfRound(Player, shownRound - 1);

    public CardInBattle? GetPreviousOpponentCardInBattle() => CardOfRound(Opponent, shownRound - 1);

    /// <summary>
    /// Loads the result, then the missions that progressed. The callback runs whatever fails, unless the player was logged
    /// out: without a result it finds <see cref="ResultError"/> set, and showing that is up to it.
    /// </summary>
    public void LoadResult(Player player, Player opponent, Action? callback)
    {
        ResultError = null;
        API.DoSingleApiCall(new APICall(
            "battles.result", new JsonMap { ["id"] = ID }, OnAnswer, _ => Fail(ErrorsHandler.ConnectionError)));

        void OnAnswer(Data answer, ErrorsData? errors)
        {
            if (errors is { EndedSession: true })
                return;

            if (errors.HasErrors())
            {
                Fail(errors.First.Message);
                return;
            }

            var outcome = answer.FindData("Battle") ?? new Data();
            if (answer.Exist("Ranking"))
                outcome.DataDict["Ranking"] = answer.Get("Ranking");
            Result = new Result(outcome, player.Clone(), opponent.Clone());
            LoadMissionsProgressed(Result, callback);
        }

        void Fail(string message)
        {
            ResultError = message;
            callback?.Invoke();
        }
    }

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "Player0":
                Player0 = MergeSide(Player0, new Data(value));
                break;
            case "Player1":
                Player1 = MergeSide(Player1, new Data(value));
                break;
            case "Tutorial":
                TutorialDialogs = ReadTutorial(new Data(value));
                break;
            case "BattleWeather":
                BattleWeather = new BattleWeather(new Data(value));
                break;
        }
    }

    private static PlayerInBattle Side(PlayerInBattle? side) =>
        side ?? throw new InvalidOperationException("The battle's status lacks one of its sides.");

    private static bool HasPlayedThisRound(bool isPlayer)
    {
        var row = BattleScene.Instance?.CardsOf(isPlayer) ?? [];
        return row.Any(card => card.CardInBattle is not null && card.HasBeenPlayedThisRound());
    }

    private static CardInBattle? CardOfRound(PlayerInBattle side, int round) =>
        round > 0 ? side.GetCharacterPlayedInRound(round - 1) : null;

    private static PlayerInBattle MergeSide(PlayerInBattle? side, Data received)
    {
        // "isPlayer" comes first, because the cards take it over as they are built.
        var flat = new JsonMap { ["isPlayer"] = false };
        foreach (var (key, value) in received.DataDict.Concat(received.FindData("Player")?.DataDict ?? []))
            flat[key] = value;
        flat.Remove("Player");

        var playerID = flat.TryGetValue("id", out var id) ? Raw.Int(id) : side?.ID ?? 0;
        flat["isPlayer"] = TeamBattleInPlay?.IsTeamMate(playerID) ?? Records.Player.IsLocalID(playerID);

        side ??= new PlayerInBattle(null);
        side.SetData(new Data(flat));
        return side;
    }

    private static List<TutorialLine> ReadTutorial(Data tutorial) =>
    [
        .. Raw.List(tutorial.Find("messages"), Raw.Text).Select((text, index) =>
            new TutorialLine(index, T._(text), TutorialConfig.NPC.MIRVA, TutorialConfig.POSITION.TOP_RIGHT)),
    ];

    private void LoadMissionsProgressed(Result result, Action? callback)
    {
        API.DoSingleApiCall(new APICall(
            "missions.progressedInBattle", new JsonMap { ["battleID"] = ID }, OnAnswer, _ => callback?.Invoke()));

        void OnAnswer(Data answer, ErrorsData? errors)
        {
            if (!errors.HasErrors())
                result.MissionsProgressed.AddRange(PlayerMission.ListOf(answer));
            if (errors is not { EndedSession: true })
                callback?.Invoke();
        }
    }
}
