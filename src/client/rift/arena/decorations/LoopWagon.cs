/*
 * Chains tweens and delays into an endless cycle of 44 seconds, 1 + 10 + 4 + 15 + 4 + 10, after a
 * first wait of 3; each step starts the next when it ends.
 */
namespace Quellix.Rifts.Arena;

/// <summary>A wagon that rolls in, waits, leaves the far way and comes back round, again and again.</summary>
public sealed class LoopWagon(float zdepart, float zmax) : Decoration
{
    private const float FirstWait = 3;
    private const float ArrivalSeconds = 1;
    private const float Pause = 10;
    private const float FarZ = -80;
    private const float CrossingSeconds = 4;
    private const float AwaySeconds = 15;

    protected override void Begin() => After(FirstWait, Animate);

    private void Animate() => MoveZ(zmax, ArrivalSeconds).Then(Leave);

    private void Leave()
    {
        // The jump to zdepart comes before the pause, so the wagon waits there and not at zmax.
        SetLocalZ(zdepart);
        After(Pause, () => MoveZ(FarZ, CrossingSeconds, Ease.OutCirc).Then(ComeBack));
    }

    private void ComeBack() => After(AwaySeconds, () => MoveZ(zmax, CrossingSeconds, Ease.InSine).Then(Restart));

    private void Restart()
    {
        SetLocalZ(zdepart);
        After(Pause, Animate);
    }
}
