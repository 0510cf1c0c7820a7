namespace Quellix.UI;

/// <summary>Drifts lazily around its resting place.</summary>
public sealed class FloatingObject(float magnitude = 0.1f, bool shouldAnimate = true) : LoopingEffect
{
    /// <summary>Taken from the node when it first floats.</summary>
    public Vector3? BasePos { get; set; }

    public void StartAnimation()
    {
        if (shouldAnimate)
            return;

        shouldAnimate = true;
        Play(Loop());
    }

    public void StopAnimation()
    {
        shouldAnimate = false;
        OnDisable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (BasePos is { } rest)
            Node.LocalPosition = rest;
    }

    protected override Routine Loop()
    {
        // Its surroundings may still be being laid out when it is enabled.
        yield return Wait.Frame;
        while (shouldAnimate)
        {
            BasePos ??= Node.LocalPosition;
            var target = BasePos.Value + Dice.InsideUnitSphere() * magnitude;
            yield return Own(this.MoveLocalTo(target, Dice.Range(1.5f, 2.5f)).Eased(Ease.InOutQuad));
        }
    }
}
