/*
 * Enabling the component starts the game: settings are applied, the daily check begins, the server
 * status is fetched and the intro is handed the call that connects. From then on a routine looks
 * every 15 seconds whether the refresh time held in ClientParameters has passed; if so, the player
 * and the parameters are reloaded after a random delay. SetParams stores each new set, and errors
 * from the log go to the bug report.
 */
using Quellix.Duel;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Starts the game, holds the server's parameters and reloads them when a new day begins.</summary>
public sealed class GameMng : Component
{
    private const float DailyCheckSeconds = 15;

    // Spreads the reloads of all clients over a few seconds.
    private const float LongestRefreshDelay = 10;

    private Coroutine? checkIfShouldDailyRefreshCr;

    public static GameMng Instance => Sole<GameMng>();

    /// <summary>Null until the first session has started. Each refresh replaces the record.</summary>
    public ClientParams? ClientParameters { get; private set; }

    /// <summary>
    /// Without parameters the comparison with null is false, so nothing is due before the first
    /// session.
    /// </summary>
    private bool IsDailyRefreshDue =>
        ClientParameters?.TimestampNextDailyRefresh < TolvikUtils.Timestamp
        && PlayerMng.Instance is { IsConnected: true, HasPlayer: true };

    public void StartGame()
    {
        SettingsMng.Instance.ApplySettingsAtStart();
        Coroutines.SecureStart(CheckIfShouldDailyRefresh(), ref checkIfShouldDailyRefreshCr);
        ServerMng.Instance.FetchStatusAhead();
        IntroView.Instance?.ShowIntro(ServerMng.Instance.Connect);
    }

    public void SetParams(Data data)
    {
        ClientParameters = new ClientParams(data);
        if (ClientParameters.Tourney is { } tourney)
            TourneyMng.InstanceOrNull?.LoadTourneyPlanning(tourney);
    }

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception))
            return;

        BugReportView.Instance?.AddLog($"[TYPE] : {type}\n[ERROR] : {logString}\n[STACKTRACE] : {stackTrace}");
    }

    protected override void OnEnable()
    {
        StartGame();
        Log.MessageReceived += HandleLog;
    }

    protected override void OnDisable() => Log.MessageReceived -= HandleLog;

    private Routine CheckIfShouldDailyRefresh()
    {
        while (Node.ActiveInTree)
        {
            // The delay is at most 10 s and the next check comes 15 s later, so a reload starts
            // before that check can ask for another.
            if (IsDailyRefreshDue)
                Tween.Delay(Dice.Range(0f, LongestRefreshDelay), DailyRefresh);
            yield return Wait.Seconds(DailyCheckSeconds);
        }
    }

    private void DailyRefresh()
    {
        // The connection may have dropped during the delay.
        if (!PlayerMng.Instance.IsConnected)
            return;

        PlayerMng.Instance.LoadPlayer(this, null, forceFull: true);
        API.DoSingleApiCall(new APICall("general.config", null, OnParamsRefreshed));
    }

    private void OnParamsRefreshed(Data data, ErrorsData? errors)
    {
        // On failure the old parameters stay, with their past timestamp, so a later check finds
        // the refresh due again.
        if (errors.HasErrors())
        {
            Log.Warning("An error occured while refreshing client params");
            return;
        }

        SetParams(data);
        if (RewardsCalendarView.Instance is { IsShown: true } calendar)
            calendar.Refresh();
    }
}
