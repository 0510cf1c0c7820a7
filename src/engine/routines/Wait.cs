namespace Quellix.Engine.Routines;

/// <summary>What a routine yields: the thing it waits for.</summary>
public readonly struct Wait
{
    private Wait(object? target, double seconds = 0, bool real = false)
    {
        Target = target;
        Duration = seconds;
        IsReal = real;
    }

    public static Wait Frame => default;

    internal object? Target { get; }

    internal double Duration { get; }

    internal bool IsReal { get; }

    public static implicit operator Wait(Awaitable awaitable) => new(awaitable);

    public static Wait Seconds(float seconds) => new(null, seconds);

    public static Wait RealSeconds(float seconds) => new(null, seconds, real: true);

    /// <summary>Runs another routine as part of this one.</summary>
    public static Wait For(Routine child) => new(child);

    public static Wait Until(Func<bool> condition) => new(condition);
}
