using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Api;

/// <summary>
/// The latest calls that arrived with a good signature, oldest first. Readable from any thread. Anybody may sign a call,
/// so what it keeps is bounded by bytes: long values are cut, and the oldest calls make room.
/// </summary>
public sealed class CallLog
{
    private const int Capacity = 5000;
    private const string Hidden = "(hidden)";

    /// <summary>The most that the calls kept may weigh together, as their JSON.</summary>
    public const int MaxBytes = 8 << 20;

    /// <summary>A longer text, name or language is kept cut to this length, and a longer list or object is left out.</summary>
    public const int MaxValueLength = 20_000;

    /// <summary>A call's parameters past this weight are left out.</summary>
    public const int MaxCallBytes = 64 << 10;

    /// <summary>The unknown names that are kept: a few show a fault, and anybody may send any number of them.</summary>
    public const int MaxUnknownNames = 100;

    private const int MaxNameLength = 200;
    private const string CutMark = "…";
    private const string LeftOut = "(left out)";
    private const string NoText = "(no UTF-16 text)";
    private const int NullWeight = 4;
    private const int QuotesWeight = 2;

    /// <summary>Parameters that are kept out of the log.</summary>
    private static readonly string[] Secrets = ["password", "oldPassword", "newPassword"];

    private readonly Lock gate = new();
    private readonly Queue<(ReceivedCall Call, int Bytes)> received = new();
    private readonly SortedSet<string> unknown = [];
    private int underWay;
    private long bytes;

    public IReadOnlyList<ReceivedCall> All
    {
        get
        {
            lock (gate)
                return [.. received.Select(entry => entry.Call)];
        }
    }

    public IReadOnlyList<string> Names => [.. All.Select(call => call.Name)];

    /// <summary>The names that were called and had neither a handler nor an ordered fault: the first few, cut.</summary>
    public IReadOnlyList<string> Unknown
    {
        get
        {
            lock (gate)
                return [.. unknown];
        }
    }

    /// <summary>What the kept calls weigh, as their JSON.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
                return bytes;
        }
    }

    /// <summary>The most requests that were ever waiting for their answer at the same moment.</summary>
    public int MostAtOnce { get; private set; }

    public IReadOnlyList<ReceivedCall> Named(string name) => [.. All.Where(call => call.Name == name)];

    /// <summary>Forgets the calls, but not the unknown names.</summary>
    public void Clear()
    {
        lock (gate)
        {
            received.Clear();
            bytes = 0;
        }
    }

    internal void Add(Call call, string language, bool isKnown)
    {
        var values = Kept(call.Values);
        var name = Cut(call.Name, MaxNameLength);
        var entry = new ReceivedCall(name, values, call.IsSignedIn ? call.Account.Id : null, Cut(language, MaxNameLength));
        var weight = name.Length + entry.Language.Length + Weight(values);
        lock (gate)
        {
            received.Enqueue((entry, weight));
            bytes += weight;
            while (received.Count > Capacity || bytes > MaxBytes)
                bytes -= received.Dequeue().Bytes;
            if (!isKnown && unknown.Count < MaxUnknownNames)
                unknown.Add(name);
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

    // Measured before it is copied, so that a huge value is never copied whole.
    private static JsonObject Kept(JsonObject values)
    {
        var kept = new JsonObject();
        var weight = 0;
        foreach (var (key, value) in values)
        {
            var node = Secrets.Contains(key) ? JsonValue.Create(Hidden) : KeptValue(value);
            weight += key.Length + Weight(node);
            if (weight > MaxCallBytes)
            {
                kept[LeftOut] = values.Count - kept.Count;
                break;
            }

            kept[Cut(key, MaxNameLength)] = node;
        }

        return kept;
    }

    private static JsonNode? KeptValue(JsonNode? value) => value switch
    {
        null => null,
        JsonValue text when TextIn(text) is { } plain => JsonValue.Create(Cut(plain, MaxValueLength)),
        JsonValue => value.DeepClone(),
        _ when Weight(value) > MaxValueLength => JsonValue.Create(LeftOut),
        JsonArray items => new JsonArray([.. items.Select(KeptValue)]),
        JsonObject fields => new JsonObject(fields.Select(field => KeyValuePair.Create(field.Key, KeptValue(field.Value)))),
        _ => null,
    };

    // A text that is no UTF-16 cannot be read or written out, yet the call is still logged.
    private static string? TextIn(JsonValue value)
    {
        try
        {
            return value.TryGetValue<string>(out var text) ? text : null;
        }
        catch (InvalidOperationException)
        {
            return NoText;
        }
    }

    // Counted rather than written out, which a text that is no UTF-16 cannot be.
    private static int Weight(JsonNode? node) => node switch
    {
        null => NullWeight,
        JsonValue text when TextIn(text) is { } plain => plain.Length + QuotesWeight,
        JsonValue value => value.ToJsonString().Length,
        JsonArray items => QuotesWeight + items.Sum(Weight),
        JsonObject fields => QuotesWeight + fields.Sum(field => field.Key.Length + QuotesWeight + Weight(field.Value)),
        _ => 0,
    };

    private static string Cut(string text, int length) => text.Length <= length ? text : text[..length] + CutMark;
}
