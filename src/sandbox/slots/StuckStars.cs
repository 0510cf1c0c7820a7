namespace Quellix.Sandbox.Slots;

/// <summary>The rows of the two stars that stay in place for the rest of a bonus.</summary>
public readonly record struct StuckStars(int LeftRow, int RightRow);
