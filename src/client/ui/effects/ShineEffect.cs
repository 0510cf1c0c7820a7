/*
 * Jumps the node back to its start on each pass, sweeps it to the end, then pauses for a random
 * time.
 */
namespace Quellix.UI;

/// <summary>Sweeps a highlight from one place to another, again and again.</summary>
public sealed class ShineEffect(Vector2 startPos, Vector2 endPos, float duration, float delay, float randomDelay = 0)
    : LoopingEffect
{
    public Vector3 StartSize { get; init; } = Vector3.One;

    public Vector3 EndSize { get; init; } = Vector3.One;

    protected override Routine Loop()
    {
        while (true)
        {
            (Node.AnchoredPosition, Node.Scale) = (startPos, StartSize);
            // Not yielded, so the scaling runs alongside the move, which alone holds up the loop.
            Own(this.ScaleTo(EndSize, duration));
            yield return Own(this.MoveAnchoredTo(endPos, duration));
            yield return Wait.Seconds(Dice.Range(delay, delay + randomDelay));
        }
    }
}
