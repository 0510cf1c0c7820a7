namespace Quellix.Sandbox.Api;

/// <summary>The handlers by call name. A handler runs under the game's lock and returns the answer's data.</summary>
public sealed class CallRouter
{
    private readonly Dictionary<string, Func<Call, object?>> handlers = [];
    private readonly Dictionary<string, Pace> paces = [];

    /// <summary>Adds a call that needs a session.</summary>
    public void Add(string name, Func<Call, object?> handler) =>
        AddPublic(name, call => call.IsSignedIn ? handler(call) : throw Call.SessionOver());

    /// <summary>Adds a call that needs a session and answers no data.</summary>
    public void AddCommand(string name, Action<Call> handler) => Add(name, call =>
    {
        handler(call);
        return null;
    });

    /// <summary>Adds a call that a client may make before it has logged in.</summary>
    public void AddPublic(string name, Func<Call, object?> handler) => handlers.Add(name, handler);

    /// <summary>Bounds how often one caller may make a call: what it writes must not grow without bound.</summary>
    public void Pace(string name, Pace pace) => paces.Add(name, pace);

    internal Func<Call, object?>? Find(string name) => handlers.GetValueOrDefault(name);

    internal Pace? PaceOf(string name) => paces.GetValueOrDefault(name);
}
