namespace Quellix.UI;

/// <summary>Sways between where it stands and a place beside it.</summary>
public sealed class MoveLoopThis(Vector3 addToPos, float time) : LoopingEffect
{
    private const float StartDelay = 0.1f;

    protected override Routine Loop()
    {
        yield return Wait.Seconds(StartDelay);
        Own(this.MoveTo(Node.Position + addToPos, time).Eased(Ease.InOutQuad).Yoyo());
    }
}
