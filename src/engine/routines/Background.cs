using System.Collections.Concurrent;

namespace Quellix.Engine.Routines;

/// <summary>Work on other threads, whose results reach the game at the start of a frame.</summary>
public static class Background
{
    private static readonly ConcurrentQueue<Action> Arrived = [];
    private static int pending;

    /// <summary>How many jobs are still working. A manual clock stands still while there are any.</summary>
    public static int Pending => Volatile.Read(ref pending);

    /// <summary>No job is working, and no result waits for the next frame.</summary>
    public static bool IsIdle => Pending == 0 && Arrived.IsEmpty;

    /// <summary>Runs work on the thread pool. Yield the job in a routine, or pass what to do with it afterwards.</summary>
    public static Job<T> Run<T>(Func<Task<T>> work, Action<Job<T>>? then = null)
    {
        var job = new Job<T>();
        Interlocked.Increment(ref pending);
        Task.Run(work).ContinueWith(
            task =>
            {
                Post(() =>
                {
                    job.Finish(task);
                    then?.Invoke(job);
                });
                Interlocked.Decrement(ref pending);
            },
            TaskContinuationOptions.ExecuteSynchronously);
        return job;
    }

    /// <inheritdoc cref="Run{T}(Func{Task{T}}, Action{Job{T}})"/>
    public static Job<T> Compute<T>(Func<T> work, Action<Job<T>>? then = null) => Run(() => Task.FromResult(work()), then);

    /// <summary>From any thread: runs an action on the main thread.</summary>
    public static void Post(Action action) => Arrived.Enqueue(action);

    internal static void Deliver()
    {
        // What arrives meanwhile waits for the next frame, so a chain of quick jobs cannot hold this one up.
        for (var count = Arrived.Count; count > 0 && Arrived.TryDequeue(out var action); count--)
            Log.Guard(action);
    }
}
