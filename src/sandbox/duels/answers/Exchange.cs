using Quellix.Content.Languages;

namespace Quellix.Sandbox.Duels.Answers;

/// <summary>Two lines between two cards: the speaker's opening, then the listener's reply, each with the other's name.</summary>
public sealed record Exchange<T>(T Speaker, T Listener, Phrase Opening, Phrase Reply);
