using System.Globalization;

namespace Quellix.Sandbox.Pushes;

/// <summary>Who is listening, and the way to reach them: a validated socket, or a seat taken by a bot.</summary>
public sealed class PushHub(World world)
{
    private static readonly HashSet<Push> DirectEvents =
    [
        Push.Emote, Push.HoverCard, Push.UnhoverCard, Push.OpenGrumzBox, Push.CloseGrumzBox,
        Push.AskTeammateHelp, Push.TeammateTip, Push.TeammateEmote,
    ];

    /// <summary>
    /// How long a socket may wait for its player's signed call before it is closed: anybody may open one and greet in any
    /// name, and such a greeting would otherwise stay for good.
    /// </summary>
    public static readonly TimeSpan ProofWindow = TimeSpan.FromSeconds(10);

    private readonly Dictionary<SocketConnection, IDisposable> unproven = [];
    private readonly List<SocketConnection> greeted = [];
    private readonly Dictionary<int, SocketConnection> validated = [];
    private readonly Dictionary<int, Action<Push, string>> seats = [];
    private readonly List<Func<int, int, Push, bool>> relayRules = [];

    /// <summary>A player's socket was validated.</summary>
    public event Action<Account>? Connected;

    /// <summary>A player's validated socket has closed and no newer one has replaced it.</summary>
    public event Action<Account>? Disconnected;

    /// <summary>A player's client sent "matchmakingstate" and expects the pushes that describe it.</summary>
    public event Action<Account>? MatchmakingStateAsked;

    public bool IsOnline(int playerId) => validated.ContainsKey(playerId) || seats.ContainsKey(playerId);

    public void Send(int playerId, Push push, object? payload = null)
    {
        var text = Convert.ToString(payload, CultureInfo.InvariantCulture) ?? "";
        if (seats.TryGetValue(playerId, out var listener))
            world.Defer(() => listener(push, text));
        else
            SendFrame(playerId, Frame(push, text));
    }

    /// <summary>Gives a player's pushes, with their payload, to a listener: each after the step that sent it.</summary>
    public void TakeSeat(int playerId, Action<Push, string> listener) => seats[playerId] = listener;

    /// <summary>Adds a rule (sender, target, event) under which a direct event may pass. Without one, none does.</summary>
    public void AllowRelay(Func<int, int, Push, bool> rule) => relayRules.Add(rule);

    /// <summary>Passes on a direct event. The target cannot tell who sent it, so strangers must not get through.</summary>
    public void Relay(int senderId, int targetId, Push directEvent, object? value = null)
    {
        if (DirectEvents.Contains(directEvent) && relayRules.Exists(allows => allows(senderId, targetId, directEvent)))
            Send(targetId, directEvent, value);
    }

    internal void SendFrame(int playerId, string text)
    {
        if (validated.GetValueOrDefault(playerId) is { } connection)
            world.AfterSaving(() => connection.Send(text));
    }

    /// <summary>
    /// Trusts the socket that the player's signed call names by the proof it was sent: anybody may greet in any name, but
    /// only the player's own client reads what its own socket was told.
    /// </summary>
    internal void Validate(Account account, Token session, string proof)
    {
        var connection = greeted.Find(candidate => candidate.PlayerId == account.Id && Signature.Matches(candidate.Proof, proof));

        // Asked again for a socket that is already trusted, or for one that is gone: the trusted one stays.
        if (connection is null && validated.ContainsKey(account.Id))
            return;

        ApiException.ThrowIf(connection is null, "No socket is waiting for this player.");
        greeted.Remove(connection);
        if (validated.Remove(account.Id, out var older))
        {
            older.IsValidated = false;
            older.Send(Frame(Push.OtherDevice));
        }

        connection.IsValidated = true;
        connection.Session = session.Key;
        StopWaiting(connection);
        validated[account.Id] = connection;
        Send(account.Id, Push.ConnectionValid);
        Connected?.Invoke(account);
    }

    /// <summary>Closes the player's socket unless the session it was proven by is this one, as when the other sessions end.</summary>
    public void CloseOtherSessions(Account account, Token kept)
    {
        if (validated.GetValueOrDefault(account.Id) is { } connection && connection.Session != kept.Key)
            world.AfterSaving(connection.Drop);
    }

    internal void Receive(SocketConnection connection, string text)
    {
        var sender = connection is { IsValidated: true, PlayerId: { } id } ? world.Accounts.Find(id) : null;
        switch (text.Split(':'))
        {
            case ["id_player", var claim] when connection.PlayerId is null && int.TryParse(claim, out var playerId):
                connection.PlayerId = playerId;
                greeted.Add(connection);
                connection.Send(Frame(Push.ValidateConnection, connection.Proof));
                break;
            case ["matchmakingstate"] when sender is not null:
                MatchmakingStateAsked?.Invoke(sender);
                break;
            case ["toclient", var target, var number, .. var rest]
                when sender is not null && int.TryParse(target, out var targetId) && int.TryParse(number, out var directEvent):
                // The battle id after the value stays behind: with it, the target would not read the value as a number.
                Relay(sender.Id, targetId, (Push)directEvent, rest.FirstOrDefault());
                break;
        }
    }

    /// <summary>A socket has opened: it has a while to be proven the player's.</summary>
    internal void Open(SocketConnection connection) => unproven[connection] = world.After(ProofWindow, () =>
    {
        StopWaiting(connection);
        greeted.Remove(connection);
        connection.Drop();
    });

    internal void Forget(SocketConnection connection)
    {
        StopWaiting(connection);
        greeted.Remove(connection);
        if (connection is not { IsValidated: true, PlayerId: { } playerId })
            return;

        connection.IsValidated = false;
        validated.Remove(playerId);
        if (world.Accounts.Find(playerId) is { } account)
            Disconnected?.Invoke(account);
    }

    private void StopWaiting(SocketConnection connection)
    {
        if (unproven.Remove(connection, out var deadline))
            deadline.Dispose();
    }

    private static string Frame(Push push, string payload = "") => payload == "" ? $"{(int)push}" : $"{(int)push}:{payload}";
}
