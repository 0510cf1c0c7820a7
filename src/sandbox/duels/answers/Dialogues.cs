using Quellix.Content;

namespace Quellix.Sandbox.Duels.Answers;

/// <summary>Chooses the few words that the cards on a table exchange, one dialogue at the start of a round.</summary>
internal static class Dialogues
{
    private const string File = "duels/dialogues.tsv";
    private const int MostPerDuel = 2;

    private sealed record Script(string Occasion, string Opening, string Reply);

    private sealed record Speaker(int Seat, int InBattleId, CardDefinition Card);

    private static readonly ILookup<string, Script> Scripts = TableRow
        .ReadAll(File, ContentFiles.ReadText(File), row => new Script(row["occasion"], row["opening"], row["reply"]))
        .ToLookup(script => script.Occasion);

    public static IEnumerable<object> For(DuelView view)
    {
        var random = new Random(view.Duel.Terms.Seed);
        var speakers = Speakers(view).ToArray();
        random.Shuffle(speakers);
        var pairs =
            from first in speakers
            from second in speakers
            where first.Card.Id != second.Card.Id
            select (First: first, Second: second, Occasion: OccasionOf(first, second));

        // The table lists the most particular occasions first.
        return
        [
            .. Scripts
                .SelectMany(scripts => pairs.Where(pair => pair.Occasion == scripts.Key).Take(1))
                .Take(MostPerDuel)
                .Select((pair, index) => new { id = index + 1, Lines = Lines(pair.First, pair.Second, pair.Occasion, random) }),
        ];
    }

    // A hidden card that spoke would give itself away.
    private static IEnumerable<Speaker> Speakers(DuelView view) =>
        from seat in Enumerable.Range(0, view.State.Sides.Count)
        from slot in Enumerable.Range(0, DuelState.HandSize)
        where !view.IsInFog(seat, slot) && !view.IsDisguised(seat, slot)
        select new Speaker(seat, Duel.InBattleId(seat, slot), view.State.Sides[seat].Hand[slot].Definition);

    private static string OccasionOf(Speaker first, Speaker second)
    {
        var areAllies = first.Seat == second.Seat;
        var areClanmates = first.Card.ClanId == second.Card.ClanId;
        return first.Card.Relations.FirstOrDefault(link => link.CardId == second.Card.Id)?.Kinship switch
        {
            Kinship.Rival => "rivals",
            not null => areAllies ? "close allies" : "close foes",
            null when areAllies => areClanmates ? "clanmates" : "allies",
            null => areClanmates ? "divided clan" : "strangers",
        };
    }

    private static object[] Lines(Speaker first, Speaker second, string occasion, Random random)
    {
        var script = random.GetItems<Script>([.. Scripts[occasion]], 1)[0];
        return [Line(first, second, script.Opening), Line(second, first, script.Reply)];
    }

    private static object Line(Speaker speaker, Speaker listener, string text) =>
        new { characterInBattleID = speaker.InBattleId, text = text.Replace("{you}", listener.Card.Name) };
}
