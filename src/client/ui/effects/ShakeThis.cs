namespace Quellix.UI;

/// <summary>Shakes its node around the place it had when it was enabled.</summary>
public class ShakeThis : Component
{
    private const float StepTime = 0.033f;

    private Vector2 basePos;
    private Coroutine? shakeAnimCr;

    public void Shake(float magnitude, float duration) =>
        Coroutine.Restart(ShakeAnim(magnitude, duration), ref shakeAnimCr, this);

    protected override void OnEnable() => basePos = Node.AnchoredPosition;

    // Otherwise the next enable would take a shaken place for the resting one.
    protected override void OnDisable()
    {
        if (shakeAnimCr is null)
            return;

        shakeAnimCr.Stop();
        Rest();
    }

    private Routine ShakeAnim(float magnitude, float duration)
    {
        for (var step = 0; step < duration / StepTime; step++)
        {
            Place(basePos + Dice.InsideUnitCircle() * magnitude);
            yield return Wait.Seconds(StepTime);
        }

        Rest();
    }

    private void Rest()
    {
        shakeAnimCr = null;
        Place(basePos);
    }

    private void Place(Vector2 position) => (Node.AnchoredPosition, Node.LocalZ) = (position, 0);
}
