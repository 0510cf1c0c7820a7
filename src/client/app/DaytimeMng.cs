using System.Globalization;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The world's cycle of day and night, which restarts at every UTC midnight, and its festive seasons.</summary>
public sealed class DaytimeMng : Component
{
    public static DaytimeMng Instance => Sole<DaytimeMng>();

    public static DaytimeMng? InstanceOrNull => SoleOrNull<DaytimeMng>();

    /// <summary>The hours of one day or one night, a colon, and 0 when the cycle starts with day.</summary>
    public string DaytimeRange
    {
        get;
        set
        {
            field = value;
            if (value.Split(':') is [var hours, var start, ..]
                && int.TryParse(hours, CultureInfo.InvariantCulture, out var interval)
                && int.TryParse(start, CultureInfo.InvariantCulture, out var firstPhase))
                (DayInterval, StartDay) = (interval, firstPhase == 0);
        }
    } = "";

    /// <summary>In hours; 0 until the server has sent a range.</summary>
    public int DayInterval { get; private set; }

    public bool StartDay { get; private set; }

    private static DateTimeOffset Now => Game.Platform.Clock.GetUtcNow();

    public bool IsDay() => IsDay(TolvikUtils.Timestamp);

    /// <summary>Abilities follow the time of day of the duel in progress, and the world's outside one.</summary>
    public bool IsDayForAbilities() => BattleMng.InstanceOrNull?.CurrentBattle is { } battle ? battle.IsBattleDay() : IsDay();

    public bool IsDay(long timestamp)
    {
        var hour = DateTimeOffset.FromUnixTimeSeconds(timestamp).Hour;
        var hourOfCycle = DayInterval == 0 ? hour : hour % (2L * DayInterval);
        return StartDay == (hourOfCycle < DayInterval);
    }

    public bool IsHalloween() => Now is { Month: 10, Day: 27, Hour: > 10 } or { Month: 10, Day: > 27 } or { Month: 11, Day: 1 };

    public bool IsChristmas() => Now is { Month: 12 } or { Month: 1, Day: 1 };
}
