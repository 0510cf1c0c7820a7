namespace Quellix.Records;

/// <summary>What each grade asks for the next one.</summary>
public static class GradesConfig
{
    public static int GetNextGradePercent(string? grade) => grade?.ToLowerInvariant() switch
    {
        "novice" => 2,
        "senior" => 5,
        "veteran" => 10,
        "hero" => 20,
        "master" => 30,
        "guru" => 50,
        "imperator" => 70,
        "titan" => 85,
        _ => 100,
    };
}
