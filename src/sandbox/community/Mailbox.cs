using Quellix.Sandbox.Community.Messaging;
using Quellix.Sandbox.Community.Notices;

namespace Quellix.Sandbox.Community;

/// <summary>A player's conversations and notifications.</summary>
public sealed class Mailbox
{
    public List<MailThread> Threads { get; init; } = [];
    public List<Notice> Notices { get; init; } = [];

    /// <summary>
    /// Whether the residents have welcomed the player, at the first look at the community or the club chat. From then on
    /// they talk to the player too.
    /// </summary>
    public bool IsGreeted { get; set; }

    /// <summary>The followers of whom the player has heard, once each.</summary>
    public HashSet<int> FollowersTold { get; init; } = [];
}
