namespace Quellix.Engine.Tweens;

/// <summary>Tweeners on one timeline, itself a tweener. Fill it in the frame it is made.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Step)> steps = [];
    private float lastStart;
    private int currentLeg;

    public Sequence(Element? owner = null)
        : base(owner, 0, null, null)
    {
        IsTweener = true;
    }

    /// <summary>Starts a step when everything so far has ended.</summary>
    public Sequence Append(Tween step)
    {
        lastStart = Duration;
        return Join(step);
    }

    /// <summary>Starts a step together with the last appended one.</summary>
    public Sequence Join(Tween step) => Insert(lastStart, step);

    public Sequence Insert(float start, Tween step)
    {
        step.IsTweener = step.InSequence = true;
        steps.Add((start, step));
        Duration = Math.Max(Duration, start + step.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(Delay(seconds, null));

    public Sequence AppendCallback(Action callback) => Append(Delay(0, callback));

    private protected override void Play(float progress, int leg)
    {
        if (leg != currentLeg)
        {
            currentLeg = leg;
            SeekSteps(Duration);
            steps.ForEach(static entry => entry.Step.Rewind());
        }

        SeekSteps(progress * Duration);
    }

    private void SeekSteps(float time)
    {
        for (var i = 0; i < steps.Count && !IsDone; i++)
            steps[i].Step.Seek(time - steps[i].Start);
    }
}
