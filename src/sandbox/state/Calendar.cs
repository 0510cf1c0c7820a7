namespace Quellix.Sandbox.State;

/// <summary>The game's periods, counted in Unix seconds from a Monday at midnight UTC.</summary>
public static class Calendar
{
    public const int Minute = 60;
    public const int Hour = 60 * Minute;
    public const int Day = 24 * Hour;
    public const int Week = 7 * Day;
    public const int Season = 8 * Week;

    /// <summary>How long a day or a night of the city lasts. The first after midnight UTC is a day.</summary>
    public const int DaylightHours = 6;

    private const long FirstMonday = 4 * Day;

    /// <summary>Which period of this length the time falls in.</summary>
    public static long IndexOf(int period, long time) => (time - FirstMonday) / period;

    public static long StartOf(int period, long time) => FirstMonday + IndexOf(period, time) * period;

    public static long EndOf(int period, long time) => StartOf(period, time) + period;

    public static bool IsDay(long time) => time % Day / Hour % (2 * DaylightHours) < DaylightHours;
}
