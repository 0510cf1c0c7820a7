namespace Quellix.Sandbox.State;

/// <summary>When tourneys run: the first fifty minutes of every hour, so that a player seldom has to wait for one.</summary>
public static class TourneyPlanning
{
    private const int Length = 50 * Calendar.Minute;
    private const int PeriodsPublished = 48;

    public static bool IsRunning(long time) => time - Calendar.StartOf(Calendar.Hour, time) < Length;

    /// <summary>The period of this hour and those that follow it.</summary>
    public static IEnumerable<(long Start, long End)> From(long time) => Enumerable.Range(0, PeriodsPublished)
        .Select(hours => Calendar.StartOf(Calendar.Hour, time) + hours * Calendar.Hour)
        .Select(start => (start, start + Length));
}
