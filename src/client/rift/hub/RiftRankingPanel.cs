/*
 * Opens, fills and closes the exploration ranking. OnRanking activates the page, slides the box in
 * and requests fresh lines, which ShowRanking draws when they arrive. Closing slides the box out
 * and hides the page only at the end, so IsOpen stays true during that slide. Both slides animate
 * rankingRT, so each cancels whatever still runs on it before starting.
 */
using Quellix.App;
using Quellix.Progression;

namespace Quellix.Rifts.Hub;

/// <summary>The exploration ranking, slid in from the right over the hub.</summary>
public sealed partial class RiftRankingPanel : Component
{
    private const float SlideSeconds = 0.2f;
    private const string Highlight = "#F2A704";

    public bool IsOpen => rankingGroup.ActiveSelf;

    public void OnRanking()
    {
        rankingGroup.SetActive(true);
        Tween.Cancel(rankingRT);
        // The start position is set before the tween, so reopening during a closing slide begins
        // again from the right.
        rankingRT.AnchoredPosition = new Vector2(HiddenOffset, 0);
        Tween.Of(rankingRT, () => rankingRT.AnchoredPosition.X, 0, SlideSeconds, MoveTo).Eased(Ease.OutQuad);
        RefreshExplorationRanking();
    }

    public void OnCloseRanking()
    {
        Tween.Cancel(rankingRT);
        // Starts from the current position, so closing halfway through the opening slide turns
        // back from there.
        Tween.Of(rankingRT, () => rankingRT.AnchoredPosition.X, HiddenOffset, SlideSeconds, MoveTo).Eased(Ease.InQuad)
            .Then(() => rankingGroup.SetActive(false));
    }

    public void RefreshExplorationRanking()
    {
        rankingLoader.SetActive(true);
        rankingEmptyNote.SetActive(false);
        // Earlier lines stay in the list while the request runs. The second callback only removes
        // the loader and leaves them in place.
        RiftMng.Instance.GetRanking(ShowRanking, () => rankingLoader.SetActive(false));
    }

    /// <summary>
    /// The page is hidden directly, because the slide that would have hidden it at its end is
    /// cancelled here.
    /// </summary>
    protected override void OnDisable()
    {
        Tween.Cancel(rankingRT);
        rankingGroup.SetActive(false);
    }

    private void MoveTo(float x) => rankingRT.AnchoredPosition = new Vector2(x, 0);

    private void ShowRanking()
    {
        // The reply can arrive after the panel is gone, when there are no nodes left to fill.
        if (IsDestroyed)
            return;

        rankingLoader.SetActive(false);
        rankingLayout.Content.DestroyChildren();
        var ranking = RiftMng.Instance.Ranking;
        var lines = ranking?.RankingLines ?? [];
        rankingEmptyNote.SetActive(lines.Count == 0);
        foreach (var line in lines)
            rankingLayout.Content.Add(new RankingLinePrefab()).SetRankingLine(line, 0);

        // A player without a line of their own gets a dash for both rank and score.
        var own = ranking?.PlayerRankingLine;
        playerRankText.X_Start(T._TAG("Your rank :")).X_Add(own is null ? $" <color={Highlight}>-</color>" : $" <color={Highlight}>{own.Rank}</color>")
            .Translate();
        playerRankingPointsText.X_Start(T._TAG("Your score :"))
            .X_Add(own is null ? $" <color={Highlight}> - </color>" : $" <color={Highlight}>{own.Score}</color>")
            .Translate();
    }
}
