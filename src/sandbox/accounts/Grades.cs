namespace Quellix.Sandbox.Accounts;

/// <summary>A player's grade, earned by the share of all cards collected. It is never taken back.</summary>
public static class Grades
{
    public const string First = "Novice";

    private const int FramedFromPercent = 85;

    private static readonly (string Name, int Percent)[] Ladder =
    [
        (First, 0), ("Senior", 2), ("Veteran", 5), ("Hero", 10), ("Master", 20), ("Guru", 30), ("Imperator", 50), ("Titan", 70),
        ("Eternal", 85), ("Divinity", 100),
    ];

    public static IEnumerable<string> Names => Ladder.Select(grade => grade.Name);

    public static string Promote(string current, int cardsOwned, int cardsInAll)
    {
        var earned = Array.FindLastIndex(Ladder, grade => 100 * cardsOwned >= grade.Percent * cardsInAll);
        return earned > RankOf(current) ? Ladder[earned].Name : current;
    }

    /// <summary>The avatar frames of this grade and of those below it. Only the highest grades have one.</summary>
    public static IEnumerable<string> FramesUpTo(string current) => Ladder.Take(RankOf(current) + 1)
        .Where(grade => grade.Percent >= FramedFromPercent)
        .Select(grade => grade.Name.ToLowerInvariant());

    private static int RankOf(string name) => Array.FindIndex(Ladder, grade => grade.Name == name);
}
