using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>Knows when tourneys run, and ticks once a second for the screens that count down to them.</summary>
public sealed class TourneyMng : Component
{
    private const float TickSeconds = 1;

    private static readonly Color RunningColor = new(1, 0.92156863f, 0.015686275f);

    private Coroutine? refreshTournamentPeriodTimersCr;

    public static TourneyMng Instance => Sole<TourneyMng>();

    public static TourneyMng? InstanceOrNull => SoleOrNull<TourneyMng>();

    /// <summary>As published, in the order received.</summary>
    public List<TournamentPeriod> Planning { get; } = [];

    /// <summary>Subscribers add themselves and write the sum back; every write restarts the ticker, or stops it.</summary>
    public Action? OnTournamentPeriodDecreased
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Coroutines.SecureStart(RefreshTournamentPeriodTimers(), ref refreshTournamentPeriodTimersCr);
            else
                Coroutines.SecureStop(ref refreshTournamentPeriodTimersCr);
        }
    }

    /// <summary>Reads the client parameters' "Tourney": its "planning" is a list, or an object of lists.</summary>
    public void LoadTourneyPlanning(Data data)
    {
        Planning.Clear();
        var planning = data.Find("planning");
        IEnumerable<object?> lists = planning is JsonMap map ? map.Values : [planning];
        foreach (var list in lists)
            Planning.AddRange(Raw.Records(list, period => new TournamentPeriod(period)));
    }

    public bool IsTourneyRunning() => Planning.Exists(period => period.IsCurrent());

    /// <summary>Until the end of the first current period; 0 when none runs.</summary>
    public int GetCurrentTournamentPeriodInSecondsFromNow() =>
        Planning.Find(period => period.IsCurrent())?.TournamentEndTimeFromNowInSec ?? 0;

    /// <summary>Until the nearest start ahead; 0 when none lies ahead.</summary>
    public int GetNextTournamentPeriodInSecondsFromNow()
    {
        var ahead = Planning.Select(period => period.TournamentStartTimeFromNowInSec).Where(seconds => seconds > 0).ToList();
        return ahead.Count > 0 ? ahead.Min() : 0;
    }

    /// <summary>The countdown line that the tourney's card, room and result each show and refresh on every tick.</summary>
    public static void ShowCountdown(Label text, BounceThis bounce)
    {
        var tourneys = Instance;
        var isRunning = tourneys.IsTourneyRunning();
        text.Color = isRunning ? RunningColor : Color.White;
        text.Text = isRunning
            ? $"{T._("Ongoing tournament")}\n<size=24>{T._("Ends in")} {Timer(tourneys.GetCurrentTournamentPeriodInSecondsFromNow())}"
            : $"{T._("Next tourney in")}\n{Timer(tourneys.GetNextTournamentPeriodInSecondsFromNow())}";
        bounce.Enabled = isRunning;
    }

    private static string Timer(int seconds) => TolvikText.GetTimerTextFromSecondsLeft(seconds);

    private Routine RefreshTournamentPeriodTimers()
    {
        while (Node.ActiveInTree)
        {
            yield return Wait.RealSeconds(TickSeconds);
            OnTournamentPeriodDecreased?.Invoke();
        }
    }
}
