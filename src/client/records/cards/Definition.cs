namespace Quellix.Records;

/// <summary>Strict reads of a stored definition: a key that is absent or holds the wrong kind of value throws.</summary>
internal static class Definition
{
    public static string Text(JsonMap map, string key) => Raw.Text(map[key] ?? throw Unreadable(key));

    public static bool Flag(JsonMap map, string key) => map[key] as bool? ?? throw Unreadable(key);

    public static JsonMap Map(JsonMap map, string key) => map[key] as JsonMap ?? throw Unreadable(key);

    private static InvalidCastException Unreadable(string key) => new($"\"{key}\" holds the wrong kind of value");
}
