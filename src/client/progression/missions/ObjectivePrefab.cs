namespace Quellix.Progression;

/// <summary>A suggested objective with its progress. A click opens the list of them all.</summary>
public sealed partial class ObjectivePrefab : Component
{
    // The bar keeps a sliver at zero and stops short of its end.
    private const float BarMargin = 0.04f;

    public void SetObjective(PlayerMission objective)
    {
        var mission = objective.Mission;
        descriptionText.Text = RichText.Escape(mission.Description);
        timerText.Text = mission.DateEnd == 0
            ? T._("Permanent")
            : TolvikText.GetTimerTextFromTimestamp(mission.DateEnd, includeDays: true);
        progress.SetActive(!objective.IsDone);
        progressionText.Text = $"{objective.Quantity}/{mission.Quantity}";
        progressBarImg.FillAmount = float.Lerp(BarMargin, 1 - BarMargin, (float)objective.Quantity / mission.Quantity);
    }

    private static void OnClick() => ProgressedMissionsView.Instance.ShowObjectiveList();
}
