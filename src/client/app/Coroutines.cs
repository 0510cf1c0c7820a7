namespace Quellix.App;

/// <summary>Starts and stops routines on the persistent runner. Without a runner, nothing happens.</summary>
public static class Coroutines
{
    /// <summary>Stops the routine in the slot first, so that one slot never runs two.</summary>
    public static void SecureStart(Routine routine, ref Coroutine? slot) =>
        CoroutinesMng.Instance?.SecureStart(routine, ref slot);

    public static void SecureStop(ref Coroutine? slot) => CoroutinesMng.Instance?.SecureStop(ref slot);

    /// <summary>Nobody can stop this routine: it must end by itself.</summary>
    public static void FreeStart(Routine routine) => CoroutinesMng.Instance?.FreeStart(routine);
}
