namespace Quellix.Sandbox.Progression;

/// <summary>What one side did in a duel that it played to the end.</summary>
public sealed record FinishedDuel(
    int BattleId, int ModeId, bool Won, bool KnockedOut = false, int RoundsWon = 0, int DamageDealt = 0, bool IsNewLessonWon = false);
