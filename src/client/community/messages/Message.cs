/*
 * Holds one message of a conversation, read by key from server data. Body keeps the text as sent
 * and converts it at each read, escaping first and adding link tags second, since the reverse
 * order would escape the tags too.
 */
using Quellix.UI;

namespace Quellix.Community;

/// <summary>One message of a conversation.</summary>
public sealed class Message(Data? data) : ServerObject(data)
{
    [Key("id")] public long ID { get; private set; }
    [Key("conversationID")] public long ConversationID { get; private set; }
    [Key("dateCreation")] public int DateCreation { get; private set; }
    [Key("fromPlayerID")] public int FromPlayerID { get; private set; }
    [Key("toPlayerID")] public int ToPlayerID { get; private set; }
    [Key("isRead")] public bool IsRead { get; private set; }

    /// <summary>Rich text in which what the sender typed shows literally.</summary>
    [Key("body")] public string Body { get => TolvikText.GenerateLinksWithTag(RichText.Escape(field)); private set; } = "";

    public bool IsFromPlayer => Player.IsLocalID(FromPlayerID);
}
