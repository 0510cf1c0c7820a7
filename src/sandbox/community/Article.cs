using Quellix.Content.Languages;

namespace Quellix.Sandbox.Community;

/// <summary>A piece of news, illustrated by a card.</summary>
internal sealed record Article(int Id, Phrase Title, Phrase Body, long Date, CardDefinition Card, bool AnnouncesCards = false);
