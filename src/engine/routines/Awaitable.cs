namespace Quellix.Engine.Routines;

/// <summary>Something a routine can wait for with <c>yield return</c>.</summary>
public abstract class Awaitable
{
    /// <summary>It has ended, whether it ran its course or was stopped.</summary>
    public bool IsDone { get; protected internal set; }
}
