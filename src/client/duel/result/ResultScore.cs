using System.Globalization;

namespace Quellix.Duel;

/// <summary>The arithmetic of the result screen's score panel.</summary>
public static class ResultScore
{
    private const int CountUpSteps = 20;
    private const int PointsPerSurvivorMark = 5;
    private const float FillPerPoint = 0.25f;

    /// <summary>No score, or nothing scored and nothing changed.</summary>
    public static bool IsEmpty(string score, string scoreDiff) => score.Length == 0 || (score == "0" && scoreDiff == "0");

    /// <summary>Unreadable scores count as 0.</summary>
    public static int Parse(string score) =>
        int.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The change in brackets, unless it says nothing more than the score.</summary>
    public static string Suffix(string score, string scoreDiff) =>
        scoreDiff == "0" || scoreDiff == score ? "" : $" ({scoreDiff})";

    /// <summary>The numbers shown on the way up to the score, before the score itself.</summary>
    public static IEnumerable<int> CountUp(int score)
    {
        var step = score <= CountUpSteps ? 1 : score / CountUpSteps;
        for (var shown = 0; shown < score; shown += step)
            yield return shown;
    }

    /// <summary>One mark per started group of five points: how full it is, and whether its fifth point shows.</summary>
    public static IEnumerable<(float Fill, bool HasFifth)> SurvivorMarks(int score)
    {
        for (var left = score; left > 0; left -= PointsPerSurvivorMark)
            yield return (Math.Min(left * FillPerPoint, 1), left >= PointsPerSurvivorMark);
    }
}
