namespace Quellix.Community;

/// <summary>The requests for messages, notifications and follows. A refusal is shown, and nobody is called back.</summary>
public static class CommunityHandler
{
    private const int ConversationsPerPage = 10;
    private const int NotificationsPerPage = 10;
    private const int PlayersPerPage = 50;
    private const int MessagesShown = 100;

    public static void LoadConversations(Action<List<Conversation>, bool>? onLoaded, int page) => Paging.Load(
        "messaging.conversations", Paging.Of(page, ConversationsPerPage), "conversations",
        data => new Conversation(data), onLoaded);

    /// <summary>Replaces the conversation's messages.</summary>
    public static void LoadMessages(Conversation conversation, Action onMessagesLoaded)
    {
        var query = new JsonMap { ["conversationID"] = conversation.ConversationID, ["page"] = 0, ["nbPerPage"] = MessagesShown };
        API.Send("messaging.conversationMessages", query, answer =>
        {
            conversation.Messages = answer.GetRecords("messages", message => new Message(message));
            onMessagesLoaded();
        });
    }

    public static void ReplyTo(Conversation conversation, string reply, Action? onReplySent)
    {
        var letter = Letter(conversation.OtherPlayer.ID, conversation.Subject, reply);
        letter["conversationID"] = conversation.ConversationID;
        Post(letter, onReplySent);
    }

    public static void SendNewMessage(string subject, string reply, string targetName, Action? onReplySent) =>
        Post(Letter(targetName, subject, reply), onReplySent);

    public static void DeleteConversations(List<long> conversationsIDs, Action? onDeleted) =>
        Command("messaging.deleteConversations", "conversationsIDs", conversationsIDs, onDeleted);

    /// <summary>The server does not say whether more follow, so a full page counts as a yes.</summary>
    public static void LoadNotifications(Action<List<Notification>, bool>? onLoaded, int page) => Paging.Load(
        "notifications.get", Paging.Of(page, NotificationsPerPage), "Notifications", data => new Notification(data),
        (notifications, _) => onLoaded?.Invoke(notifications, notifications.Count >= NotificationsPerPage));

    public static void DeleteNotifications(List<int> notificationsIDs, Action? onDeleted) =>
        Command("notifications.delete", "notificationsIDs", notificationsIDs, onDeleted);

    public static void GetNotificationRewards(int notificationID, Action<List<Reward>>? onRewardsLoaded) =>
        API.Send("notifications.notificationRewards", new JsonMap { ["id"] = notificationID }, answer =>
            onRewardsLoaded?.Invoke(Reward.ListOf(answer.Find("Rewards"))));

    public static void LoadFollowers(Action<List<Player>, bool>? onLoaded, int page) =>
        Paging.Load("spot.followers", Paging.Of(page, PlayersPerPage), "Followers", data => new Player(data), onLoaded);

    public static void LoadFollowed(Action<List<Player>, bool>? onLoaded, int page) =>
        Paging.Load("spot.followed", Paging.Of(page, PlayersPerPage), "Followed", data => new Player(data), onLoaded);

    public static void FollowPlayer(Player player, Action? onFollowed) => Command("spot.follow", "id", player.ID, onFollowed);

    public static void UnfollowPlayer(Player player, Action? onUnfollowed) =>
        Command("spot.unfollow", "id", player.ID, onUnfollowed);

    private static JsonMap Letter(object recipient, string subject, string body) => new()
    {
        ["toIDOrLogin"] = recipient,
        ["subject"] = TolvikText.Base64Encode(subject),
        ["body"] = TolvikText.Base64Encode(body),
    };

    private static void Post(JsonMap letter, Action? onSent) =>
        API.Send("messaging.send", new JsonMap(letter) { ["encoded"] = true }, _ => onSent?.Invoke());

    private static void Command(string call, string parameter, object value, Action? onDone) =>
        API.Send(call, new JsonMap { [parameter] = value }, _ => onDone?.Invoke());
}
