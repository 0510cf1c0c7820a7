using Quellix.UI;

namespace Quellix.App;

/// <summary>Keeps a label on the city's clock, and has a look redrawn when day turns to night or back.</summary>
/// <param name="showDaytime">Called with true by day, at every enable and at every change.</param>
public sealed class GameTimeDisplay(Label? gameTimeText, Action<bool>? showDaytime = null) : Component
{
    private const int Hour = 3600;
    private const int HoursPerPhase = 12;
    private const int Dawn = 6;

    private bool previousCheckIsDay;
    private Coroutine? setTimeCr;

    /// <summary>Each day and each night, of <paramref name="interval"/> real hours, is twelve hours on the clock.</summary>
    public static string ClockAt(long timestamp, int interval, bool isDay)
    {
        var intoPhase = timestamp % (24 * Hour) % ((long)interval * Hour);
        var seconds = (int)((float)HoursPerPhase / interval * intoPhase);
        var hour = (seconds / Hour + Dawn + (isDay ? 0 : HoursPerPhase)) % 24;
        return $"{hour:00}:{seconds % Hour / 60:00}";
    }

    protected override void OnEnable()
    {
        SetBg(force: true);
        Coroutines.SecureStart(SetTime(), ref setTimeCr);
    }

    protected override void OnDisable() => Coroutines.SecureStop(ref setTimeCr);

    private Routine SetTime()
    {
        while (IsRunning)
        {
            var daytime = DaytimeMng.Instance;
            if (gameTimeText is not null && daytime.DayInterval > 0)
                gameTimeText.Text = ClockAt(TolvikUtils.Timestamp, daytime.DayInterval, daytime.IsDay());
            SetBg(force: false);
            yield return Wait.RealSeconds(1);
        }
    }

    private void SetBg(bool force)
    {
        var isDay = DaytimeMng.Instance.IsDay();
        if (force || isDay != previousCheckIsDay)
            showDaytime?.Invoke(isDay);
        previousCheckIsDay = isDay;
    }
}
