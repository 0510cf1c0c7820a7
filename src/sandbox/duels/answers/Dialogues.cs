using Quellix.Content;

namespace Quellix.Sandbox.Duels.Answers;

/// <summary>Chooses the few words that the cards on a table exchange, one dialogue at the start of a round.</summary>
internal static class Dialogues
{
    private const int MostPerDuel = 2;

    private sealed record Speaker(int Seat, int InBattleId, CardDefinition Card);

    public static IEnumerable<object> For(DuelView view)
    {
        var exchanges = Banter.Choose(
            Speakers(view), speaker => speaker.Card, (first, second) => first.Seat == second.Seat, MostPerDuel, new Random(view.Duel.Terms.Seed));
        return exchanges.Select((exchange, index) => new { id = index + 1, Lines = Lines(exchange) });
    }

    // A hidden card that spoke would give itself away.
    private static IEnumerable<Speaker> Speakers(DuelView view) =>
        from seat in Enumerable.Range(0, view.State.Sides.Count)
        from slot in Enumerable.Range(0, DuelState.HandSize)
        where !view.IsInFog(seat, slot) && !view.IsDisguised(seat, slot)
        select new Speaker(seat, Duel.InBattleId(seat, slot), view.State.Sides[seat].Hand[slot].Definition);

    private static object[] Lines(Exchange<Speaker> exchange) =>
    [
        new { characterInBattleID = exchange.Speaker.InBattleId, text = exchange.Opening.English, textPieces = exchange.Opening.ToJson() },
        new { characterInBattleID = exchange.Listener.InBattleId, text = exchange.Reply.English, textPieces = exchange.Reply.ToJson() },
    ];
}
