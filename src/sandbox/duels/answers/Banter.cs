using Quellix.Content;
using Quellix.Content.Languages;

namespace Quellix.Sandbox.Duels.Answers;

/// <summary>The table of the few words that two cards exchange when they meet, for duels and the Rift alike.</summary>
public static class Banter
{
    private const string File = "duels/dialogues.tsv";

    private sealed record Script(string Occasion, string Opening, string Reply);

    private static readonly ILookup<string, Script> Scripts = TableRow
        .ReadAll(File, ContentFiles.ReadText(File), row => new Script(row["occasion"], row["opening"], row["reply"]))
        .ToLookup(script => script.Occasion);

    /// <summary>
    /// Up to <paramref name="most"/> exchanges, one an occasion, the most particular occasions first. Each is the speaker,
    /// the listener, and their two lines with the other's name filled in.
    /// </summary>
    public static IEnumerable<Exchange<T>> Choose<T>(
        IEnumerable<T> speakers, Func<T, CardDefinition> cardOf, Func<T, T, bool> areAllies, int most, Random random)
    {
        var shuffled = speakers.ToArray();
        random.Shuffle(shuffled);
        var pairs =
            from first in shuffled
            from second in shuffled
            where cardOf(first).Id != cardOf(second).Id
            select (First: first, Second: second, Occasion: OccasionOf(cardOf(first), cardOf(second), areAllies(first, second)));

        // The table lists the most particular occasions first.
        return
        [
            .. Scripts
                .SelectMany(scripts => pairs.Where(pair => pair.Occasion == scripts.Key).Take(1))
                .Take(most)
                .Select(pair => Exchange(pair.First, pair.Second, cardOf, random.GetItems<Script>([.. Scripts[pair.Occasion]], 1)[0])),
        ];
    }

    private static Exchange<T> Exchange<T>(T first, T second, Func<T, CardDefinition> cardOf, Script script) =>
        new(first, second, Line(script.Opening, cardOf(second)), Line(script.Reply, cardOf(first)));

    // A client translates the line whole and fills in the name, which stays as it is.
    private static Phrase Line(string text, CardDefinition listener) =>
        Phrase.Frame(text.Replace("{you}", "{0}"), Phrase.Literal(listener.Name));

    private static string OccasionOf(CardDefinition first, CardDefinition second, bool areAllies)
    {
        var areClanmates = first.ClanId == second.ClanId;
        return first.Relations.FirstOrDefault(link => link.CardId == second.Id)?.Kinship switch
        {
            Kinship.Rival => "rivals",
            not null => areAllies ? "close allies" : "close foes",
            null when areAllies => areClanmates ? "clanmates" : "allies",
            null => areClanmates ? "divided clan" : "strangers",
        };
    }
}
