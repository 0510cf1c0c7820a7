namespace Quellix.Sandbox.Pushes;

/// <summary>Lets tests watch and disturb the sockets. Usable from any thread.</summary>
public sealed class SocketControl
{
    private readonly List<SocketConnection> connections = [];
    private int attempts;

    /// <summary>While set, new connections get HTTP 503.</summary>
    public bool Refuse { get; set; }

    /// <summary>While set, pings go unanswered, so that a client finds an open connection dead.</summary>
    public bool IgnorePings { get; set; }

    /// <summary>How often a client has tried to connect, refused or not.</summary>
    public int Attempts => Volatile.Read(ref attempts);

    /// <summary>The open connections, oldest first. A connection is listed before its client learns that it is open.</summary>
    public IReadOnlyList<SocketConnection> Open
    {
        get
        {
            lock (connections)
                return connections.FindAll(connection => connection.IsOpen);
        }
    }

    public void DropAll()
    {
        foreach (var connection in Open)
            connection.Drop();
    }

    internal SocketConnection? Admit()
    {
        lock (connections)
        {
            Interlocked.Increment(ref attempts);
            if (Refuse)
                return null;

            connections.RemoveAll(connection => !connection.IsOpen);
            connections.Add(new SocketConnection());
            return connections[^1];
        }
    }
}
