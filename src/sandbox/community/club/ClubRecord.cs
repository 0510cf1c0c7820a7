namespace Quellix.Sandbox.Community.Club;

/// <summary>The one club of the sandbox, which every player joins: its chat, oldest line first.</summary>
public sealed class ClubRecord
{
    public const int Id = 1;
    public const string Name = "The Lantern Row";

    public List<ChatLine> Lines { get; init; } = [];
}
