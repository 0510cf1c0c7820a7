/*
 * Loops a batch of swells from StartSize to targetSize, with a rest of delay seconds after each
 * batch.
 */
namespace Quellix.UI;

/// <summary>Asks for attention: swells a few times, rests, and starts again.</summary>
public sealed class BounceThis(float targetSize = 1.08f, float delay = 1) : LoopingEffect
{
    private const float HalfTime = 0.5f;

    public Vector3 StartSize { get; set; } = Vector3.One;

    public int BouncesBeforeDelay { get; set; } = 3;

    protected override void OnDisable()
    {
        // The tweens must stop first, or one still running could overwrite the restored size.
        base.OnDisable();
        Node.Scale = StartSize;
    }

    protected override Routine Loop()
    {
        while (true)
        {
            Node.Scale = StartSize;
            // Owned, so that disabling stops it even in mid-swell.
            yield return Own(this.ScaleTo(targetSize, HalfTime).Eased(Ease.InOutQuad).Yoyo(2 * (BouncesBeforeDelay + 1)));
            yield return Wait.Seconds(delay);
        }
    }
}
