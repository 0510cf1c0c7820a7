using Quellix.Content;
using Quellix.Sandbox.Duels.Answers;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>
/// The few words that the cards of a Rift fight exchange while the player thinks, from the duels' table. Every speaker
/// has a tile on the table; a face-down card never speaks.
/// </summary>
public sealed class RiftDialogues(Catalogue catalogue)
{
    private const int MostPerStage = 3;

    // Apart from the duels' own, and different at every stage and in every run, so that the client plays each once.
    private const int FirstId = 1_000_000;
    private const int IdsPerRun = 10_000;
    private const int IdsPerStage = 10;
    private const int RunsApart = 100;

    private sealed record Speaker(RunCard Card, CardDefinition Definition, bool IsPlayer);

    public IEnumerable<object> For(RiftRun run, int runNumber)
    {
        var dice = new Random(unchecked((run.Seed * 31) + run.Stage.Number));
        var firstId = FirstId + (runNumber % RunsApart * IdsPerRun) + (run.Stage.Number * IdsPerStage);
        var exchanges = Banter.Choose(
            Speakers(run), speaker => speaker.Definition, (first, second) => first.IsPlayer == second.IsPlayer, MostPerStage, dice);
        return exchanges.Select((exchange, index) => new { id = firstId + index, Lines = Lines(exchange) });
    }

    private IEnumerable<Speaker> Speakers(RiftRun run)
    {
        var players = run.PlayerHand.Select(card => new Speaker(card, catalogue.Card(card.CharacterId), IsPlayer: true));
        var opponents = run.Stage.Weather == SetKind.Sandstorm
            ? []
            : run.OpponentHand.Select(card => new Speaker(card, catalogue.Card(card.CharacterId), IsPlayer: false));
        return players.Concat(opponents);
    }

    private static object[] Lines(Exchange<Speaker> exchange) =>
    [
        new { characterInTheRiftID = exchange.Speaker.Card.Id, text = exchange.Opening.English, textPieces = exchange.Opening.ToJson() },
        new { characterInTheRiftID = exchange.Listener.Card.Id, text = exchange.Reply.English, textPieces = exchange.Reply.ToJson() },
    ];
}
