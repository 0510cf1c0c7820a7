/*
 * Connects the client's notification calls to NoticeService and shapes the answers. Reading,
 * deleting and claiming change the mailbox through world.Notices, which also refreshes the unread
 * count that notifications.totalUnread merely reads from the account. The list greets the player
 * first, then translates one page of notices.
 */
using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Community.Notices;

/// <summary>The notifications: the list, reading, deleting and claiming their rewards.</summary>
internal sealed class NotificationCalls(World world) : ICallFamily
{
    private const int NotificationsPerPage = 10;

    public void Register(CallRouter calls)
    {
        calls.Add("notifications.get", List);
        calls.AddCommand("notifications.setRead", call => world.Notices.MarkRead(call.Account, call.Ints("notificationsIDs")));
        calls.AddCommand("notifications.delete", call => world.Notices.Delete(call.Account, call.Ints("notificationsIDs")));
        // A repeated claim does not fail: Claim then returns an empty list, and that is what
        // ToJson gets.
        calls.Add("notifications.notificationRewards", call =>
            new { Rewards = world.Rewards.ToJson(call.Account, world.Notices.Claim(call.Account, call.Int("id"))) });
        calls.Add("notifications.totalUnread", call => new { totalUnread = call.Account.UnreadNotifications });
    }

    private object List(Call call)
    {
        // Has to come before the query: on the first visit it posts the welcome notices, which
        // then belong to this same list. Later calls return at once.
        world.Residents.Greet(call.Account);
        var (notices, _) = call.Page(world.Notices.Of(call.Account), NotificationsPerPage);
        var language = call.Account.Locale;
        // In the answer, rewards is a flag and not a list; it turns false once the notice is
        // claimed.
        return new
        {
            Notifications = notices.Select(notice => new
            {
                id = notice.Id,
                // Kept in English, and read in the language that the player speaks now.
                title = Messages.Shared.Translate(notice.Title, language),
                message = Messages.Shared.Translate(notice.Message, language),
                date = notice.Date,
                isRead = notice.IsRead,
                rewards = notice.HasRewardsToClaim,
            }),
        };
    }
}
