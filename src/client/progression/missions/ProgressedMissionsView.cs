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

    private static readonly Vector3 BesideTheName = new(170 * BannerScale, 0, 0);

    private readonly ClearSpot clearSpot = new();
    private PlayerMission? currentMission;
    private int showMissionTweenID = Tween.None;
    private bool isLeaving;
    private bool isSliding;
    private bool isUnderCover;
    private Vector2 spot;

    public static ProgressedMissionsView Instance => Sole<ProgressedMissionsView>();

    /// <summary>From the start of the slide in to the end of the slide out.</summary>
    public bool IsShowingMission => missionDisplayed.Node.ActiveSelf;

    private Vector2 BannerSize => missionDisplayed.Node.Size * BannerScale;

    // Beyond the nearer side of the screen, level with the spot.
    private Vector2 Parked => new(MathF.CopySign((Screen.Size.X + BannerSize.X) / 2, spot.X), spot.Y);

    protected override void OnAttach() => missionDisplayed.KeepTextReadableAt(BannerScale);

    public void ShowProgressedMission(PlayerMission mission)
    {
        currentMission = mission;
        if (!IsShowingMission)
            ShowMissionBar(mission);
        StartStay();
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

    protected override void Update()
    {
        if (!IsShowingMission || isLeaving)
            return;

        if (Cover.IsAnyShown != isUnderCover)
            GoUnderCover(Cover.IsAnyShown);
        if (!isUnderCover && !isSliding && clearSpot.Recheck(BannerSize, missionDisplayed.Node, ref spot))
            Slide(spot);
    }

    // A done mission waits for the player; another stays a while in sight.
    private void StartStay()
    {
        Tween.Cancel(ref showMissionTweenID);
        if (currentMission is { IsDone: false } && !isUnderCover)
            showMissionTweenID = Tween.Delay(StayTime, OnSkipMissionShown).Id;
    }

    // Under a pop-up or dialog the banner waits unseen, and comes back where the screen then leaves room.
    private void GoUnderCover(bool covered)
    {
        isUnderCover = covered;
        missionDisplayed.Node.Alpha = covered ? 0 : 1;
        missionDisplayed.Node.IgnoresPointer = covered || isSliding;
        if (covered)
        {
            Tween.Cancel(ref showMissionTweenID);
            return;
        }

        spot = clearSpot.Find(BannerSize, missionDisplayed.Node, spot);
        missionDisplayed.Node.AnchoredPosition = spot;
        StartStay();
    }

    private void ShowMissionBar(PlayerMission mission)
    {
        missionDisplayed.SetActive(true);
        missionDisplayed.SetMission(mission, isMissionProgress: true, OnShowRewards);
        isUnderCover = Cover.IsAnyShown;
        missionDisplayed.Node.Alpha = isUnderCover ? 0 : 1;
        spot = clearSpot.Find(BannerSize, missionDisplayed.Node);
        missionDisplayed.Node.AnchoredPosition = Parked;
        if (mission.ProgressSinceLastUpdate >= 1)
            Tween.Delay(SlideTime, () => SpawnMovingText($"+{mission.ProgressSinceLastUpdate}"));
        Slide(spot);
    }

    private void HideMissionBar()
    {
        isLeaving = true;
        Slide(Parked).Then(() =>
        {
            isLeaving = false;
            missionDisplayed.SetActive(false);
            MissionsProgressMng.Instance.ShowNextProgressedMission();
        });
    }

    private Tween Slide(Vector2 to)
    {
        Tween.Cancel(missionDisplayed);
        (isSliding, missionDisplayed.Node.IgnoresPointer) = (true, true);
        return missionDisplayed.MoveAnchoredTo(to, SlideTime).Eased(Ease.OutQuad).Then(() =>
        {
            isSliding = false;
            missionDisplayed.Node.IgnoresPointer = isUnderCover;
        });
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
