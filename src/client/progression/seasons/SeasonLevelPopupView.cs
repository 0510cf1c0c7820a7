namespace Quellix.Progression;

/// <summary>The levels of the mission season, highest first: reached ones are claimed, the others say what they give.</summary>
public sealed partial class SeasonLevelPopupView : Component
{
    private const float ScrollDelay = 0.1f;
    private const float ScrollTime = 0.25f;

    private MissionSeason? currentSeason;
    private SeasonPlayer? seasonPlayer;
    private Coroutine? seasonTimerCr;

    public static SeasonLevelPopupView? Instance => SoleOrNull<SeasonLevelPopupView>();

    public bool IsShown => motionPopup.IsShown;

    public void Show(MissionSeason season, SeasonPlayer? standing)
    {
        (currentSeason, seasonPlayer) = (season, standing);
        motionPopup.Show();
        levelLoader.SetActive(true);
        seasonName.Text = RichText.Escape(season.Title);
        timeLeftText.Text = TimeLeft();
        Coroutines.SecureStart(SeasonTimer(), ref seasonTimerCr);
        seasonLevelText.Text = $"{standing?.Level ?? 0}";
        bannerImg.Picture = null;
        if (season.BannerURL != "")
            ImageAPI.LoadImage(this, season.BannerURL, bannerImg);
        MissionsHandler.GetLevels(levels => ShowLevels(levels, standing), OnLevelsFailed);
    }

    public void Hide() => motionPopup.Hide(levelList.Content.DestroyChildren);

    public void OnSeasonInfos()
    {
        if (currentSeason is { } season)
            GenericToolTipView.Instance.Show(RichText.Escape(season.Title), RichText.Escape(season.Description));
    }

    /// <summary>After a claim: the badges of the screens behind follow the server.</summary>
    public static void RefreshBadgesBehind()
    {
        HomeView.Running?.RefreshNotificationsIcons();
        if (MissionsView.Instance is { Node.ActiveInTree: true } missions)
            missions.RefreshSeasonNotification();
    }

    private string TimeLeft() => currentSeason is { EndTimestamp: var end } && end > TolvikUtils.Timestamp
        ? $"{TolvikText.GetTimerTextFromTimestamp(end, fullText: true, includeDays: true)} {T._("left")}"
        : "";

    private Routine SeasonTimer()
    {
        while (Node.ActiveInTree)
        {
            timeLeftText.Text = TimeLeft();
            yield return Wait.RealSeconds(1);
        }
    }

    private void OnLevelsFailed()
    {
        if (!IsDestroyed)
            levelLoader.SetActive(false);
    }

    // Cleared here, on the answer, so that a reopening or a second load cannot list the levels twice.
    private void ShowLevels(List<SeasonLevel> levels, SeasonPlayer? standing)
    {
        if (IsDestroyed || !motionPopup.IsShown || !ReferenceEquals(standing, seasonPlayer))
            return;

        levelList.Content.DestroyChildren();
        levelLoader.SetActive(false);
        var reached = standing?.Level ?? 0;
        var target = -1;
        foreach (var (index, level) in levels.OrderByDescending(level => level.ID).Index())
        {
            levelList.Content.Add(new SeasonLevelPrefab()).SetLevel(level);
            if (target < 0 && level.ID <= reached)
                target = index;
        }

        var position = target < 0 ? 0 : 1 - ((float)target / levels.Count);
        Tween.Delay(levelList, ScrollDelay, () =>
            Tween.Of(levelList, () => levelList.VerticalPosition, position, ScrollTime, value => levelList.VerticalPosition = value));
    }
}
