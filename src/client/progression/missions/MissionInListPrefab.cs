/*
 * Fills one mission cell and keeps it current. SetMission stores the mission and the rewards
 * callback, sets the texts and switches from them, then lets RefreshProgress draw the bar,
 * animated when there is a gain to show. Afterwards Update rewrites the countdown, and the click
 * handlers read what was stored. Whether the mission is locked is worked out on demand from the
 * missions that MissionsView has loaded.
 */
using System.Globalization;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The cell of one mission: in a list, or, more compact and with a rewards button, on the banner.</summary>
public sealed partial class MissionInListPrefab(bool isBanner = false) : Component
{
    private const string BattlePassIcon = "battlepass";
    private const float ProgressDelay = 0.5f;
    private const float ProgressTime = 1;

    private Action? onShowRewards;
    /// <summary>
    /// The timestamp last written to the timer, so that Update formats the text once per change of
    /// the clock and not on each call.
    /// </summary>
    private long timerShownAt;

    /// <summary>
    /// Null until SetMission runs, which the pattern in Update allows for.
    /// </summary>
    public PlayerMission PlayerMission { get; private set; } = null!;

    private Mission Mission => PlayerMission.Mission;

    /// <summary>
    /// Null when the missions screen does not exist, has not loaded yet, or holds no mission with
    /// that id.
    /// </summary>
    private PlayerMission? MissionBefore => MissionsView.Instance?.GetMissionByID(Mission.MissionBeforeID);

    /// <summary>
    /// A mission before that cannot be found counts as not done. With MissionBeforeID 12 and no
    /// mission 12 loaded, this one is locked and LockedText uses the sentence without a name.
    /// </summary>
    private bool IsLocked => Mission.MissionBeforeID != 0 && MissionBefore is not { IsDone: true };

    private string LockedText => MissionBefore is { } before
        ? T._("Complete the mission {0} to unlock this mission", before.Mission.Name)
        : T._("Complete a mission to unlock this mission");

    /// <param name="isMissionProgress">Counts up from where the mission stood before.</param>
    public void SetMission(PlayerMission playerMission, bool isMissionProgress, Action? onRewards)
    {
        (PlayerMission, onShowRewards) = (playerMission, onRewards);
        // A cell that shows progress skips the lock, so the description stays the mission's own.
        var showsLock = !isMissionProgress && IsLocked;
        nameText.Text = Mission.Name;
        iconImg.Picture = MissionIcons.Of(Mission);
        lockImg.SetActive(showsLock);
        descriptionText.Text = showsLock ? LockedText : Mission.Description;
        pointsGroup.SetActive(Mission.Points > 0);
        pointsText.Text = $"{Mission.Points}";
        timerText.Text = Mission.DateEnd == 0 ? T._("Permanent") : TimeLeft(Mission.DateEnd - TolvikUtils.Timestamp);
        timerShownAt = TolvikUtils.Timestamp;
        progressBarBg.SetActive(!PlayerMission.IsDone);
        completedImg.SetActive(PlayerMission.IsDone);
        missionRewardBtn.SetActive(PlayerMission.IsDone && onRewards is not null);
        completedText.SetActive(PlayerMission.IsDone && onRewards is null);
        // The icon name alone decides the battle pass look.
        Dress(isBattlePass: Mission.IconName == BattlePassIcon);
        RefreshProgress(isMissionProgress);
    }

    public void OnClick()
    {
        // What is on the banner has just advanced, so it cannot be locked.
        if (!isBanner && IsLocked)
            GenericPopupView.Instance.Show(T._("This mission is locked"), LockedText);
        else
            ShowPrizesPopup();
    }

    public void OnShowRewards() => onShowRewards?.Invoke();

    // A mission's time left counts down while the list shows it, a second at a time.
    protected override void Update()
    {
        if (isBanner || PlayerMission is not { Mission.DateEnd: not 0 } || TolvikUtils.Timestamp == timerShownAt)
            return;

        timerShownAt = TolvikUtils.Timestamp;
        timerText.Text = TimeLeft(Mission.DateEnd - timerShownAt);
    }

    /// <summary>
    /// A time already past is held at 00:00:00:00. For example, 93784 seconds gives 01:02:03:04.
    /// </summary>
    private static string TimeLeft(long seconds) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"dd\:hh\:mm\:ss", CultureInfo.InvariantCulture);

    private void RefreshProgress(bool isMissionProgress)
    {
        // Clears what an earlier call left pending on the bar, which could otherwise play over the
        // new values.
        Tween.Cancel(progressBarImg);
        // With 7 of 10 reached and a gain of 3, the cell first shows 4/10 and a fill of 0.4, then
        // moves to 7/10 and 0.7. Without progress to show, it goes straight to 7/10.
        var before = PlayerMission.Quantity - (isMissionProgress ? PlayerMission.ProgressSinceLastUpdate : 0);
        progressionText.Text = $"{before}/{Mission.Quantity}";
        // The cast comes before the division, since dividing the integers would give 0 until the
        // mission is complete.
        progressBarImg.FillAmount = (float)before / Mission.Quantity;
        if (!isMissionProgress)
            return;

        Tween.Delay(progressBarImg, ProgressDelay, () =>
        {
            progressionText.Text = $"{PlayerMission.Quantity}/{Mission.Quantity}";
            TolvikTweens.FillImg(progressBarImg, (float)PlayerMission.Quantity / Mission.Quantity, ProgressTime);
        });
    }

    private void ShowPrizesPopup() => GenericPopupView.Instance.Show(
        $"{Mission.Name}\n<font=\"KOMIKAX_\"><size=32>{Mission.Description}</size></font>",
        string.Join(", ", PlayerMission.PrizesDescription));
}
