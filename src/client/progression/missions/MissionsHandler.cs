namespace Quellix.Progression;

/// <summary>The mission and season requests.</summary>
public static class MissionsHandler
{
    private static JsonMap AllGroups => new() { ["group"] = "all" };

    /// <summary>The player's missions by category id; none after an error answer.</summary>
    public static void LoadMissions(Action<Dictionary<int, List<PlayerMission>>>? onMissionsLoaded) =>
        SendIgnoringErrors("missions.playerMissions", AllGroups, answer => onMissionsLoaded?.Invoke(
            PlayerMission.ListOf(answer)
                .GroupBy(progress => progress.Mission.CategoryID)
                .ToDictionary(category => category.Key, category => category.ToList())));

    public static void LoadSeasonInfos(Action<MissionSeason?, SeasonPlayer?>? onSeasonInfosLoaded) =>
        SendIgnoringErrors("missions.seasonData", null, answer => onSeasonInfosLoaded?.Invoke(
            answer.FindRecord("MissionSeason", season => new MissionSeason(season)),
            answer.FindRecord("SeasonPlayer", standing => new SeasonPlayer(standing))));

    private static void SendIgnoringErrors(string call, JsonMap? parameters, Action<Data> onAnswer) =>
        API.DoSingleApiCall(new APICall(call, parameters, (answer, _) => onAnswer(answer)));
}
