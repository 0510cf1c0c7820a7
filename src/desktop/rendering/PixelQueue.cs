using System.Collections.Concurrent;

namespace Quellix.Desktop.Rendering;

/// <summary>
/// Makes pictures' pixels on other threads, in the order they were asked for, and keeps them until the main thread
/// collects them. Half the cores are left to the frames, which a software GPU draws on the same cores.
/// </summary>
internal sealed class PixelQueue
{
    private static readonly int MostWorkers = Math.Max(1, Environment.ProcessorCount / 2);

    private static readonly byte[] ClearPixel = new byte[4];

    private readonly ConcurrentQueue<Order> waiting = [];
    private readonly ConcurrentQueue<PreparedPixels> done = [];
    private readonly HashSet<Picture> ordered = [];
    private int workers;

    /// <summary>Main thread. A picture already on its way is not made twice, and a maker that captures nothing costs nothing.</summary>
    public void Add(Picture picture, float density, Func<Picture, float, PixelLevels> make)
    {
        if (!ordered.Add(picture))
            return;

        waiting.Enqueue(new Order(picture, density, make));
        StartWorker();
    }

    /// <summary>Main thread.</summary>
    public bool TryCollect(out PreparedPixels prepared)
    {
        if (!done.TryDequeue(out prepared!))
            return false;

        ordered.Remove(prepared.Picture);
        return true;
    }

    /// <summary>Main thread: returns once everything asked for can be collected.</summary>
    public void WaitForAll() => SpinWait.SpinUntil(() => done.Count >= ordered.Count);

    /// <summary>Any thread.</summary>
    public static PreparedPixels Make(Picture picture, float density, Func<Picture, float, PixelLevels> make)
    {
        try
        {
            return new PreparedPixels(picture, density, make(picture, density), null);
        }
        catch (Exception exception)
        {
            return new PreparedPixels(picture, density, PixelLevels.Of(ClearPixel, 1, 1, withSmallerLevels: false), exception);
        }
    }

    private void StartWorker()
    {
        if (Interlocked.Increment(ref workers) > MostWorkers)
        {
            Interlocked.Decrement(ref workers);
            return;
        }

        Task.Run(Work);
    }

    private void Work()
    {
        while (waiting.TryDequeue(out var order))
            done.Enqueue(Make(order.Picture, order.Density, order.Make));
        Interlocked.Decrement(ref workers);

        // An order may have come in after the queue was last found empty.
        if (!waiting.IsEmpty)
            StartWorker();
    }

    private sealed record Order(Picture Picture, float Density, Func<Picture, float, PixelLevels> Make);
}
