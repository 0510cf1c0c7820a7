/*
 * Sends the requests for missions, seasons, levels and rewards, and passes the answers to
 * callbacks as objects, storing nothing. The Load methods go through SendIgnoringErrors, whose
 * callback runs even when the answer carries errors. The level and claim methods use API.Send, and
 * those that take onFailed pass it along. A null callback does not stop a request from being sent.
 */
using Quellix.Net;

namespace Quellix.Progression;

/// <summary>The mission and season requests.</summary>
public static class MissionsHandler
{
    /// <summary>
    /// A new map on each read, so no two calls share their parameters.
    /// </summary>
    private static JsonMap AllGroups => new() { ["group"] = "all" };

    /// <summary>The player's missions by category id; none after an error answer.</summary>
    public static void LoadMissions(Action<Dictionary<int, List<PlayerMission>>>? onMissionsLoaded) =>
        SendIgnoringErrors("missions.playerMissions", AllGroups, answer => onMissionsLoaded?.Invoke(
            PlayerMission.ListOf(answer)
                .GroupBy(progress => progress.Mission.CategoryID)
                .ToDictionary(category => category.Key, category => category.ToList())));

    /// <summary>
    /// Asks for the same group as LoadMissions but hands over one flat list, not grouped by
    /// category.
    /// </summary>
    public static void LoadLevelsMissions(Action<List<PlayerMission>>? onMissionsLoaded) =>
        SendIgnoringErrors("missions.reachLevel", AllGroups, answer => onMissionsLoaded?.Invoke(PlayerMission.ListOf(answer)));

    /// <summary>
    /// Either argument can be null on its own, so a caller must handle a season without a standing
    /// and the reverse.
    /// </summary>
    public static void LoadSeasonInfos(Action<MissionSeason?, SeasonPlayer?>? onSeasonInfosLoaded) =>
        SendIgnoringErrors("missions.seasonData", null, answer => onSeasonInfosLoaded?.Invoke(
            answer.FindRecord("MissionSeason", season => new MissionSeason(season)),
            answer.FindRecord("SeasonPlayer", standing => new SeasonPlayer(standing))));

    /// <param name="onFailed">After an error answer, whose error is shown, or a transport failure.</param>
    public static void GetLevels(Action<List<SeasonLevel>>? onLoaded, Action? onFailed = null) =>
        API.Send("missions.levels", null, answer =>
            onLoaded?.Invoke(answer.GetRecords("Levels", level => new SeasonLevel(level))), onFailed);

    /// <inheritdoc cref="GetLevels"/>
    public static void ClaimSeasonLevelReward(SeasonLevel level, Action<List<Reward>>? onClaimed, Action? onFailed = null) =>
        API.Send("missions.claim", new JsonMap { ["id"] = level.ID }, answer =>
            onClaimed?.Invoke(Reward.ListOf(answer.Find("Rewards"))), onFailed);

    /// <summary>What a level gives, and its lines of rich text, without claiming it.</summary>
    public static void GetSeasonLevelReward(SeasonLevel level, Action<List<Reward>, List<string>>? onLoaded) =>
        API.Send("missions.levelRewards", new JsonMap { ["id"] = level.ID }, answer => onLoaded?.Invoke(
            Reward.ListOf(answer.Find("Rewards")), Reward.DescriptionsOf(answer.Find("rewardsDescription"), answer.Find("rewardsDescriptionPhrases"))));

    /// <summary>
    /// The errors are dropped and the answer is passed on regardless, so a caller that waits for
    /// its callback can still finish. MissionsProgressMng.SendSilently does the opposite and skips
    /// its callback on errors.
    /// </summary>
    private static void SendIgnoringErrors(string call, JsonMap? parameters, Action<Data> onAnswer) =>
        API.DoSingleApiCall(new APICall(call, parameters, (answer, _) => onAnswer(answer)));
}
