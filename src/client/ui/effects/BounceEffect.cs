/*
 * Tweens the node's Y scale to a peak and back to baseScaleY; the public methods differ in pivot
 * and in the sign of the stretch.
 */
namespace Quellix.UI;

/// <summary>Stretches or squashes an element vertically for an instant.</summary>
public sealed class BounceEffect(float bounceMagnitude = 0.2f, float baseScaleY = 1) : Component
{
    private const float HalfTime = 0.1f;

    /// <summary>
    /// Holds whichever half is running, so that a new bounce can stop the outward or the return
    /// tween.
    /// </summary>
    private Tween? tween;

    public void Bounce(bool setPivot = true, float duration = HalfTime, float delay = 0) =>
        Play(0.5f, setPivot, bounceMagnitude, duration, delay);

    /// <summary>
    /// With the defaults, Y goes from 1 to 1.2 and back in 0.2 seconds, growing from the edge at
    /// pivot 0.
    /// </summary>
    public void BouncePlus(bool setPivot = true) => Play(0, setPivot, bounceMagnitude, HalfTime, 0);

    public void BounceMinus(bool setPivot = true) => Play(0, setPivot, -bounceMagnitude, HalfTime, 0);

    private void Play(float pivotY, bool keepPlace, float stretch, float duration, float delay)
    {
        tween?.Stop();
        var pivot = Node.Pivot with { Y = pivotY };
        if (keepPlace)
            TolvikTweens.SetPivot(this, pivot);
        else
            Node.Pivot = pivot;
        tween = this.ScaleTo(Axis.Y, baseScaleY + stretch, duration).After(delay)
            .Then(() => tween = this.ScaleTo(Axis.Y, baseScaleY, duration));
    }
}
