using System.Text.RegularExpressions;
using Quellix.Content.Languages;

namespace Quellix.Sandbox.Tests;

// What the sandbox writes in English a client translates: each piece it sends must be an entry of the catalogues.
public sealed partial class ContentTextTests : SandboxTest
{
    [Fact]
    public async Task EveryPieceOfTheNewsTheMissionsAndTheRoomsHasACatalogueEntry()
    {
        var client = Guest();
        var answers = new List<JsonNode>
        {
            await client.Call("news.get"),
            await client.Call("missions.playerMissions"),
            await client.Call("missions.reachLevel"),
        };
        var rooms = await client.Call("rooms.list");

        var texts = answers.SelectMany(Frames)
            .Concat(rooms.AsObject().SelectMany(pair => Descendants(pair.Value)).OfType<JsonObject>()
                .Where(room => room["id_battle_rule"] is not null && room["description"] is JsonValue).Select(room => room.Text("description")))
            .Where(text => text.Length > 0)
            .Distinct()
            .ToList();

        Assert.Contains("Reach level {0}.", texts);
        Assert.Contains("Spotlight: {0}", texts);
        var english = EnglishEntries();
        var missing = texts.Where(text => !english.Contains(text)).Select(text => $"\"{text}\" has no entry");
        Assert.Empty(missing);
    }

    private static IEnumerable<string> Frames(JsonNode? node) => Descendants(node).OfType<JsonObject>()
        .SelectMany(json => json.Where(pair => pair.Key.EndsWith("Pieces", StringComparison.Ordinal)))
        .SelectMany(pair => Phrase.From(Plain(pair.Value)) is { } phrase ? FramesOf(phrase) : ["(not a phrase)"]);

    private static IEnumerable<string> FramesOf(Phrase phrase) =>
        phrase.IsLiteral ? [] : phrase.Parts.SelectMany(FramesOf).Prepend(phrase.Text);

    private static IEnumerable<JsonNode> Descendants(JsonNode? node) => node switch
    {
        JsonObject json => json.Select(pair => pair.Value).SelectMany(Descendants).Prepend(json),
        JsonArray array => array.SelectMany(Descendants).Prepend(array),
        null => [],
        _ => [node],
    };

    private static object? Plain(JsonNode? node) => node switch
    {
        JsonArray array => array.Select(Plain).ToList(),
        JsonValue value => value.ToString(),
        _ => null,
    };

    private static HashSet<string> EnglishEntries() =>
        [.. MsgId().Matches(LanguageFiles.Text("Languages/en/ZozevozOzozizo.po") ?? "").Select(match => match.Groups[1].Value)];

    [GeneratedRegex("^msgid \"(.+)\"$", RegexOptions.Multiline)]
    private static partial Regex MsgId();
}
