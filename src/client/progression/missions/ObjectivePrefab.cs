using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>
/// A suggested objective with its progress and a button that leads to where it is done. On home a click opens the list
/// of them all; in that list it tells the prizes.
/// </summary>
public sealed partial class ObjectivePrefab(bool isInList = false) : Component
{
    // The bar keeps a sliver at zero and stops short of its end.
    private const float BarMargin = 0.04f;

    private PlayerMission? playerMission;
    private long timerShownAt;

    public PlayerMission? PlayerMission => playerMission;

    public void SetObjective(PlayerMission objective)
    {
        playerMission = objective;
        var mission = objective.Mission;
        nameText?.Text = RichText.Escape(mission.Name);
        descriptionText.Text = RichText.Escape(mission.Description);
        timerText.Text = mission.DateEnd == 0 ? T._("Permanent") : TimeLeft(mission);
        timerShownAt = TolvikUtils.Timestamp;
        progress.SetActive(!objective.IsDone);
        progressionText.Text = $"{objective.Quantity}/{mission.Quantity}";
        progressBarImg.FillAmount = float.Lerp(BarMargin, 1 - BarMargin, (float)objective.Quantity / mission.Quantity);
    }

    public void OnAction()
    {
        if (playerMission is not null)
            ObjectiveGuidance.Run(playerMission);
    }

    public void OnClickInList()
    {
        if (playerMission is not null)
            GenericPopupView.Instance.Show(RichText.Escape(playerMission.Mission.Name), string.Join(", ", playerMission.PrizesDescription));
    }

    // Its time left counts down while it is shown, a second at a time.
    protected override void Update()
    {
        if (playerMission is not { Mission.DateEnd: not 0 } || TolvikUtils.Timestamp == timerShownAt)
            return;

        timerShownAt = TolvikUtils.Timestamp;
        timerText.Text = TimeLeft(playerMission.Mission);
    }

    private static string TimeLeft(Mission mission) => TolvikText.GetTimerTextFromTimestamp(mission.DateEnd, includeDays: true);

    private static void OnClick() => ProgressedMissionsView.Instance.ShowObjectiveList();
}
