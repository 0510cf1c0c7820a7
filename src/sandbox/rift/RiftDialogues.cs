using Quellix.Content;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>
/// The few words that the cards of a Rift fight exchange while the player thinks, from the duels' table. Every speaker
/// has a tile on the table; a face-down card never speaks.
/// </summary>
public sealed class RiftDialogues(Catalogue catalogue)
{
    private const string File = "duels/dialogues.tsv";
    private const int MostPerStage = 3;

    // Apart from the duels' own, and different at every stage and in every run, so that the client plays each once.
    private const int FirstId = 1_000_000;
    private const int IdsPerRun = 10_000;
    private const int IdsPerStage = 10;
    private const int RunsApart = 100;

    private static readonly ILookup<string, (string Opening, string Reply)> Scripts = TableRow
        .ReadAll(File, ContentFiles.ReadText(File), row => (Occasion: row["occasion"], Opening: row["opening"], Reply: row["reply"]))
        .ToLookup(script => script.Occasion, script => (script.Opening, script.Reply));

    private sealed record Speaker(RunCard Card, CardDefinition Definition, bool IsPlayer);

    public IEnumerable<object> For(RiftRun run, int runNumber)
    {
        var dice = new Random(unchecked((run.Seed * 31) + run.Stage.Number));
        var speakers = Speakers(run).ToArray();
        dice.Shuffle(speakers);
        var pairs =
            from first in speakers
            from second in speakers
            where first.Definition.Id != second.Definition.Id
            select (First: first, Second: second, Occasion: OccasionOf(first, second));
        var firstId = FirstId + (runNumber % RunsApart * IdsPerRun) + (run.Stage.Number * IdsPerStage);
        return
        [
            .. Scripts
                .SelectMany(scripts => pairs.Where(pair => pair.Occasion == scripts.Key).Take(1))
                .Take(MostPerStage)
                .Select((pair, index) => new { id = firstId + index, Lines = Lines(pair.First, pair.Second, pair.Occasion, dice) }),
        ];
    }

    private IEnumerable<Speaker> Speakers(RiftRun run)
    {
        var players = run.PlayerHand.Select(card => new Speaker(card, catalogue.Card(card.CharacterId), IsPlayer: true));
        var opponents = run.Stage.Weather == SetKind.Sandstorm
            ? []
            : run.OpponentHand.Select(card => new Speaker(card, catalogue.Card(card.CharacterId), IsPlayer: false));
        return players.Concat(opponents);
    }

    private static string OccasionOf(Speaker first, Speaker second)
    {
        var areAllies = first.IsPlayer == second.IsPlayer;
        var areClanmates = first.Definition.ClanId == second.Definition.ClanId;
        return first.Definition.Relations.FirstOrDefault(link => link.CardId == second.Definition.Id)?.Kinship switch
        {
            Kinship.Rival => "rivals",
            not null => areAllies ? "close allies" : "close foes",
            null when areAllies => areClanmates ? "clanmates" : "allies",
            null => areClanmates ? "divided clan" : "strangers",
        };
    }

    private static object[] Lines(Speaker first, Speaker second, string occasion, Random dice)
    {
        var scripts = Scripts[occasion].ToArray();
        var (opening, reply) = scripts[dice.Next(scripts.Length)];
        return [Line(first, second, opening), Line(second, first, reply)];
    }

    private static object Line(Speaker speaker, Speaker listener, string text) =>
        new { characterInTheRiftID = speaker.Card.Id, text = text.Replace("{you}", listener.Definition.Name) };
}
