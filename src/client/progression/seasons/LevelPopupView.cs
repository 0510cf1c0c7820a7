/*
 * Shows the player's experience and a list of level missions, highest level first. Show opens the
 * popup and requests the missions, and PopulateMissions builds the rows on the answer and decides
 * whether Claim appears. The rows in cells keep the order of the list, and previousSelectedChild
 * is the index of the enlarged one; OnScroll moves it and ClearMissions resets the two together.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The player's level and experience, with the level missions around it and what each level gives.</summary>
public sealed partial class LevelPopupView : View
{
    private const string NoLevel = "-";

    private List<LevelMissionPrefab> cells = [];
    private int previousSelectedChild;

    public static LevelPopupView? Instance => SoleOrNull<LevelPopupView>();

    public bool IsShown => motionPopup.IsShown;

    /// <param name="isLevelUpAnim">Whether a level-up opens it; it looks the same.</param>
    public void Show(bool isLevelUpAnim = false)
    {
        motionPopup.Show();
        missionsLoader.SetActive(true);
        missionsTopLoader.SetActive(true);
        RefreshXpBar();
        claimBtn.SetActive(false);
        MissionsHandler.LoadLevelsMissions(PopulateMissions);
    }

    public void Hide() => motionPopup.Hide(ClearMissions);

    public void RefreshXpBar()
    {
        // Without a loaded player, the bar and the level keep what they last showed.
        if (PlayerMng.Instance.PlayerOrNull is not { } player)
            return;

        playerLevel.Text = TolvikText.LevelGlow(player.LevelNumber, player.DisplayedLevel);
        // 30 points of 120 fill a quarter of the bar; a next level of zero points leaves it empty
        // and avoids a division by zero.
        playerXpBarImg.FillAmount = player.NextLevelPoints > 0 ? (float)player.CurrentLevelPoints / player.NextLevelPoints : 0;
        var isUltra = player.LevelNumber > TolvikText.GlowingLevel;
        playerXpBarImg.Color = isUltra ? Color.White : Palette.Power;
        playerXpBarImg.Material = isUltra ? HomeView.UltraXpBarMat : null;
    }

    public void OnScroll()
    {
        // A single row would make the divisor below zero, and it has no other row to pass the
        // selection to.
        if (cells.Count < 2)
            return;

        // The position runs from 1 at the top to 0 at the bottom. With three rows a step is 0.5,
        // so 1 gives index 0, 0.4 gives 1 and 0 gives 2. Scrolling past an end can give an index
        // outside the list, which the next check drops.
        var index = (int)MathF.Floor((1 - levelList.VerticalPosition) / (1f / (cells.Count - 1)));
        if (index < 0 || index >= cells.Count || index == previousSelectedChild)
            return;

        cells[previousSelectedChild].SetSelected(false);
        cells[index].SetSelected(true);
        previousSelectedChild = index;
    }

    public void OnLevelClick(int childIndex)
    {
        var prizes = cells[childIndex].PlayerMission.MissionPrizes;
        if (prizes.Count == 0)
            return;

        // The first prize decides: a card opens in the card view, anything else opens the full
        // list in the reveal.
        if (prizes[0].Card is { } card)
            InfoCardView.Instance.ShowCardInfos(card, "#infos", card.Level, card.State);
        else
            RewardsView.Instance.ShowRewards(prizes);
    }

    // The level just reached is the middle of the three, the second from the top.
    public void OnClaim()
    {
        if (cells.Count > 1)
            LightRewardsView.Instance.ShowRewards(cells[1].PlayerMission.MissionPrizes);
        claimBtn.SetActive(false);
    }

    private void ClearMissions()
    {
        levelList.Content.DestroyChildren();
        cells = [];
        previousSelectedChild = 0;
    }

    // Cleared on the answer, so that a reopening cannot list the missions twice.
    private void PopulateMissions(List<PlayerMission> missions)
    {
        // The answer may arrive after the popup was closed or destroyed, when there is nothing
        // left to fill.
        if (IsDestroyed || !motionPopup.IsShown)
            return;

        ClearMissions();
        missionsLoader.SetActive(false);
        missionsTopLoader.SetActive(false);
        if (missions.Count == 0)
            return;

        var byLevel = missions.OrderBy(mission => mission.Mission.Quantity).ToList();
        var level = PlayerMng.Instance.PlayerOrNull?.LevelNumber ?? 0;
        var highest = byLevel[^1].Mission.Quantity;
        // With 6 as the highest level listed, a player at level 5 reads "6", and one at level 6 or
        // above reads the dash.
        nextLevelTxt.Text = level < highest ? $"{highest}" : NoLevel;
        // Numbered after the reversal, so index 0 is the highest level and starts selected, in
        // line with previousSelectedChild being 0. AsEnumerable picks the Reverse that returns a
        // sequence; the list's own reverses in place and returns nothing.
        foreach (var (index, mission) in byLevel.AsEnumerable().Reverse().Index())
            cells.Add(levelList.Content.Add(new LevelMissionPrefab(this, index)).SetMission(mission, selected: index == 0));
        levelList.VerticalPosition = 1;
        // byLevel runs upwards: with levels 4, 5 and 6, the button appears for a player at exactly
        // level 5.
        claimBtn.SetActive(byLevel.Count >= 2 && byLevel[1].Mission.Quantity == level);
    }
}
