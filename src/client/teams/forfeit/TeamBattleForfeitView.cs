/*
 * Shows how long a forfeit vote still runs and lets the local player join it. Show works out the
 * time left from the battle's stamp, Update drains the bar, and when the countdown calls for it
 * AskStatus requests the battle's status. Refresh re-reads whether the player may still vote and
 * has to be called when the battle changes, since Update does not do it.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Teams.Forfeit;

/// <summary>A running vote to give up the team battle: its 10 s draining, and the vote of whoever has not voted yet.</summary>
public sealed partial class TeamBattleForfeitView : Component, ITeamView
{
    private readonly StepCountdown countdown = new();

    public static TeamBattleForfeitView? Instance => SoleOrNull<TeamBattleForfeitView>();

    public bool IsShown => motionPopup.IsShown;

    public bool CanForfeit => forfeitBtn.Interactable;

    public float TimerFill => timerBarImg.FillAmount;

    private static TeamBattle? TeamBattle => TeamBattleMng.Instance.CurrentTeamBattle;

    public void Show()
    {
        motionPopup.Show();
        SoundMng.Instance.PlaySFX("teambattles_teamdone");
        var started = TeamBattle?.TimestampLastForfeit ?? 0;
        // Time already spent counts: with a 10 s timer, a vote stamped 4 s ago starts with -4 + 10
        // = 6 s left.
        countdown.Start(TeamBattleConfig.FORFEIT_TIMER, started - TolvikUtils.Timestamp + TeamBattleConfig.FORFEIT_TIMER);
        timerBarImg.FillAmount = Math.Clamp(countdown.Fill, 0, 1);
        Refresh();
    }

    public void Refresh() => forfeitBtn.Interactable = TeamBattle?.CanForfeit() == true;

    public void Hide() => motionPopup.Hide();

    public void OnForfeit()
    {
        if (TeamBattle is { } teamBattle)
            TeamBattleHandler.Forfeit(teamBattle.ID, () => forfeitBtn.Interactable = false);
    }

    protected override void Update()
    {
        if (countdown.TimeLeft <= 0)
            return;

        if (countdown.Advance(Time.Delta))
            Tween.Delay(this, StepCountdown.AskDelay, AskStatus);
        timerBarImg.FillAmount = Math.Clamp(countdown.Fill, 0, 1);
    }

    private void AskStatus()
    {
        // The request comes after a delay, so the view may have been destroyed or deactivated in
        // the meantime.
        if (!IsDestroyed && Node.ActiveSelf)
            TeamBattleMng.Instance.GetTeamBattleStatus();
    }
}
