/*
 * Holds a private conversation as the server describes it. Simple values are read by key, while
 * the other player's nested record goes through SetSpecificData.
 */
namespace Quellix.Community;

/// <summary>A private conversation with one other player.</summary>
public sealed class Conversation(Data? data) : ServerObject(data)
{
    [Key("id")] public long ID { get; private set; }
    [Key("conversationID")] public long ConversationID { get; private set; }
    [Key("dateCreation")] public int DateCreation { get; private set; }
    [Key("fromPlayerID")] public int FromPlayerID { get; private set; }
    [Key("toPlayerID")] public int ToPlayerID { get; private set; }
    [Key("type")] public string MessageType { get; private set; } = "";
    [Key("subject")] public string Subject { get; private set; } = "";
    [Key("body")] public string Body { get; private set; } = "";
    [Key("isRead")] public bool IsRead { get; set; }

    /// <summary>
    /// Starts as a hidden player, so that it is not null when the data has no otherPlayer.
    /// </summary>
    public Player OtherPlayer { get; private set; } = new(hidden: true);

    /// <summary>Empty until the messages are asked for.</summary>
    public List<Message> Messages { get; set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key != "otherPlayer")
            return;

        var player = new Data(value);
        // The record carries the name under "login"; it must be renamed before the Player is
        // constructed from it.
        player.ChangeKey("login", "name");
        OtherPlayer = new Player(player);
    }
}
