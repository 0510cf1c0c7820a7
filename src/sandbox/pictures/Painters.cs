using System.Collections.Concurrent;

namespace Quellix.Sandbox.Pictures;

/// <summary>
/// Paints on threads of their own, on half the cores at most. The game draws its frames on the same cores, and a
/// screen asks for its pictures all at once: painted on the thread pool, they took every core while a frame waited
/// for its share. A thread is started for work that waits and ends once none is left.
/// </summary>
internal sealed class Painters
{
    private static readonly int MostThreads = Math.Max(1, Environment.ProcessorCount / 2);

    private readonly ConcurrentQueue<Action> waiting = [];
    private int threads;

    /// <summary>Any thread.</summary>
    public Task<T> Run<T>(Func<T> paint)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Enqueue(() =>
        {
            try
            {
                done.SetResult(paint());
            }
            catch (Exception problem)
            {
                done.SetException(problem);
            }
        });
        StartThread();
        return done.Task;
    }

    private void StartThread()
    {
        if (Interlocked.Increment(ref threads) > MostThreads)
        {
            Interlocked.Decrement(ref threads);
            return;
        }

        new Thread(Work) { IsBackground = true, Name = "Painter" }.Start();
    }

    private void Work()
    {
        while (waiting.TryDequeue(out var paint))
            paint();
        Interlocked.Decrement(ref threads);

        // Work may have come in after the queue was last found empty.
        if (!waiting.IsEmpty)
            StartThread();
    }
}
