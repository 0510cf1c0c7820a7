namespace Quellix.Rifts.Arena;

/// <summary>A cloud that drifts across the sky and back.</summary>
/// <param name="timer">The length of one crossing.</param>
public sealed class CloudMovement(float xdepart, float xmax, float timer) : Decoration
{
    protected override void Begin() => Animate();

    private void Animate()
    {
        Node.LocalPosition = Node.LocalPosition with { X = xdepart };
        this.MoveLocalTo(Axis.X, xmax, timer).Eased(Ease.InOutQuad)
            .Then(() => this.MoveLocalTo(Axis.X, xdepart, timer).Eased(Ease.InOutQuad).Then(Animate));
    }
}
