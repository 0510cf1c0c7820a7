using Quellix.Net;

namespace Quellix.Progression;

/// <summary>The rewards calendar's requests. An error answer shows its first error and calls nothing back.</summary>
public static class RewardsCalendarHandler
{
    public static void GetCalendar(Action<List<RewardsCalendarDay>>? onGet, Action? onFailed = null) =>
        API.Send("advent.get", null, answer => onGet?.Invoke(answer.GetRecords("Days", day => new RewardsCalendarDay(day))), onFailed);

    public static void ClaimRewards(RewardsCalendarDay day, Action<List<Reward>>? onGet, Action? onFailed = null) =>
        API.Send("advent.claim", new JsonMap { ["id"] = day.ID }, answer => onGet?.Invoke(Reward.ListOf(answer.Find("Rewards"))), onFailed);
}
