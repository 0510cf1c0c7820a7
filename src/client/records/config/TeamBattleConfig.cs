namespace Quellix.Records;

/// <summary>The steps of a team battle and the timing of its forfeit vote.</summary>
public static class TeamBattleConfig
{
    public const int STEP_READY = 1;
    public const int STEP_BANS = 2;
    public const int STEP_PICKS = 3;
    public const int STEP_DECKS = 4;
    public const int STEP_BATTLES = 5;
    public const int STEP_RESULT = 6;

    /// <summary>Seconds after a forfeit vote before the next may start.</summary>
    public const int SECONDES_BETWEEN_FORFEIT = 180;

    /// <summary>Seconds that a forfeit vote runs.</summary>
    public const float FORFEIT_TIMER = 10;
}
