namespace Quellix.Teams;

/// <summary>The requests about teams and team battles. Most show an error and then call back all the same.</summary>
/// <remarks>A callback that takes a team gets null when the answer carries none.</remarks>
public static class TeamBattleHandler
{
    public static void CreateNewTeam(Action? cb = null) => Command("teams.create", null, cb);

    public static void CreateTeamAndFindOpponents(List<int> matesIDs, bool quickTeam, Action? cb = null) =>
        Command("teams.create", new JsonMap { ["teamMatesIDs"] = matesIDs, ["fromQuickTeam"] = quickTeam }, cb);

    /// <summary>Shows no error: an error answer counts as having no team.</summary>
    public static void GetCurrentTeam(Action<Data?>? cb) => API.DoSingleApiCall(new APICall(
        "teams.get", null, (answer, errors) => cb?.Invoke(errors.HasErrors() ? null : answer.FindData("Team"))));

    public static void JoinTeam(int teamID, Action<Data?>? cb) => AskTeam("teams.join", new JsonMap { ["teamID"] = teamID }, cb);

    public static void SetReady(Action<Data?>? cb) => AskTeam("teams.ready", null, cb);

    public static void GetAvailableClans(Action<List<int>>? cb) => Ask("teambattles.clans", null, answer =>
    {
        if (answer.Exist("clanIDs"))
            cb?.Invoke(Raw.List(answer.Get("clanIDs"), Raw.Int));
    });

    public static void CreateTeamBattle(int opponentTeamID, Action? cb = null) =>
        Command("teambattles.create", new JsonMap { ["opponentTeamID"] = opponentTeamID }, cb);

    public static void Forfeit(int teamBattleID, Action? cb = null) =>
        Command("teambattles.forfeit", InTeamBattle(teamBattleID), cb);

    private static JsonMap InTeamBattle(int teamBattleID, JsonMap? others = null) =>
        new(others ?? []) { ["teamBattleID"] = teamBattleID };

    private static void Command(string call, JsonMap? parameters, Action? cb) => Ask(call, parameters, _ => cb?.Invoke());

    private static void AskTeam(string call, JsonMap? parameters, Action<Data?>? cb) =>
        Ask(call, parameters, answer => cb?.Invoke(answer.FindData("Team")));

    private static void Ask(string call, JsonMap? parameters, Action<Data> onAnswer) =>
        API.DoSingleApiCall(new APICall(call, parameters, (answer, errors) =>
        {
            errors.ShowIfAny();
            onAnswer(answer);
        }));
}
