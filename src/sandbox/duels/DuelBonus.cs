namespace Quellix.Sandbox.Duels;

/// <summary>A bonus that a team duel brings into the next one; the side's counters start with it.</summary>
public sealed record DuelBonus(int Kind, int FromPlayerId, int ToPlayerId, string Affected, int Quantity);
