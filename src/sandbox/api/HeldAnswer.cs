namespace Quellix.Sandbox.Api;

/// <summary>The answer to one call, which the sandbox works out at once but keeps until it is released.</summary>
public sealed class HeldAnswer : IDisposable
{
    private readonly TaskCompletionSource arrived = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when the call has come in and been handled.</summary>
    public Task Arrived => arrived.Task;

    public bool IsWaiting => Arrived.IsCompleted && !released.Task.IsCompleted;

    public void Release() => released.TrySetResult();

    public void Dispose() => Release();

    internal async Task Wait(CancellationToken aborted)
    {
        using var giveUp = aborted.Register(Release);
        arrived.TrySetResult();
        await released.Task;
    }
}
