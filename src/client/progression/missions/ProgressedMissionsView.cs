using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The banner on which advanced missions slide in one at a time, and the list of suggested objectives.</summary>
public sealed partial class ProgressedMissionsView : Component
{
    private const float SlideTime = 0.5f;
    private const float StayTime = 5;
    private const float RiseTime = 3;
    private const float RiseHeight = 100;
    private const float SquashTime = 0.15f;
    private const float Margin = 12;

    // On the left edge, just below the middle: between a duel's two side panels and left of its cards, and below the
    // titles of the pop-ups.
    private static readonly float ShownX = (BannerWidth * BannerScale / 2) + Margin;
    private static readonly Vector2 Parked = new(-1000, -60);
    private static readonly Vector3 BesideTheName = new(170 * BannerScale, 0, 0);

    private PlayerMission? currentMission;
    private int showMissionTweenID = Tween.None;
    private bool isLeaving;

    public static ProgressedMissionsView Instance => Sole<ProgressedMissionsView>();

    /// <summary>From the start of the slide in to the end of the slide out.</summary>
    public bool IsShowingMission => missionDisplayed.Node.ActiveSelf;

    public void ShowProgressedMission(PlayerMission mission)
    {
        currentMission = mission;
        if (!IsShowingMission)
            ShowMissionBar(mission);
        if (!mission.IsDone)
            showMissionTweenID = Tween.Delay(StayTime, OnSkipMissionShown).Id;
    }

    public void OnSkipMissionShown()
    {
        Tween.Cancel(ref showMissionTweenID);
        if (IsShowingMission && !isLeaving)
            HideMissionBar();
    }

    public void OnShowRewards()
    {
        if (currentMission is not { IsDone: true })
            return;

        LightRewardsView.Instance.ShowRewards(currentMission.MissionPrizes);
        OnSkipMissionShown();
    }

    public void ShowObjectiveList()
    {
        objectiveList.Content.DestroyChildren();
        objectivesMotionPopup.Show();

        foreach (var objective in MissionsProgressMng.Instance.Objectives)
            objectiveList.Content.Add(new ObjectivePrefab(isInList: true)).SetObjective(objective);
        noObjectivesNote.SetActive(objectiveList.Content.Children.Count == 0);
        objectiveList.FitHeight(TallestList);
    }

    public void HideObjectiveList() => objectivesMotionPopup.Hide(objectiveList.Content.DestroyChildren);

    private void ShowMissionBar(PlayerMission mission)
    {
        missionDisplayed.SetActive(true);
        missionDisplayed.SetMission(mission, isMissionProgress: true, OnShowRewards);
        missionDisplayed.Node.AnchoredPosition = Parked;
        if (mission.ProgressSinceLastUpdate >= 1)
            Tween.Delay(SlideTime, () => SpawnMovingText($"+{mission.ProgressSinceLastUpdate}"));
        Slide(ShownX).Then(() => missionDisplayed.Node.IgnoresPointer = false);
    }

    private void HideMissionBar()
    {
        isLeaving = true;
        Slide(Parked.X).Then(() =>
        {
            isLeaving = false;
            missionDisplayed.SetActive(false);
            MissionsProgressMng.Instance.ShowNextProgressedMission();
        });
    }

    private Tween Slide(float x)
    {
        Tween.Cancel(missionDisplayed);
        missionDisplayed.Node.IgnoresPointer = true;
        return missionDisplayed.MoveAnchoredTo(Axis.X, x, SlideTime).Eased(Ease.OutQuad);
    }

    private void SpawnMovingText(string text)
    {
        var label = Node.Add(ProgressText(text));
        label.Node.Position = missionDisplayed.Node.Position + BesideTheName;
        label.Node.Scale = new Vector3(1, 0, 1);
        label.FadeTo(0, RiseTime);
        label.ScaleTo(new Vector3(2, 3, 2), SquashTime).Then(() => label.ScaleTo(1, SquashTime));
        label.MoveTo(Axis.Y, label.Node.Position.Y + RiseHeight, RiseTime).Then(label.Node.Destroy);
    }
}
