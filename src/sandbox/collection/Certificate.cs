namespace Quellix.Sandbox.Collection;

/// <summary>The number of one immortal copy. It changes hands with the copy.</summary>
public sealed record Certificate(int CardId, int Serial);
