namespace Quellix.Sandbox.Accounts;

/// <summary>A player's grade, earned by the share of all cards collected. It is never taken back.</summary>
public static class Grades
{
    public const string First = "Novice";

    private static readonly (string Name, int Percent)[] Ladder =
    [
        (First, 0), ("Senior", 2), ("Veteran", 5), ("Hero", 10), ("Master", 20), ("Guru", 30), ("Imperator", 50), ("Titan", 70),
        ("Eternal", 85), ("Divinity", 100),
    ];

    public static string Promote(string current, int cardsOwned, int cardsInAll)
    {
        var earned = Array.FindLastIndex(Ladder, grade => 100 * cardsOwned >= grade.Percent * cardsInAll);
        return earned > Array.FindIndex(Ladder, grade => grade.Name == current) ? Ladder[earned].Name : current;
    }
}
