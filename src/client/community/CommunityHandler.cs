using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Community;

/// <summary>
/// The requests for messages, notifications and follows. A refusal is shown, and nobody is called back but the failure
/// callback, which also follows a transport failure, so that a screen can give its buttons and loaders back.
/// </summary>
public static class CommunityHandler
{
    private const int ConversationsPerPage = 10;
    private const int NotificationsPerPage = 10;
    private const int PlayersPerPage = 50;
    private const int MessagesShown = 100;

    public static void LoadConversations(Action<List<Conversation>, bool>? onLoaded, int page, Action? onFailed = null) => Paging.Load(
        "messaging.conversations", Paging.Of(page, ConversationsPerPage), "conversations",
        data => new Conversation(data), onLoaded, onFailed);

    /// <summary>Replaces the conversation's messages.</summary>
    public static void LoadMessages(Conversation conversation, Action onMessagesLoaded, Action? onFailed = null)
    {
        var query = new JsonMap { ["conversationID"] = conversation.ConversationID, ["page"] = 0, ["nbPerPage"] = MessagesShown };
        API.Send("messaging.conversationMessages", query, answer =>
        {
            conversation.Messages = answer.GetRecords("messages", message => new Message(message));
            onMessagesLoaded();
        }, onFailed);
    }

    public static void ReplyTo(Conversation conversation, string reply, Action? onReplySent, Action? onFailed = null)
    {
        var letter = Letter(conversation.OtherPlayer.ID, conversation.Subject, reply);
        letter["conversationID"] = conversation.ConversationID;
        Post(letter, onReplySent, onFailed);
    }

    public static void SendNewMessage(string subject, string reply, string targetName, Action? onReplySent, Action? onFailed = null) =>
        Post(Letter(targetName, subject, reply), onReplySent, onFailed);

    public static void DeleteConversations(List<long> conversationsIDs, Action? onDeleted, Action? onFailed = null) =>
        Command("messaging.deleteConversations", "conversationsIDs", conversationsIDs, onDeleted, onFailed);

    /// <summary>The server does not say whether more follow, so a full page counts as a yes.</summary>
    public static void LoadNotifications(Action<List<Notification>, bool>? onLoaded, int page, Action? onFailed = null) => Paging.Load(
        "notifications.get", Paging.Of(page, NotificationsPerPage), "Notifications", data => new Notification(data),
        (notifications, _) => onLoaded?.Invoke(notifications, notifications.Count >= NotificationsPerPage), onFailed);

    /// <summary>A refused deletion is no success: the notification is still there.</summary>
    public static void DeleteNotifications(List<int> notificationsIDs, Action? onDeleted, Action? onFailed = null) =>
        Command("notifications.delete", "notificationsIDs", notificationsIDs, onDeleted, onFailed);

    /// <summary>A refused claim is no success: nothing was granted.</summary>
    public static void GetNotificationRewards(int notificationID, Action<List<Reward>>? onRewardsLoaded, Action? onFailed = null) =>
        API.Send("notifications.notificationRewards", new JsonMap { ["id"] = notificationID },
            answer => onRewardsLoaded?.Invoke(Reward.ListOf(answer.Find("Rewards"))), onFailed);

    public static void LoadFollowers(Action<List<Player>, bool>? onLoaded, int page, Action? onFailed = null) =>
        Paging.Load("spot.followers", Paging.Of(page, PlayersPerPage), "Followers", data => new Player(data), onLoaded, onFailed);

    public static void LoadFollowed(Action<List<Player>, bool>? onLoaded, int page, Action? onFailed = null) =>
        Paging.Load("spot.followed", Paging.Of(page, PlayersPerPage), "Followed", data => new Player(data), onLoaded, onFailed);

    /// <summary>Told of every follow and unfollow that the server took, with the player's id, so that each line of that player follows.</summary>
    public static event Action<int, bool>? FollowChanged;

    public static void FollowPlayer(Player player, Action? onFollowed, Action? onFailed = null) =>
        Command("spot.follow", "id", player.ID, () => SetFollowed(player, true, onFollowed), onFailed);

    public static void UnfollowPlayer(Player player, Action? onUnfollowed, Action? onFailed = null) =>
        Command("spot.unfollow", "id", player.ID, () => SetFollowed(player, false, onUnfollowed), onFailed);

    private static JsonMap Letter(object recipient, string subject, string body) => new()
    {
        ["toIDOrLogin"] = recipient,
        ["subject"] = TolvikText.Base64Encode(subject),
        ["body"] = TolvikText.Base64Encode(body),
    };

    private static void Post(JsonMap letter, Action? onSent, Action? onFailed) =>
        API.Send("messaging.send", new JsonMap(letter) { ["encoded"] = true }, _ => onSent?.Invoke(), onFailed);

    private static void SetFollowed(Player player, bool followed, Action? onDone)
    {
        player.Followed = followed;
        onDone?.Invoke();
        FollowChanged?.Invoke(player.ID, followed);
    }

    private static void Command(string call, string parameter, object value, Action? onDone, Action? onFailed) =>
        API.Send(call, new JsonMap { [parameter] = value }, _ => onDone?.Invoke(), onFailed);
}
