/*
 * Checks that English text reaching the client through server calls and shared tables has a
 * matching msgid in the English catalogue. Answers are walked as JSON trees: Descendants visits
 * the nodes, PhrasesOf picks values by key suffix, and FramesOf reduces each phrase to its
 * translatable templates. EnglishEntries reads the catalogue, and the tests compare the two by
 * exact string, so one changed character in a sent text counts as a missing entry.
 */
using System.Text;
using System.Text.RegularExpressions;
using Quellix.Content.Languages;
using Quellix.Sandbox.Community;
using Quellix.Sandbox.Community.Residents;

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
        foreach (var level in Enumerable.Range(1, 4))
            answers.Add(await client.Call("missions.levelRewards", new { id = level }));
        var rooms = await client.Call("rooms.list");

        // Only objects with an id_battle_rule count as rooms, which keeps descriptions of other
        // nested objects out. Empty descriptions are dropped because the catalogue pattern cannot
        // match an empty msgid.
        var texts = answers.SelectMany(Frames)
            .Concat(rooms.AsObject().SelectMany(pair => Descendants(pair.Value)).OfType<JsonObject>()
                .Where(room => room["id_battle_rule"] is not null && room["description"] is JsonValue).Select(room => room.Text("description")))
            .Where(text => text.Length > 0)
            .Distinct()
            .ToList();

        // These known frames prove that the walk found something; without them an empty list would
        // pass the final check.
        Assert.Contains("Reach level {0}.", texts);
        Assert.Contains("Spotlight: {0}", texts);
        Assert.Contains("{0} mission points", texts);
        var english = EnglishEntries();
        var missing = texts.Where(text => !english.Contains(text)).Select(text => $"\"{text}\" has no entry");
        Assert.Empty(missing);
    }

    // The game's own names read the same in every language.
    [Fact]
    public async Task EveryNameAndHelpEntryThatTheClientShowsHasACatalogueEntry()
    {
        var rooms = await Guest().Call("rooms.list");
        var roomNames = rooms.AsObject().SelectMany(pair => Descendants(pair.Value)).OfType<JsonObject>()
            .Where(room => room["id_battle_rule"] is not null && room["name"] is JsonValue).Select(room => room.Text("name"))
            .Except(["Dojo", "VOV"]);
        var notice = ResidentLines.ForumNotice(1, "Host");
        // The notice carries its link labels in base64, so they are decoded before they can be
        // compared with the catalogue.
        var linkLabels = LinkLabel().Matches(notice).Select(match => Encoding.UTF8.GetString(Convert.FromBase64String(match.Groups[1].Value)));
        var texts = roomNames
            .Concat(SeasonCalls.Titles)
            .Concat(Grades.Names)
            .Concat(RiftTables.Achievements.SelectMany(path => new[] { path.Title, path.Description }))
            .Concat(RiftTables.Factions.Select(faction => faction.Description))
            .Concat(Faq.Entries.Values.SelectMany(entry => new[] { entry.Title, entry.Answer }))
            .Concat(linkLabels)
            .ToList();

        Assert.Contains("Storm Season", texts);
        Assert.Contains("read the answer", texts);
        var english = EnglishEntries();
        Assert.Empty(texts.Where(text => !english.Contains(text)).Select(text => $"\"{text}\" has no entry"));
    }

    [Fact]
    public async Task TheSeasonDescriptionHasACatalogueEntry()
    {
        var description = (await Guest().Call("missions.seasonData")).Text("MissionSeason", "description");

        Assert.Contains(description, EnglishEntries());
    }

    // A "...Pieces" key holds one phrase, a "...Phrases" key a list of them.
    private static IEnumerable<string> Frames(JsonNode? node) => Descendants(node).OfType<JsonObject>()
        .SelectMany(json => json.SelectMany(PhrasesOf))
        .SelectMany(value => Phrase.From(Plain(value)) is { } phrase ? FramesOf(phrase) : ["(not a phrase)"]);

    /// <summary>
    /// A null "...Phrases" value yields nothing, while a null "...Pieces" value is still handed to
    /// Phrase.From.
    /// </summary>
    private static IEnumerable<JsonNode?> PhrasesOf(KeyValuePair<string, JsonNode?> pair) => pair.Key switch
    {
        _ when pair.Key.EndsWith("Pieces", StringComparison.Ordinal) => [pair.Value],
        _ when pair.Key.EndsWith("Phrases", StringComparison.Ordinal) => pair.Value?.AsArray().ToList() ?? [],
        _ => [],
    };

    /// <summary>
    /// Literals are inserted values and need no entry. A phrase "Reach level {0}." with the literal
    /// 3 as its part yields only "Reach level {0}."; nested phrases add their own frames after it.
    /// </summary>
    private static IEnumerable<string> FramesOf(Phrase phrase) =>
        phrase.IsLiteral ? [] : phrase.Parts.SelectMany(FramesOf).Prepend(phrase.Text);

    /// <summary>
    /// Yields the node itself before its children, so an object that is the root is searched too;
    /// null children vanish.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode? node) => node switch
    {
        JsonObject json => json.Select(pair => pair.Value).SelectMany(Descendants).Prepend(json),
        JsonArray array => array.SelectMany(Descendants).Prepend(array),
        null => [],
        _ => [node],
    };

    /// <summary>
    /// Numbers become strings here, and an object inside a phrase becomes null.
    /// </summary>
    private static object? Plain(JsonNode? node) => node switch
    {
        JsonArray array => array.Select(Plain).ToList(),
        JsonValue value => value.ToString(),
        _ => null,
    };

    /// <summary>
    /// If the catalogue cannot be read the set is empty, so the lookups fail instead of passing
    /// unnoticed.
    /// </summary>
    private static HashSet<string> EnglishEntries() =>
        [.. MsgId().Matches(LanguageFiles.Text("Languages/en/ZozevozOzozizo.po") ?? "").Select(match => match.Groups[1].Value)];

    [GeneratedRegex(":([A-Za-z0-9+/=]+)(?: |$)")]
    private static partial Regex LinkLabel();

    [GeneratedRegex("^msgid \"(.+)\"$", RegexOptions.Multiline)]
    private static partial Regex MsgId();
}
