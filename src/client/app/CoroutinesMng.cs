namespace Quellix.App;

/// <summary>The persistent runner: its routines outlive scenes and the components that started them.</summary>
public sealed class CoroutinesMng : Component
{
    public static CoroutinesMng? Instance => SoleOrNull<CoroutinesMng>();

    public void SecureStart(Routine routine, ref Coroutine? slot) => Coroutine.Restart(routine, ref slot, this);

    public void SecureStop(ref Coroutine? slot)
    {
        slot?.Stop();
        slot = null;
    }

    public void FreeStart(Routine routine) => StartRoutine(routine);
}
