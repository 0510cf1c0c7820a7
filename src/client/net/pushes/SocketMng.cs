using Quellix.App;

namespace Quellix.Net;

/// <summary>
/// The push channel: connects, checks itself with pings, and comes back with a growing delay when it is lost.
/// It hands each push to the dispatcher that it is given, which knows who owns it, and says when it is back after a
/// loss, so that what was missed meanwhile is asked for.
/// </summary>
public sealed class SocketMng(Action<PushMessage> dispatch, Action reconnected) : Component
{
    private const string Ping = "ping";
    private const string Pong = "pong";
    private const string MatchmakingState = "matchmakingstate";
    private const string ConnectionError = "[Socket] Error while connecting to server, retrying in a few seconds !";
    private const float StateSeconds = 5;
    private const float PongSeconds = 5;
    private const float FirstRetrySeconds = 1;
    private const float StopDoublingSeconds = 10;

    private bool isTryingToConnect;
    private bool isPingRunning;
    private bool isValid;
    private bool isReconnected;
    private float waitBeforeReconnect = FirstRetrySeconds;
    private Coroutine? tryConnectCr;
    private Coroutine? refreshConnectionStatusCr;
    private Coroutine? waitForPongCr;

    /// <summary>What one player can send another; it arrives there as the push of the same number.</summary>
    public enum EVENT_TYPE
    {
        EMOTE = Push.Emote,
        HOVER_CARD = Push.HoverCard,
        UNHOVER_CARD = Push.UnhoverCard,
        OPEN_GRUMZBOX = Push.OpenGrumzBox,
        CLOSE_GRUMZBOX = Push.CloseGrumzBox,
        ASK_TEAMMATE_HELP = Push.AskTeammateHelp,
        SEND_TEAMMATE_TIP = Push.TeammateTip,
        SEND_TEAMMATE_EMOTE = Push.TeammateEmote,
    }

    public static SocketMng Instance => Sole<SocketMng>();

    /// <summary>Open, and not known to be dead.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Connected, and proven to be the player's: only then do pushes arrive.</summary>
    public bool IsValidated => IsConnected && isValid;

    /// <summary>Of the latest attempt to connect.</summary>
    public SocketClient? Client { get; private set; }

    public void Connect()
    {
        if (PlayerMng.Instance.PlayerOrNull is not { } player || isTryingToConnect || IsConnected)
            return;

        isTryingToConnect = true;
        Coroutines.SecureStart(TryConnect(player), ref tryConnectCr);
    }

    public void Disconnect()
    {
        IsConnected = isTryingToConnect = isPingRunning = isReconnected = false;
        Coroutines.SecureStop(ref tryConnectCr);
        Coroutines.SecureStop(ref refreshConnectionStatusCr);
        Coroutines.SecureStop(ref waitForPongCr);
        Client?.Close();
    }

    public void SendDirectEvent(long playerID, EVENT_TYPE type, string? value = null, string? battleId = null)
    {
        if (!IsConnected)
        {
            Log.Info("You're trying to send a direct socket event without a connected socket");
            return;
        }

        var details = new[] { value, battleId }.Where(detail => !string.IsNullOrEmpty(detail));
        var message = string.Join(':', details.Prepend($"toclient:{playerID}:{(int)type}"));
        if (!isValid)
            Log.Info("Hey, you're trying to send a direct event without a validated connection : " + message);
        Send(message);
    }

    internal void Acknowledge()
    {
        Log.Info("Should ACK !");
        Send("ack");
        Log.Info("Has Ack !");
    }

    /// <summary>
    /// The greeting only claims a player's id; this signed call proves it, and names the socket by what the server told
    /// that socket alone, so that another's greeting in the same name cannot be taken for it.
    /// </summary>
    internal void Validate(string socketProof)
    {
        var parameters = new JsonMap { ["socket"] = socketProof };
        API.DoSingleApiCall(new APICall("general.loginToSocketServer", parameters, (_, errors) =>
        {
            if (!errors.HasErrors())
                return;

            Log.Warning("[Socket] Can't validate socket");
            isValid = false;
        }));
    }

    internal void OnValidated()
    {
        isValid = true;
        if (isReconnected)
            reconnected();
        isReconnected = false;
        Send(MatchmakingState);
    }

    protected override void OnCreate() => Game.FocusChanged += OnFocusChanged;

    protected override void OnDestroy()
    {
        Game.FocusChanged -= OnFocusChanged;
        Client?.Close();
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
            return;

        if (IsConnected)
            Send(MatchmakingState);
        Log.Info("[Socket] Focus is back, checking if reconnect needed...");
        waitBeforeReconnect = FirstRetrySeconds;
        Connect();
    }

    private void Send(string text) => Client?.Send(text);

    private Routine TryConnect(Player player)
    {
        Client?.Close();
        var client = Client = new SocketClient();
        Log.Info("[Socket] Connecting to server...");
        var opening = client.Connect(new Uri(ServerConfig.SOCKET_HOST));
        yield return opening;

        isTryingToConnect = isValid = false;
        IsConnected = opening.Error is null;
        if (!IsConnected)
        {
            client.Close();
            RetryBecause(ConnectionError);
            yield break;
        }

        Log.Info("[Socket] Successfully connected to server !");
        Send($"id_player:{player.ID}");
        Coroutines.SecureStart(RefreshConnectionStatus(), ref refreshConnectionStatusCr);
        yield return Wait.For(Read(client));
    }

    // One message a frame. After an error the channel still counts as connected, until a ping goes unanswered.
    private Routine Read(SocketClient client)
    {
        Action<string> handle = ReceivedString;
        while (true)
        {
            var error = client.Error;
            if (client.TryTake(out var message))
            {
                Log.Guard(message, handle);
            }
            else if (error is not null)
            {
                Log.Warning("[Socket] An error has occured while receiving data from server");
                Log.Warning("[Socket] Error : " + error);
                client.Close();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private void ReceivedString(string message)
    {
        switch (message)
        {
            case Ping:
                Send(Pong);
                break;
            case Pong:
                isPingRunning = false;
                waitBeforeReconnect = FirstRetrySeconds;
                break;
            default:
                Log.Info("[Socket] Received data : " + message);
                dispatch(PushMessage.Read(message));
                break;
        }
    }

    private Routine RefreshConnectionStatus()
    {
        while (IsConnected)
        {
            if (!isPingRunning)
                CheckConnection();
            yield return Wait.Seconds(StateSeconds);
            Send(MatchmakingState);
            yield return Wait.Seconds(StateSeconds);
            Send(MatchmakingState);
        }

        RetryBecause(ConnectionError);
    }

    private void CheckConnection()
    {
        isPingRunning = true;
        Send(Ping);
        Coroutines.SecureStart(WaitForPong(), ref waitForPongCr);
    }

    private Routine WaitForPong()
    {
        yield return Wait.Seconds(PongSeconds);
        if (!isPingRunning)
            yield break;

        IsConnected = isPingRunning = false;
        RetryBecause("[Socket] Disconnected from server, pong not received");
    }

    private void RetryBecause(string reason)
    {
        Log.Warning(reason);
        Coroutines.FreeStart(Retry(ServerMng.Instance.Session));
    }

    // Several may be waiting at once; each looks at the state when it wakes.
    private Routine Retry(Session session)
    {
        yield return Wait.Seconds(waitBeforeReconnect);
        if (waitBeforeReconnect < StopDoublingSeconds)
            waitBeforeReconnect *= 2;
        if (IsConnected || session.HasEnded)
            yield break;

        Log.Info("[Socket] Retrying to connect to the server !");
        isReconnected = true;
        Connect();
    }
}
