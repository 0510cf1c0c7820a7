namespace Quellix.Rifts.Arena;

/// <summary>
/// A piece of scenery that moves by itself while its object is enabled. Every tween and delayed call of the motion is tied
/// to the object, so that disabling it ends the loop and enabling it again starts one loop, not two.
/// </summary>
public abstract class Decoration : Component
{
    protected override void OnEnable() => Begin();

    protected override void OnDisable() => Tween.Cancel(this);

    protected abstract void Begin();

    protected Tween After(float seconds, Action call) => Tween.Delay(this, seconds, call);

    protected Tween MoveZ(float to, float seconds, Ease ease = Ease.Linear) => this.MoveLocalTo(Axis.Z, to, seconds).Eased(ease);

    protected void SetLocalZ(float z) => Node.LocalPosition = Node.LocalPosition with { Z = z };
}
