/*
 * Reads values out of nested JSON by key and casts them; a missing key or a JSON null on the path
 * throws with the key's name, except in List, which fails on the null itself.
 */
namespace Quellix.Sandbox.Tests;

/// <summary>Short ways into an answer.</summary>
public static class JsonExtensions
{
    public static List<JsonNode> List(this JsonNode node, string key) => [.. node[key]!.AsArray().Select(item => item!)];

    public static long Number(this JsonNode node, params string[] path) => (long)node.At(path);

    public static string Text(this JsonNode node, params string[] path) => (string)node.At(path)!;

    public static bool Flag(this JsonNode node, params string[] path) => (bool)node.At(path);

    private static JsonNode At(this JsonNode node, string[] path) =>
        path.Aggregate(node, (parent, key) => parent[key] ?? throw new KeyNotFoundException($"No \"{key}\" in {parent}"));
}
