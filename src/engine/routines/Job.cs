namespace Quellix.Engine.Routines;

/// <summary>The outcome of <see cref="Background"/> work: a result, or the error that ended it.</summary>
public sealed class Job<T> : Awaitable
{
    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

    internal void Finish(Task<T> task)
    {
        if (task.IsCompletedSuccessfully)
            Result = task.Result;
        else
            Error = task.Exception?.InnerException ?? new OperationCanceledException();
        IsDone = true;
    }
}
