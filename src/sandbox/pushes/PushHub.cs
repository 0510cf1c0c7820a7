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
    /// name, and such a greeting would otherwise stay, and keep the player's own from being trusted, for good.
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
    /// Trusts the one socket that greeted in this account's name. Anybody may greet in any name, so when two wait at once
    /// the signed call cannot tell which is the player's: neither is trusted, and both are closed so that the player's
    /// client connects again.
    /// </summary>
    internal void Validate(Account account)
    {
        var candidates = greeted.FindAll(candidate => candidate.PlayerId == account.Id);
        ApiException.ThrowIf(candidates.Count == 0 && !validated.ContainsKey(account.Id), "No socket is waiting for this player.");
        greeted.RemoveAll(candidate => candidate.PlayerId == account.Id);
        if (candidates.Count > 1)
        {
            candidates.ForEach(candidate => candidate.Drop());
            throw new ApiException("Another connection claimed this player. Please connect again.");
        }

        if (candidates is not [var connection])
            return;

        if (validated.Remove(account.Id, out var older))
        {
            older.IsValidated = false;
            older.Send(Frame(Push.OtherDevice));
        }

        connection.IsValidated = true;
        StopWaiting(connection);
        validated[account.Id] = connection;
        Send(account.Id, Push.ConnectionValid);
        Connected?.Invoke(account);
    }

    internal void Receive(SocketConnection connection, string text)
    {
        var sender = connection is { IsValidated: true, PlayerId: { } id } ? world.Accounts.Find(id) : null;
        switch (text.Split(':'))
        {
            case ["id_player", var claim] when connection.PlayerId is null && int.TryParse(claim, out var playerId):
                connection.PlayerId = playerId;
                greeted.Add(connection);
                connection.Send(Frame(Push.ValidateConnection));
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
