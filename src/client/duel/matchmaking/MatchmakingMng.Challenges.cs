/*
 * Handles both directions of a direct challenge. ChallengePlayer sends one and shows a waiting
 * pop-up, which OnChallengeRefused or a ten-second countdown replaces.
 * OnReceivedChallengeFromPlayer asks the player, who accepts through CreateChallenge or refuses
 * through RefuseChallenge. Both directions share the one generic pop-up and the one coroutine,
 * challengePopupCr, so each way out of a pop-up has to stop the countdown as well.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Duel;

// The challenges sent to other players and received from them.
public partial class MatchmakingMng
{
    private const int ChallengeSeconds = 10;

    /// <summary>
    /// The countdown of the pop-up on show, for a challenge sent as well as for one received.
    /// </summary>
    private Coroutine? challengePopupCr;

    /// <summary>The player this client challenged, while the challenge is pending; empty otherwise.</summary>
    public string ChallengedPlayerName { get; private set; } = "";

    /// <summary>What the pop-up asks: a challenger's message, if any, is quoted as typed.</summary>
    public static string ChallengeText(string name, string message) =>
        T._("{0} challenged you.{1}", RichText.Escape(name), message.Length == 0 ? "" : $"\n\"{RichText.Escape(message)}\"");

    /// <summary>The lines' buttons stay disabled until the duel opens, or come back when the server refuses it.</summary>
    /// <param name="onFailed">Runs after the error has been shown.</param>
    public void ChallengeNpc(Player npc, Action? onFailed = null)
    {
        // RoomView.Running is null outside a room, so the buttons are switched only where there
        // are some. Only the failure callback enables them again.
        RoomView.Running?.SetChallengeButtonsInteractable(false);
        CreateChallenge(npc.ID, isQuickBattle: false, () =>
        {
            RoomView.Running?.SetChallengeButtonsInteractable(true);
            onFailed?.Invoke();
        });
    }

    public void ChallengePlayer(Player player)
    {
        if (!SocketMng.Instance.IsConnected)
        {
            ErrorsHandler.ShowError(T._("Unable to connect to matchmaking servers, please try again later"));
            return;
        }

        if (InQueue)
        {
            ErrorsHandler.ShowError(T._("You can't challenge someone when you're in matchmaking"));
            return;
        }

        // Set before the call because ReceiveSendChallengeSuccess reads the name from here; the
        // call's last callback empties it again.
        ChallengedPlayerName = player.Name;
        API.DoSingleApiCall(new APICall("battles.challenge", new JsonMap { ["opponentID"] = player.ID },
            ReceiveSendChallengeSuccess, _ => ChallengedPlayerName = ""));
    }

    /// <summary>Push 29. Only the screens from which a challenge can be taken up show it; the others refuse it at once.</summary>
    public void OnReceivedChallengeFromPlayer(long id, string name, string msg)
    {
        // A challenge coming in drops the one sent earlier, so a later refusal of that one shows
        // no message.
        ChallengedPlayerName = "";
        if (!IsAcceptingChallenges())
        {
            RefuseChallenge();
            return;
        }

        GenericPopupView.Instance.Show(T._("Challenge received"), ChallengeText(name, msg),
            () =>
            {
                // Stops the countdown before answering, or it would run out later and refuse a
                // challenge that was just accepted.
                Coroutines.SecureStop(ref challengePopupCr);
                CreateChallenge(id, isQuickBattle: false);
            },
            () =>
            {
                Coroutines.SecureStop(ref challengePopupCr);
                RefuseChallenge();
            });
        // No answer counts as a refusal: after ten seconds RefuseChallenge is sent just as if the
        // player had pressed the button.
        Coroutines.SecureStart(GenericPopupView.Instance.Countdown(ChallengeSeconds, RefuseChallenge), ref challengePopupCr);
    }

    /// <summary>Push 30.</summary>
    public void OnChallengeRefused()
    {
        // The countdown stops even when no name is pending; only the message needs the name.
        Coroutines.SecureStop(ref challengePopupCr);
        if (ChallengedPlayerName.Length == 0)
            return;

        GenericPopupView.Instance.Show(T._("Challenge"), T._("{0} refused your challenge", RichText.Escape(ChallengedPlayerName)));
        ChallengedPlayerName = "";
    }

    public void RefuseChallenge() => API.DoSingleApiCall(new APICall("battles.refuseChallenge", null, null));

    /// <summary>
    /// Closes the pop-up without telling the server anything; a caller that means to refuse has to
    /// call RefuseChallenge too.
    /// </summary>
    public void HideChallengePopup()
    {
        Coroutines.SecureStop(ref challengePopupCr);
        GenericPopupView.Instance.Hide();
    }

    /// <summary>
    /// True only in the home scene, and there only in a room with one of the two listed rules or
    /// while the events view runs. Without a running room the pattern meets null and is false,
    /// which leaves the events view to decide.
    /// </summary>
    private static bool IsAcceptingChallenges()
    {
        if (ScenesMng.Instance.CurrentScene != ScenesConfig.SCENE_HOME)
            return false;

        var isOpenRoom = RoomView.Running?.Room?.IDBattleRule is ModesConfig.FREE_FIGHT or ModesConfig.TRAINING;
        return isOpenRoom || SoleOrNull<EventsView>() is { IsRunning: true };
    }

    private void ReceiveSendChallengeSuccess(Data data, ErrorsData? errors)
    {
        // Copied into a local, already escaped, so that the expiry message ten seconds later names
        // the same player even if the property has changed by then.
        var name = RichText.Escape(ChallengedPlayerName);
        if (errors.HasErrors())
        {
            // Prefers the server's own wording and falls back on a general sentence when that is
            // empty.
            var message = errors.First.Message;
            ErrorsHandler.ShowError(message.Length > 0 ? message : T._("An error occured while trying to send the challenge"));
            return;
        }

        GenericPopupView.Instance.Show(T._("Challenge"), T._("Challenge sent to {0}, waiting...", name));
        // Expiry only replaces the waiting text on this side; no call goes to the server.
        Coroutines.SecureStart(GenericPopupView.Instance.Countdown(ChallengeSeconds, () =>
            GenericPopupView.Instance.Show(T._("Challenge"), T._("Challenge sent to {0} has expired", name))),
            ref challengePopupCr);
    }
}
