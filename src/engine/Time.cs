namespace Quellix.Engine;

/// <summary>The frame clock, in seconds since the start. It stands still during a frame.</summary>
public static class Time
{
    /// <summary>Slack for comparing sums of frame times with a duration.</summary>
    internal const double Tolerance = 1e-4;

    // After a stall, animations go on from where they were instead of jumping to their end.
    private const double LongestFrame = 1 / 3.0;

    private static long started;

    public static double Now { get; private set; }

    /// <summary>Like <see cref="Now"/>, but stalls count in full.</summary>
    public static double Real { get; private set; }

    public static float Delta { get; private set; }

    public static long FrameCount { get; private set; }

    internal static void Reset()
    {
        started = Game.Platform.Clock.GetTimestamp();
        Now = Real = Delta = 0;
    }

    internal static void Advance()
    {
        var real = Game.Platform.Clock.GetElapsedTime(started).TotalSeconds;
        var step = Math.Min(real - Real, LongestFrame);
        Real = real;
        Now += step;
        Delta = (float)step;
        FrameCount++;
    }
}
