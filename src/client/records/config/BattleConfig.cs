namespace Quellix.Records;

/// <summary>The status of a battle and its text on the wire.</summary>
public static class BattleConfig
{
    // In the order of GAMESTATUS.
    private static readonly string[] StatusTexts = ["unknown", "timeout", "playing", "left", "done"];

    public enum GAMESTATUS
    {
        UNKNOWN,
        TIMEOUT,
        PLAYING,
        LEFT,
        DONE,
    }

    public static GAMESTATUS GetGameStatusFromString(string? gameStatus) =>
        (GAMESTATUS)Math.Max(Array.IndexOf(StatusTexts, gameStatus), 0);

    public static string GetStringFromGameStatus(GAMESTATUS gameStatus) =>
        StatusTexts.ElementAtOrDefault((int)gameStatus) ?? StatusTexts[0];
}
