namespace Quellix.Sandbox.Duels.Answers;

/// <summary>Two lines between two cards: the speaker's opening, then the listener's reply.</summary>
public sealed record Exchange<T>(T Speaker, T Listener, string Opening, string Reply);
