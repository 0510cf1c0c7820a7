using Quellix.App;
using Quellix.Net;
using Quellix.Teams;

namespace Quellix.Duel;

/// <summary>Finds the opponent of a duel: the quick-battle queue and the challenges, up to the battle's id.</summary>
public sealed partial class MatchmakingMng : Component
{
    private const float OfflineTrainingDelay = 0.5f;

    public static MatchmakingMng Instance => Sole<MatchmakingMng>();

    public static MatchmakingMng? InstanceOrNull => SoleOrNull<MatchmakingMng>();

    /// <summary>Whether the server's quick-battle queue takes players.</summary>
    public bool IsOnline { get; set; }

    public bool IsTeamDraftOnline { get; set; }

    /// <summary>The queue's banner is shown exactly while this holds.</summary>
    public bool InQueue { get; private set; }

    /// <summary>The battle that the status request fetches; 0 for none.</summary>
    public long BattleID { get; set; }

    /// <summary>The value of <see cref="LastBattleRuleID"/> that makes the home scene open the Rift's hub.</summary>
    public const long RiftReturn = -99;

    /// <summary>Where the home scene returns after a fight: -99 the Rift, a mode's id its rooms, 0 the home view.</summary>
    public long LastBattleRuleID { get; set; }

    private static MatchmakingView Banner => MatchmakingView.Instance;

    public void SetInQueue(bool inQ)
    {
        InQueue = inQ;
        if (inQ)
            Banner.ShowMatchmakingView();
        else
            Banner.HideMatchmakingView();
    }

    /// <summary>At the end of a session: the next account starts outside any queue, with no battle to fetch.</summary>
    public void Forget()
    {
        if (InQueue)
            SetInQueue(false);

        // The shared pop-up stays: it may be telling why the session ended.
        Coroutines.SecureStop(ref challengePopupCr);
        (BattleID, LastBattleRuleID) = (0, 0);
    }

    /// <summary>Queues in the room last joined; the mode itself is not sent.</summary>
    public void StartMatchmaking(long battleRuleID)
    {
        if (!IsOnline)
        {
            ErrorsHandler.ShowError(T._("Matchmaking is not available, please try again later"));
            return;
        }

        if (!SocketMng.Instance.IsConnected)
        {
            if (battleRuleID != ModesConfig.TRAINING)
            {
                ErrorsHandler.ShowError(T._("Unable to connect to matchmaking servers, please try again later"));
                return;
            }

            // Without a socket no push would come: the server starts the training duel, and the status finds it.
            Tween.Delay(OfflineTrainingDelay, StatusHandler.GetStatusNow);
        }
        else if (InQueue)
        {
            return;
        }
        else
        {
            SetInQueue(true);
        }

        API.DoSingleApiCall(new APICall("battles.quickBattle", null, OnMatchmakingStarted, _ => OnMatchmakingError(null)));
    }

    /// <summary>The queue ends with the push that says so.</summary>
    public void StopMatchmaking() =>
        API.DoSingleApiCall(new APICall("battles.stopQuickBattle", null, OnMatchmakingStarted, _ => OnMatchmakingError(null)));

    public void FoundOpponent(long oppID) => CreateChallenge(oppID, isQuickBattle: true);

    /// <param name="onFailed">Runs after a refusal and after a lost answer alike.</param>
    public void CreateChallenge(long opponentID, bool isQuickBattle, Action? onFailed = null) => API.DoSingleApiCall(new APICall(
        "battles.create",
        new JsonMap { ["opponentID"] = (int)opponentID, ["isQuickBattle"] = isQuickBattle },
        (data, errors) => ReceiveCreateChallengeSuccess(data, errors, onFailed),
        _ => ChallengeNotCreated(onFailed)));

    /// <summary>Push 17: the battle's id, then its status.</summary>
    public void OnBattleCreated(int battleID)
    {
        BattleID = battleID;
        StatusHandler.GetStatusNow();
        if (BattleID == 0)
            return;

        SetInQueue(false);
        HideChallengePopup();
    }

    private void OnMatchmakingStarted(Data data, ErrorsData? errors)
    {
        if (errors.HasErrors())
            OnMatchmakingError(errors.First.Message);
    }

    /// <param name="error">None when the connection failed, which the API has already said.</param>
    private void OnMatchmakingError(string? error)
    {
        if (error is not null)
            ErrorsHandler.ShowError(error);
        SetInQueue(false);
        TeamBattleMng.Instance.GetTeamBattleStatus();
    }

    private void ReceiveCreateChallengeSuccess(Data data, ErrorsData? errors, Action? onFailed)
    {
        if (errors.HasErrors())
        {
            var message = errors.First.Message;
            ErrorsHandler.ShowError(message.Length > 0 ? message : T._("An error occured while trying to create the challenge"));
            ChallengeNotCreated(onFailed);
            return;
        }

        BattleID = data.Get<long>("battleID");
        SetInQueue(false);

        // The server's push of the new battle reaches only a socket that it knows to be the player's.
        if (!SocketMng.Instance.IsValidated)
            StatusHandler.GetStatusNow();
    }

    // The API has already said why, whether the server refused or the connection dropped.
    private void ChallengeNotCreated(Action? onFailed)
    {
        SetInQueue(false);
        onFailed?.Invoke();
    }
}
