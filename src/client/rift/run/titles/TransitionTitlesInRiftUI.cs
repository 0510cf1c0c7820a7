using Quellix.App;

namespace Quellix.Rifts.Run;

/// <summary>The big titles of a fight: its start, and "WIN" or "LOST" with the damage. One title at most a step.</summary>
public sealed partial class TransitionTitlesInRiftUI : Component
{
    private const float FightTitleDelay = 0.25f;
    private const float GrowSeconds = 0.3f;
    private const float HoldSeconds = 0.25f;
    private const float OutSeconds = 0.3f;
    private const float ShownScale = 1;
    private const float GoneScale = 5;

    private const float TitleRise = 50;

    /// <summary>The run's step for which a title runs; none when 0.</summary>
    public RiftConfig.STEP CurrentStep { get; private set; }

    public void ShowFightTransition(Action? onTransitionFinished)
    {
        if (ShouldShowTransition(onTransitionFinished))
            ShowTransition(fightTransitionText, onTransitionFinished, true, FightTitleDelay);
    }

    public void ShowWinTransition(int damages, Action? onTransitionFinished) =>
        ShowResultTransition(winTransitionText, "WIN", damages, onTransitionFinished);

    public void ShowLostTransition(int damages, Action? onTransitionFinished) =>
        ShowResultTransition(lostTransitionText, "LOST", damages, onTransitionFinished);

    /// <summary>False while a title of the run's step runs; the continuation then runs at once.</summary>
    public bool ShouldShowTransition(Action? onTransitionFinished)
    {
        var step = RiftMng.Instance.CurrentRift?.Step ?? RiftConfig.STEP.NO_RUN;
        if (step != CurrentStep)
        {
            CurrentStep = step;
            return true;
        }

        onTransitionFinished?.Invoke();
        return false;
    }

    public void ShowTransition(Label label, Action? onTransitionFinished, bool newRoundSound, float showDelay)
    {
        Tween.Cancel(label);
        // Over the middle of the table, wherever the stage panel has pushed it.
        var centre = RiftScene.Instance?.TableCentre.X - Node.Position.X ?? 0;
        label.Node.AnchoredPosition = new Vector2(centre, TitleRise);
        (label.Node.Scale, label.Alpha) = (Vector3.Zero, 1);
        label.SetActive(true);
        label.ScaleTo(ShownScale, GrowSeconds).Eased(Ease.InOutSine).After(showDelay).Then(() =>
        {
            if (newRoundSound)
                SoundMng.Instance.PlaySFX("new_round_*");
            label.FadeTo(0, OutSeconds).After(HoldSeconds);
            label.ScaleTo(GoneScale, OutSeconds).Eased(Ease.InOutSine).After(HoldSeconds).Then(() =>
            {
                label.SetActive(false);
                onTransitionFinished?.Invoke();
                CurrentStep = RiftConfig.STEP.NO_RUN;
            });
        });
    }

    private void ShowResultTransition(Label label, string title, int damages, Action? onTransitionFinished)
    {
        if (!ShouldShowTransition(onTransitionFinished))
            return;

        label.Text = T._(title) + " " + Raw.Text(damages);
        ShowTransition(label, onTransitionFinished, false, 0);
    }
}
