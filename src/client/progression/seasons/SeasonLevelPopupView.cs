/*
 * Shows a season's levels and how far the player has come. Show fills in the header, starts the
 * countdown and requests the levels; ShowLevels then builds the rows and scrolls to the player's
 * level. The stored season feeds the countdown and the season's description, and the stored
 * standing tells whether an answer belongs to the current Show. A row calls RefreshBadgesBehind
 * after its claim.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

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
        // Emptied first, so that the last season's banner does not stay while the new one loads,
        // or when this season has none.
        bannerImg.Picture = null;
        if (season.BannerURL != "")
            ImageAPI.LoadImage(this, season.BannerURL, bannerImg);
        // The lambda holds on to this call's standing, which ShowLevels compares with the field
        // when the answer comes.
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
        // A missions screen that is not in view is left alone.
        if (MissionsView.Instance is { Node.ActiveInTree: true } missions)
            missions.RefreshSeasonNotification();
    }

    /// <summary>
    /// Gives an empty text once the end has passed, or before a season is set.
    /// </summary>
    private string TimeLeft() => currentSeason is { EndTimestamp: var end } && end > TolvikUtils.Timestamp
        ? $"{TolvikText.GetTimerTextFromTimestamp(end, fullText: true, includeDays: true)} {T._("left")}"
        : "";

    private Routine SeasonTimer()
    {
        // Ends by itself once the popup is no longer active, and the next Show starts another.
        while (motionPopup.PopupGroup.ActiveInTree)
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
        // Drops an answer that comes after closing, or one requested with a standing that a later
        // Show has since replaced.
        if (IsDestroyed || !motionPopup.IsShown || !ReferenceEquals(standing, seasonPlayer))
            return;

        // A scroll still waiting from an earlier filling may aim at a row that is about to be
        // destroyed.
        Tween.Cancel(levelList);
        levelList.Content.DestroyChildren();
        levelLoader.SetActive(false);
        // A player without a standing counts as level 0.
        var reached = standing?.Level ?? 0;
        SeasonLevelPrefab? target = null;
        foreach (var level in levels.OrderByDescending(level => level.ID))
        {
            var cell = levelList.Content.Add(new SeasonLevelPrefab()).SetLevel(level);
            // Going down from the top, the first level not above the player's is the highest one
            // reached. With levels 5, 4 and 3 and a player at 4, the target is row 4; a player at
            // 0 leaves it null.
            if (target is null && level.ID <= reached)
                target = cell;
        }

        // The player's level in the middle, or the lowest at the bottom below every level.
        Tween.Delay(levelList, ScrollDelay, () =>
        {
            var position = target is null ? new Vector2(0, levelList.Travel.Y) : levelList.PositionCentering(target.Node);
            Tween.Of(levelList, () => levelList.Content.AnchoredPosition, position, ScrollTime, levelList.ScrollTo);
        });
    }
}
