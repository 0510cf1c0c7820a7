using Quellix.Community.Screen;
using Quellix.Net;

namespace Quellix.App;

/// <summary>Keeps the counts of unread messages and notifications, and shows them where they are on screen.</summary>
public sealed class NotificationsMng : Component
{
    private const string CountKey = "totalUnread";

    public static NotificationsMng Instance => Sole<NotificationsMng>();

    public int NbMessagesUnread { get; private set; }

    public int NbNotificationsUnread { get; private set; }

    public void LoadUnreadMessages() => LoadCount("messaging.totalUnread", SetUnreadMessages);

    public void LoadUnreadNotifications() => LoadCount("notifications.totalUnread", SetUnreadNotifications);

    public void SetUnreadMessages(int count)
    {
        NbMessagesUnread = count;
        Publish();
    }

    public void SetUnreadNotifications(int count)
    {
        NbNotificationsUnread = count;
        Publish();
    }

    private static void LoadCount(string call, Action<int> onCount) =>
        API.DoSingleApiCall(new APICall(call, null, (data, errors) =>
        {
            if (!errors.HasErrors() && data.Exist(CountKey))
                onCount(Raw.Int(data.Get(CountKey)));
        }));

    private void Publish()
    {
        HomeView.Running?.SetMessagesNotifications(NbMessagesUnread + NbNotificationsUnread);
        CommunityView.Running?.RefreshNotificationsUnreadCount();
    }
}
