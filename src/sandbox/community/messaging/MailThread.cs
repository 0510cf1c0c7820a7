namespace Quellix.Sandbox.Community.Messaging;

/// <summary>One player's copy of a conversation: each side keeps its own, so that deleting it leaves the other's.</summary>
public sealed class MailThread
{
    public required long Id { get; init; }
    public required int OtherId { get; init; }
    public required string Subject { get; init; }
    public bool IsRead { get; set; }
    public List<Letter> Letters { get; init; } = [];

    public Letter Last => Letters[^1];
}
