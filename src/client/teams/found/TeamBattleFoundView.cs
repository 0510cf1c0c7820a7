/*
 * Runs the dialog that asks both teams to confirm a paired battle. Show opens it and starts the
 * countdown from the step's remaining seconds, Update then drains the bar and asks for the
 * battle's status when the countdown signals it, and Refresh redraws the ready count and button
 * from the manager's current team battle.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Teams.Found;

/// <summary>Two teams are paired: who has confirmed, the local player's ready button, and the step's time draining.</summary>
public sealed partial class TeamBattleFoundView : Component, ITeamView
{
    private readonly StepCountdown countdown = new();

    public static TeamBattleFoundView? Instance => SoleOrNull<TeamBattleFoundView>();

    public bool IsShown => motionPopup.IsShown;

    /// <summary>While it unfolds.</summary>
    public bool IsOpening => motionPopup.IsOpening;

    public SlabButton ReadyButton => readyBtn;

    /// <summary>The dialog's plate, which unfolds as it opens.</summary>
    public Node Frame => frame;

    public string ReadyText => readyText.Text;

    public bool CanReady => readyBtn.Interactable;

    public float TimerFill => timerBarImg.FillAmount;

    private static TeamBattle? TeamBattle => TeamBattleMng.Instance.CurrentTeamBattle;

    public void Show()
    {
        motionPopup.Show();
        SoundMng.Instance.PlaySFX("teambattles_teamdone");
        var left = TeamBattle?.GetStepTimeLeft() ?? 0;
        countdown.Start(left, left);
        // Whatever time remains counts as a full bar: 12 seconds left of 30 still starts at 1. An
        // overrun step has negative time left and starts empty.
        timerBarImg.FillAmount = left > 0 ? 1 : 0;
        Refresh();
    }

    public void Refresh()
    {
        if (TeamBattle is not { } teamBattle)
            return;

        readyText.Text = T._("{0}/{1} players ready", teamBattle.ReadyPlayersCount(), teamBattle.PlayersCount());
        // A null local player matches this pattern too, so the button is withdrawn only for one
        // already marked ready.
        SetReadyOffered(teamBattle.GetPlayerInTeamBattle() is not { IsReady: true });
    }

    public void Hide() => motionPopup.Hide();

    public void OnReady()
    {
        if (TeamBattle is not { } teamBattle || !readyBtn.Interactable || !IsShown)
            return;

        // Withdrawn before the request goes out, so a second press stops at the guard above; a
        // failure offers it again.
        SetReadyOffered(false);
        TeamBattleHandler.SetReadyInTeamBattle(teamBattle.ID, onFailed: () => SetReadyOffered(true));
    }

    protected override void Update()
    {
        if (countdown.TimeLeft <= 0)
            return;

        if (countdown.Advance(Time.Delta))
            Tween.Delay(this, StepCountdown.AskDelay, AskStatus);
        timerBarImg.FillAmount = countdown.Fill;
    }

    private void AskStatus()
    {
        // The delayed call can arrive after the dialog was closed or destroyed.
        if (!IsDestroyed && Node.ActiveSelf)
            TeamBattleMng.Instance.GetTeamBattleStatus();
    }

    private void SetReadyOffered(bool offered)
    {
        readyBtn.Interactable = offered;
        bounce.Enabled = offered;
    }
}
