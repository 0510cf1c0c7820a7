using Quellix.App;
using Quellix.Net;
using Quellix.Teams;

namespace Quellix.Duel;

/// <summary>Asks how the battle stands and applies the answer. It polls while the push channel is down.</summary>
public static class StatusHandler
{
    private const float TickSeconds = 0.5f;
    private const int TicksPerPoll = 6;
    private const float RetrySeconds = 0.5f;
    private const int MostRetries = 5;

    private static Coroutine? getStatusCr;
    private static int statusTicks;
    private static int currentStatusTries;
    private static Action? battleStatusCb;

    /// <summary>The poll's switch, which the battle screen turns on while a card is to be played.</summary>
    public static bool ShouldGetStatus
    {
        get;
        set
        {
            field = value;
            if (value)
                Coroutines.SecureStart(Poll(), ref getStatusCr);
            else
                Coroutines.SecureStop(ref getStatusCr);
        }
    }

    private static long BattleID
    {
        get => MatchmakingMng.Instance.BattleID;
        set => MatchmakingMng.Instance.BattleID = value;
    }

    private static Battle? CurrentBattle => BattleMng.Instance.CurrentBattle;

    private static bool IsPlaying => CurrentBattle?.GameStatus == BattleConfig.GAMESTATUS.PLAYING;

    private static bool IsInFight => ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_FIGHT;

    private static int? WatchedDuelID =>
        TeamBattleMng.Instance.IsInTeamBattle() ? TeamBattleMng.Instance.CurrentTeamBattle?.WatchingBattleTurnID : null;

    /// <summary>At once, or with the poll's next tick while that runs.</summary>
    public static void GetStatusNow()
    {
        if (ShouldGetStatus)
            statusTicks = TicksPerPoll;
        else
            SendGetStatus();
    }

    /// <summary>Refreshes the team, then asks for the current battle, or finds out whether there is one.</summary>
    /// <param name="callback">Runs after the next answer without errors. It replaces a pending one; null leaves that be.</param>
    public static void SendGetStatus(Action? callback = null)
    {
        battleStatusCb = callback ?? battleStatusCb;
        TeamBattleMng.Instance.GetTeamBattleStatus(ServerMng.Instance.Session.Step(() =>
        {
            if (IsPlaying)
            {
                ForceStatusInBattle();
            }
            else if (WatchedDuelID is { } duelID)
            {
                Log.Info("GET STATUS WHILE IN TEAM BATTLE FOR BATTLE ID : " + duelID);
                RequestStatus(duelID);
            }
            else if (CurrentBattle is not null)
            {
                RequestStatus(BattleID);
            }
            else
            {
                API.DoSingleApiCall(new APICall("battles.ongoingBattleID", null, OnOngoingBattle));
            }
        }));
    }

    /// <summary>Asks for what has happened since the round before the one shown.</summary>
    /// <inheritdoc cref="SendGetStatus" path="/param"/>
    public static void ForceStatusInBattle(Action? callback = null)
    {
        if (CurrentBattle is not { } battle)
            return;

        battleStatusCb = callback ?? battleStatusCb;
        if (WatchedDuelID is not { } duelID)
        {
            RequestStatus(BattleID, battle.LocalRound - 1);
            return;
        }

        RequestStatus(duelID, TeamBattleMng.Instance.ShouldReloadCompleteBattle ? null : battle.LocalRound - 1);
        TeamBattleMng.Instance.ShouldReloadCompleteBattle = false;
    }

    /// <summary>Drops the battle, and the callback that waited for news of it.</summary>
    internal static void ForgetBattle()
    {
        BattleMng.Instance.CurrentBattle = null;
        BattleID = 0;
        battleStatusCb = null;
    }

    private static void RequestStatus(long id, int? round = null)
    {
        var parameters = new JsonMap { ["id"] = id };
        if (round is not null)
            parameters["round"] = round;
        API.DoSingleApiCall(new APICall("battles.status", parameters, OnGetStatusReceived));
    }

    private static void OnOngoingBattle(Data data, ErrorsData? errors)
    {
        if (errors.HasErrors())
        {
            RetryIfBusy(errors);
            return;
        }

        currentStatusTries = 0;
        if (data.FindData("Battle") is { } battle)
            BattleID = battle.Get<long>("id");
        RequestStatus(BattleID);
    }

    private static void OnGetStatusReceived(Data data, ErrorsData? errors)
    {
        if (!PlayerMng.Instance.IsConnected)
            return;

        if (errors.HasErrors())
        {
            OnStatusError(errors);
            return;
        }

        currentStatusTries = 0;
        if (data.FindData("Battle") is { } battle)
        {
            if (data.Exist("Tutorial"))
                battle.DataDict["Tutorial"] = data.Get("Tutorial");
            Apply(battle);
        }

        Log.Info("[Debug] invoking callback at the end of get status");
        var callback = battleStatusCb;
        battleStatusCb = null;
        callback?.Invoke();
    }

    private static void OnStatusError(ErrorsData errors)
    {
        Log.Warning("BATTLE STATUS ERROR : " + errors.First.Message);
        if (errors.First.Message.Contains("Unknown battle") && IsInFight)
        {
            ForgetBattle();
            ScenesMng.Instance.ShowHome();
        }

        RetryIfBusy(errors);
    }

    private static void RetryIfBusy(ErrorsData errors)
    {
        if (errors.First.ID != Error.Busy || currentStatusTries >= MostRetries)
            return;

        currentStatusTries++;
        Tween.Delay(RetrySeconds, ServerMng.Instance.Session.Step(() =>
        {
            if (IsPlaying)
                ForceStatusInBattle();
            else
                SendGetStatus();
        }));
    }

    private static void Apply(Data battle)
    {
        if (CurrentBattle is not { ID: not 0 } current || current.ID != battle.Get<long>("id"))
        {
            ShouldGetStatus = false;
            BattleMng.Instance.CurrentBattle = new Battle(battle);
            if (PlayerMng.Instance.PlayerOrNull is { } player)
                PlayerMng.Instance.ExperienceAtFightStart = (player.LevelNumber, player.CurrentLevelPoints);
            return;
        }

        BattleMng.Instance.UpdateBattle(battle);
        if (IsInFight || TeamBattleMng.Instance.CurrentTeamBattle is not (null or { Step: TeamBattleConfig.STEP_BATTLES }))
            return;

        // A team duel that is over has nothing left to show, and its small result no way out while the team battle goes
        // on: the player is taken to the duel in turn instead, once there is another.
        if (current.IsTeamBattle && current.GameStatus != BattleConfig.GAMESTATUS.PLAYING)
        {
            if (TeamBattleMng.Instance.WatchPlayingBattle())
                ForceStatusInBattle();
            return;
        }

        Log.Info("[DEBUG] Updated battle but not in fight, forcing fight");
        ScenesMng.Instance.ShowFight();
    }

    private static Routine Poll()
    {
        statusTicks = 0;
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            if (!PlayerMng.Instance.IsConnected)
                break;

            if (!SocketMng.Instance.IsConnected)
                statusTicks++;
            if (statusTicks >= TicksPerPoll)
            {
                statusTicks = 0;
                SendGetStatus();
            }
        }

        ShouldGetStatus = false;
    }
}
