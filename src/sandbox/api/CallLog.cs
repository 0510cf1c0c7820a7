namespace Quellix.Sandbox.Api;

/// <summary>The latest calls that arrived with a good signature, oldest first. Readable from any thread.</summary>
public sealed class CallLog
{
    private const int Capacity = 5000;
    private const string Hidden = "(hidden)";

    /// <summary>Parameters that are kept out of the log.</summary>
    private static readonly string[] Secrets = ["password", "oldPassword", "newPassword"];

    private readonly Lock gate = new();
    private readonly Queue<ReceivedCall> received = new();
    private readonly SortedSet<string> unknown = [];
    private int underWay;

    public IReadOnlyList<ReceivedCall> All
    {
        get
        {
            lock (gate)
                return [.. received];
        }
    }

    public IReadOnlyList<string> Names => [.. All.Select(call => call.Name)];

    /// <summary>The names that were called and had neither a handler nor an ordered fault.</summary>
    public IReadOnlyList<string> Unknown
    {
        get
        {
            lock (gate)
                return [.. unknown];
        }
    }

    /// <summary>The most requests that were ever waiting for their answer at the same moment.</summary>
    public int MostAtOnce { get; private set; }

    public IReadOnlyList<ReceivedCall> Named(string name) => [.. All.Where(call => call.Name == name)];

    /// <summary>Forgets the calls, but not the unknown names.</summary>
    public void Clear()
    {
        lock (gate)
            received.Clear();
    }

    internal void Add(Call call, string language, bool isKnown)
    {
        var values = call.Values.DeepClone().AsObject();
        foreach (var secret in Secrets.Where(values.ContainsKey).ToList())
            values[secret] = Hidden;
        var entry = new ReceivedCall(call.Name, values, call.IsSignedIn ? call.Account.Id : null, language);
        lock (gate)
        {
            if (received.Count == Capacity)
                received.Dequeue();
            received.Enqueue(entry);
            if (!isKnown)
                unknown.Add(call.Name);
        }
    }

    internal void BeginRequest()
    {
        lock (gate)
            MostAtOnce = Math.Max(MostAtOnce, ++underWay);
    }

    internal void EndRequest()
    {
        lock (gate)
            underWay--;
    }
}
