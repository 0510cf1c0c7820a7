namespace Quellix.Community;

/// <summary>The requests for messages, notifications and follows. A refusal is shown, and nobody is called back.</summary>
public static class CommunityHandler
{
    public static void SendNewMessage(string subject, string reply, string targetName, Action? onReplySent) =>
        Post(Letter(targetName, subject, reply), onReplySent);

    public static void DeleteNotifications(List<int> notificationsIDs, Action? onDeleted) =>
        Command("notifications.delete", "notificationsIDs", notificationsIDs, onDeleted);

    public static void GetNotificationRewards(int notificationID, Action<List<Reward>>? onRewardsLoaded) =>
        API.Send("notifications.notificationRewards", new JsonMap { ["id"] = notificationID }, answer =>
            onRewardsLoaded?.Invoke(Reward.ListOf(answer.Find("Rewards"))));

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
