using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The turn clock with the round's number, which also flies out to announce each round.</summary>
public sealed partial class TimerUI : Component
{
    private const float SlideSeconds = 0.33f;
    private const float HiddenX = 400;
    private const int UrgentSeconds = 30;
    private const int LastSeconds = 5;
    private const float GrowthPerSecond = 0.02f;
    private const int LongestOverrun = 99999;

    private Coroutine? timeClockCr;
    private Coroutine? announcementCr;

    /// <summary>Whether the round's number is flying over the middle of the table.</summary>
    public bool IsAnnouncing => announcementCr is { IsDone: false };

    public void SetRound(int round)
    {
        SlideIn();
        RoundText.Text = $"{round}";
        Coroutine.Restart(Announce(), ref announcementCr, this);
    }

    public void ShowRoundOnly()
    {
        SlideIn();
        timerText.Scaled(1).Text = "--:--";
    }

    public void LaunchTimer(int seconds) => Coroutine.Restart(TimeClock(seconds), ref timeClockCr, this);

    public void HideTimer()
    {
        timeClockCr?.Stop();
        Tween.Cancel(timerSubGroup);
        TolvikTweens.MoveAnchoredX(timerSubGroup, HiddenX, SlideSeconds).Eased(Ease.InQuint).Then(() => timerSubGroup.SetActive(false));
    }

    private void ShowTime(int seconds)
    {
        var battle = BattleMng.Instance.CurrentBattle;
        var isUrgent = seconds <= UrgentSeconds;
        timerText.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        timerText.Color = isUrgent ? redColor : yellowColor;
        timerText.Scaled(1 + Math.Max(0, UrgentSeconds - seconds) * GrowthPerSecond);
        dial.Color = isUrgent ? redColor : Palette.Power;
        dial.FillAmount = (float)seconds / (battle?.RoundTotalTime ?? seconds);

        if (!isUrgent || battle?.IsPlayerTurn() != true || BattleScene.Instance?.CurrentStep != BattleStep.PlayCard)
            return;

        if (seconds <= LastSeconds)
            SoundMng.Instance.PlaySFX("timer_5seconds");
        else if (seconds % 10 == 0)
            SoundMng.Instance.PlaySFX("timer_low");
    }

    private Routine TimeClock(int seconds)
    {
        // A strip put away by other means takes its clock with it.
        while (seconds >= 0 && timerSubGroup.ActiveInTree)
        {
            ShowTime(seconds);
            yield return Wait.RealSeconds(1);
            if (BattleMng.Instance.CurrentBattle is not { IsWaitingForOtherDuel: true })
                seconds--;
        }

        // What running out of time means is for the server to say.
        if (seconds >= -LongestOverrun)
            StatusHandler.GetStatusNow();
    }

    private void SlideIn()
    {
        Tween.Cancel(timerSubGroup);
        timerSubGroup.Offset(HiddenX, 0).SetActive(true);
        TolvikTweens.MoveAnchoredX(timerSubGroup, 0, SlideSeconds).Eased(Ease.OutQuint);
    }

    private Routine Announce()
    {
        FightFXsUI.Instance?.ArenaLightsOff(now: false);
        Tween.Cancel(roundGroup);
        roundGroup.Scaled(0).Faded(1);
        yield return Wait.Seconds(0.25f);

        roundGroup.Position = Vector3.Zero;
        yield return roundGroup.ScaleTo(5, 0.5f).Eased(Ease.InOutSine);
        SoundMng.Instance.PlaySFX("new_round_*");
        yield return Wait.Seconds(0.5f);

        roundGroup.ScaleTo(20, 0.3f).Eased(Ease.InOutSine);
        roundGroup.FadeGroupTo(0, 0.3f);
        yield return Wait.Seconds(0.25f);
        FightFXsUI.Instance?.ArenaLightsOn();
        yield return Wait.Seconds(0.25f);

        // Its place under the clock is the layout's, so an announcement cut short by the next one cannot shift it.
        roundGroup.Offset(0, 0).Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        roundGroup.FadeGroupTo(1, 0.15f);
    }
}
