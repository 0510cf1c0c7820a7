using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Rifts.Run;

/// <summary>
/// The end of a run: it ends the run on the server, shows the summary and the rewards granted, shares the result and leads
/// back home. A refused or unanswered end leaves the run at its end, to be ended again from the hub.
/// </summary>
public sealed partial class ResultInRiftUI : Component
{
    private const int GoodRunFights = 30;
    private const int ShareRefType = 10;
    private const int TimerUnitSize = 20;
    private const int ValueSize = 48;
    private const int OpensRiftHub = -99;

    private bool isEnding;

    /// <summary>The run's experience among the rewards shown; not displayed.</summary>
    public int RiftXpWon { get; private set; }

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    public void ShowGameOver()
    {
        gameOverGroup.SetActive(true);
        xpGroup.SetActive(false);
        SoundMng.Instance.PlaySFX(Run?.FightsCount >= GoodRunFights ? "rift_result" : "rift_result_bad");
        RiftXpWon = 0;
        // A second dispatch of the same end must not end the run twice.
        if (isEnding)
            return;

        isEnding = true;
        RiftMng.Instance.EndRiftRun(Keep<List<Reward>>(rewards =>
        {
            isEnding = false;
            if (Run is { } run)
                run.Step = RiftConfig.STEP.NO_RUN;
            if (rewards.Count > 0)
                ShowRewards(rewards);
        }), Keep(() => isEnding = false));
    }

    public void RefreshGameOverInfos()
    {
        if (Run is not { } run)
            return;

        fightsText.Text = Raw.Text(run.FightsCount);
        stationsText.Text = Counted(run.Stage?.StageNumber ?? 0);
        victoriesText.Text = Counted(run.VictoriesCount);
        defeatsText.Text = Counted(run.DefeatsCount);
        drawLeftText.Text = Counted(run.PicksLeftCount);
        var age = (int)TolvikUtils.Timestamp - run.DateCreation;
        timestampText.Text = TolvikText.GetTimerTextFromSecondsLeft(age, customSize: TimerUnitSize, includeDays: true) + " " + T._("ago");
        lifeText.Text = $"<color=white>{run.PlayerLives}/</color><size={ValueSize}>{run.PlayerMaxLives}</size>";
    }

    public void ShowRewards(List<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.Card is { } card)
            {
                rewardsLayout.Add(new CardUIPrefab(RewardCardWidth)).SetCard(card, 0, "");
                continue;
            }

            rewardsLayout.Add(new RewardResultPrefab()).SetReward(reward);
            if (string.Equals(reward.Type, "theriftxp", StringComparison.OrdinalIgnoreCase))
                RiftXpWon += (int)reward.Value;
        }
    }

    public void Hide() => gameOverGroup.SetActive(false);

    public void OnBackToMenu()
    {
        MatchmakingMng.Instance.LastBattleRuleID = OpensRiftHub;
        Hide();
        // Until the end is through, the run stays at its end: home, not a second end.
        if (Run?.Step == RiftConfig.STEP.GAMEOVER)
            ScenesMng.Instance.ShowHome();
        else
            RiftScene.Instance?.ProcessStep(false);
    }

    public void OnShareToSpot()
    {
        SetShare("Sharing...", false);
        var parameters = new JsonMap { ["refTypeID"] = ShareRefType, ["id"] = (int)PlayerMng.Instance.Player.ID, ["message"] = "" };
        API.DoSingleApiCall(new APICall("spot.shareExternal", parameters, Keep<Data, ErrorsData?>((_, errors) =>
        {
            if (errors.ShowIfAny())
                SetShare("Share", true);
            else
                SetShare("Shared !", false);
        }), Keep<string>(_ =>
        {
            GenericPopupView.Instance.Show("Error", "The result could not be shared, please try again later");
            SetShare("Share", true);
        })));
    }

    private static string Counted(int value) => $"<color=white>x</color><size={ValueSize}>{value}</size>";

    private void SetShare(string label, bool interactable)
    {
        shareBtn.Label.Node.Get<Translatable>()!.T_Start(label).Translate();
        shareBtn.Interactable = interactable;
    }

    private Action Keep(Action call) => () =>
    {
        if (!IsDestroyed)
            call();
    };

    private Action<T> Keep<T>(Action<T> call) => value =>
    {
        if (!IsDestroyed)
            call(value);
    };

    private Action<T1, T2> Keep<T1, T2>(Action<T1, T2> call) => (first, second) =>
    {
        if (!IsDestroyed)
            call(first, second);
    };
}
