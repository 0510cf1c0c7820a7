namespace Quellix.Sandbox.Rooms;

/// <summary>A duel of the Dojo, with fixed hands. The client orders the lessons by the number in the teacher's name.</summary>
public sealed record Lesson(int Number, string Teacher, DuelPlan Plan, IReadOnlyList<string> Messages);
