using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The rewards calendar: a day that has opened is claimed by a touch, and a countdown tells when the next opens.</summary>
public sealed partial class RewardsCalendarView : Component
{
    private bool hasNextReward;
    private bool hasDayToClaim;
    private long nextRewardTimestamp;
    private Coroutine? nextRewardTimerCr;

    public static RewardsCalendarView? Instance => SoleOrNull<RewardsCalendarView>();

    public bool IsShown => motionPopup.IsShown;

    public void Show()
    {
        motionPopup.Show();
        Refresh();
    }

    /// <summary>The unclaimed mark follows the answer only: without one, it stays as it was.</summary>
    public void Refresh()
    {
        loader.SetActive(daysLayout.Children.Count == 0);
        RewardsCalendarHandler.GetCalendar(ShowDays, () =>
        {
            if (!IsDestroyed)
                loader.SetActive(false);
        });
    }

    public void ClearDays() => daysLayout.DestroyChildren();

    public void Hide()
    {
        Coroutines.SecureStop(ref nextRewardTimerCr);
        motionPopup.Hide(ClearDays);
    }

    // Cleared here, on the answer, so that two loads at once cannot show the days twice.
    private void ShowDays(List<RewardsCalendarDay> days)
    {
        hasDayToClaim = days.Exists(day => day is { Available: true, Claimed: false });
        PlayerMng.Instance.HasAdventUnclaimedRewards = hasDayToClaim;
        HomeScene.Instance?.HomeView.RefreshAdventCalendarNotification();
        if (IsDestroyed || !motionPopup.IsShown)
            return;

        ClearDays();
        loader.SetActive(false);
        hasNextReward = false;
        foreach (var day in days)
        {
            daysLayout.Add(new RewardsCalendarDayPrefab()).SetDay(day);
            if (!day.Available)
                (hasNextReward, nextRewardTimestamp) = (true, GameMng.Instance.ClientParameters?.TimestampNextDailyRefresh ?? 0);
        }

        if (hasNextReward && !hasDayToClaim)
        {
            Coroutines.SecureStart(NextRewardTimer(), ref nextRewardTimerCr);
        }
        else
        {
            Coroutines.SecureStop(ref nextRewardTimerCr);
            nextRewardTimerText.Text = Headline();
        }
    }

    // While a day waits, the line says so: the next day's opening matters only once nothing is left to claim.
    private string Headline() => hasDayToClaim
        ? T._("Touch to claim!")
        : hasNextReward
            ? T._("Next reward available in {0}", nextRewardTimestamp > TolvikUtils.Timestamp
                ? TolvikText.GetTimerTextFromTimestamp(nextRewardTimestamp, fullText: true, includeDays: true)
                : "-")
            : T._("All rewards are available");

    private Routine NextRewardTimer()
    {
        while (!IsDestroyed && motionPopup.PopupGroup.ActiveInTree)
        {
            nextRewardTimerText.Text = Headline();
            yield return Wait.RealSeconds(1);
        }
    }
}
