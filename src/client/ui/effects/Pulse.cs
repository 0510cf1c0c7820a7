/*
 * Loop and PulseOnce hand over to each other: Loop resets the scale and may schedule a pulse, and
 * PulseOnce grows the node, then runs Loop again.
 */
namespace Quellix.UI;

/// <summary>Grows and snaps back, when asked or at random moments.</summary>
public sealed class Pulse(bool shouldRandomlyPulse = false) : LoopingEffect
{
    /// <summary>
    /// Has no default: left unset it is zero, and Loop scales the node to nothing.
    /// </summary>
    public Vector3 BaseScale { get; init; }

    public Vector3 FinalScale { get; init; } = Vector3.One;

    public (float Min, float Max) RandomPulseTime { get; init; } = (3, 5);

    public float TimeToPulse { get; init; } = 0.75f;

    public void StartPulse() => Play(PulseOnce());

    protected override Routine Loop()
    {
        Node.Scale = BaseScale;
        if (shouldRandomlyPulse)
            yield return Own(Tween.Delay(this, Dice.Range(RandomPulseTime.Min, RandomPulseTime.Max), StartPulse));
    }

    private Routine PulseOnce()
    {
        yield return Own(this.ScaleTo(FinalScale, TimeToPulse));
        yield return Wait.For(Loop());
    }
}
