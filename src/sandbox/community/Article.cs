namespace Quellix.Sandbox.Community;

/// <summary>A piece of news, illustrated by a card.</summary>
internal sealed record Article(int Id, string Title, string Body, long Date, CardDefinition Card, bool AnnouncesCards = false);
