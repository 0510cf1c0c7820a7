using System.Text.RegularExpressions;

namespace Quellix.Duel;

/// <summary>The order of the Dojo's opponents: by the number their names begin with, five at a time until those are done.</summary>
public static partial class TutorialOrder
{
    public const int LessonsShown = BattleRulesMng.TutorialsToUnlockModes;

    public static List<Player> Of(IEnumerable<Player> players)
    {
        // OrderBy is stable, which keeps the server's order among equals.
        var ordered = players.OrderBy(NumberOf).ToList();
        if (ordered.Take(LessonsShown).All(player => player.IsTutorialDone))
            return [.. ordered.OrderBy(player => player.IsTutorialDone)];

        return [.. ordered.Take(LessonsShown)];
    }

    /// <summary>The first run of digits, with a 0 before the name so that a name without one counts 0.</summary>
    private static long NumberOf(Player player) =>
        long.TryParse(FirstDigits().Match("0" + player.Name).Value, out var number) ? number : long.MaxValue;

    [GeneratedRegex("[0-9]+")]
    private static partial Regex FirstDigits();
}
