using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The banner on which advanced missions slide in one at a time, and the list of suggested objectives.</summary>
public sealed partial class ProgressedMissionsView : Component
{
    private const float StayTime = 5;
    private const float RiseTime = 3;
    private const float RiseHeight = 100;
    private const float SquashTime = 0.15f;

    private static readonly Vector3 BesideTheName = new(170 * BannerScale, 0, 0);

    private Floater floater = null!;
    private int showMissionTweenID = Tween.None;

    public static ProgressedMissionsView Instance => Sole<ProgressedMissionsView>();

    public PlayerMission? CurrentMission { get; private set; }

    /// <summary>From the start of the slide in to the end of the slide out.</summary>
    public bool IsShowingMission => floater.IsOut;

    /// <summary>Out, but unseen while the screen has no room for it.</summary>
    public bool IsWaiting => floater.IsWaiting;

    protected override void OnAttach()
    {
        missionDisplayed.KeepTextReadableAt(BannerScale);
        floater = new Floater(missionDisplayed, BannerScale, OnWaiting);
    }

    /// <summary>A later report of the mission on the banner redraws it where it is.</summary>
    public void ShowProgressedMission(PlayerMission mission)
    {
        var isNew = !IsShowingMission || floater.IsLeaving;
        CurrentMission = mission;
        Fill(mission);
        if (isNew)
            floater.SlideIn();
        if (mission.ProgressSinceLastUpdate >= 1)
            Tween.Delay(this, Floater.SlideTime, () => SpawnMovingText($"+{mission.ProgressSinceLastUpdate}"));
        StartStay();
    }

    public void OnSkipMissionShown()
    {
        Tween.Cancel(ref showMissionTweenID);
        if (IsShowingMission && !floater.IsLeaving)
            floater.SlideOut(MissionsProgressMng.Instance.ShowNextProgressedMission);
    }

    public void OnShowRewards()
    {
        if (CurrentMission is not { IsDone: true } mission || !MissionsProgressMng.Instance.OffersRewards(mission))
            return;

        MissionsProgressMng.Instance.RewardsShown(mission);
        LightRewardsView.Instance.ShowRewards(mission.MissionPrizes, ReceivedTitle);
        OnSkipMissionShown();
    }

    /// <summary>At logout: gone at once, with nothing to follow.</summary>
    public void Forget()
    {
        Tween.Cancel(ref showMissionTweenID);
        Tween.Cancel(this);
        CurrentMission = null;
        floater.Forget();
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

    protected override void Update() => floater.Update();

    private void Fill(PlayerMission mission)
    {
        var offersRewards = MissionsProgressMng.Instance.OffersRewards(mission);
        missionDisplayed.SetMission(mission, isMissionProgress: true, offersRewards ? OnShowRewards : null);
    }

    // A done mission waits for the player; another stays a while in sight, counted only while it is seen.
    private void StartStay()
    {
        Tween.Cancel(ref showMissionTweenID);
        if (CurrentMission is { IsDone: false } && IsShowingMission && !floater.IsWaiting)
            showMissionTweenID = Tween.Delay(StayTime, OnSkipMissionShown).Id;
    }

    private void OnWaiting(bool waiting)
    {
        if (waiting)
            Tween.Cancel(ref showMissionTweenID);
        else
            StartStay();
    }

    private void SpawnMovingText(string text)
    {
        if (!IsShowingMission || floater.IsWaiting)
            return;

        var label = Node.Add(ProgressText(text));
        label.Node.Position = missionDisplayed.Node.Position + BesideTheName;
        label.Node.Scale = new Vector3(1, 0, 1);
        label.FadeTo(0, RiseTime);
        label.ScaleTo(new Vector3(2, 3, 2), SquashTime).Then(() => label.ScaleTo(1, SquashTime));
        label.MoveTo(Axis.Y, label.Node.Position.Y + RiseHeight, RiseTime).Then(label.Node.Destroy);
    }
}
