using Quellix.UI;

namespace Quellix.Community;

/// <summary>A notification from the server.</summary>
public sealed class Notification(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("title")] public string Title { get; private set; } = "";
    [Key("date")] public int Date { get; private set; }
    [Key("isRead")] public bool IsRead { get; set; }

    /// <summary>Rich text, with the server's markup expanded.</summary>
    [Key("message")] public string Message { get => TolvikText.GenerateLinksWithTag(field); private set; } = "";

    /// <summary>Whether it carries rewards to claim: no longer once they have been claimed.</summary>
    [Key("rewards")] public bool Rewards { get; private set; }

    /// <summary>An answer to the claim, with or without rewards in it, leaves none to claim.</summary>
    public void MarkClaimed() => Rewards = false;
}
