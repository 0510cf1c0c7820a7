using System.Globalization;
using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Api;

/// <summary>Typed access to a call's parameters. One that is missing or of the wrong kind refuses the call.</summary>
public class Parameters(JsonObject values)
{
    /// <summary>
    /// The longest text a parameter may hold unless its reader sets another bound: far more than any field of the client
    /// takes, so that the rules refuse what is too long in words of their own.
    /// </summary>
    public const int MaxTextLength = 10_000;

    public JsonObject Values => values;

    public bool Has(string key) => values[key] is not null;

    public long Long(string key) => ToLong(values[key], key);

    public long Long(string key, long fallback) => Has(key) ? Long(key) : fallback;

    public int Int(string key) => ToInt(values[key], key);

    public int Int(string key, int fallback) => Has(key) ? Int(key) : fallback;

    public string Text(string key) => Text(key, maxLength: MaxTextLength);

    public string Text(string key, int maxLength) =>
        TextOf(values[key], key) is { } text && text.Length <= maxLength ? text : throw Malformed(key);

    public string Text(string key, string fallback) => Has(key) ? Text(key) : fallback;

    /// <summary>False when absent.</summary>
    public bool Flag(string key) => Text(key, "false").ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw Malformed(key),
    };

    public List<int> Ints(string key) => [.. Items(key).Select(item => ToInt(item, key))];

    public List<long> Longs(string key) => [.. Items(key).Select(item => ToLong(item, key))];

    public List<string> Texts(string key) =>
        [.. Items(key).Select(item => TextOf(item, key) is { Length: <= MaxTextLength } text ? text : throw Malformed(key))];

    public List<Parameters> Objects(string key) =>
        [.. Items(key).Select(item => new Parameters(item as JsonObject ?? throw Malformed(key)))];

    /// <summary>The page that "page" (from 0) and "nbPerPage" ask for.</summary>
    public (List<T> Items, bool HasNext) Page<T>(IEnumerable<T> all, int usualSize)
    {
        var (page, size) = (Int("page", 0), Int("nbPerPage", usualSize));
        if (page < 0 || size < 1 || (page + 1L) * size >= int.MaxValue)
            throw Malformed("page");

        var items = all.Skip(page * size).Take(size + 1).ToList();
        return ([.. items.Take(size)], items.Count > size);
    }

    private JsonArray Items(string key) => values[key] as JsonArray ?? throw Malformed(key);

    private static long ToLong(JsonNode? node, string key) =>
        long.TryParse(TextOf(node, key), CultureInfo.InvariantCulture, out var number) ? number : throw Malformed(key);

    // Null when it is no value; text that is no UTF-16, such as half of a surrogate pair, is malformed.
    private static string? TextOf(JsonNode? node, string key)
    {
        try
        {
            return node is JsonValue value ? value.ToString() : null;
        }
        catch (InvalidOperationException)
        {
            throw Malformed(key);
        }
    }

    private static int ToInt(JsonNode? node, string key) =>
        ToLong(node, key) is >= int.MinValue and <= int.MaxValue and var number ? (int)number : throw Malformed(key);

    private static ApiException Malformed(string key) => new($"Missing or invalid parameter: {key}", ApiException.Malformed);
}
