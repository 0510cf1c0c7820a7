/*
 * Loads the notifications page by page, shows the chosen one and claims its rewards. LineOf gives
 * each line two callbacks that lead back here: a click stores the line and its record and shows
 * the details, and a deletion removes the record from the list.
 */
using Quellix.App;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>The notifications tab: the list as it pages in, and the text and rewards of the one chosen.</summary>
public sealed partial class NotificationsPanel : Component
{
    private Notification? currentNotification;
    /// <summary>
    /// Kept beside the record because the gift mark belongs to the line. The line can be destroyed
    /// while it is still referenced here, so ShowClaimed tests IsDestroyed before using it.
    /// </summary>
    private NotificationPrefab? currentLine;

    public PagedList<Notification> Notifications => notifications;

    public void Open()
    {
        ShowNotification(null);
        notifications.Clear();
        notifications.Load(static (page, onLoaded, onFailed) => CommunityHandler.LoadNotifications(onLoaded, page, onFailed));
    }

    public void OnClickOnNotification(NotificationPrefab line)
    {
        currentLine = line;
        ShowNotification(line.Notification);
    }

    public void OnClickOnNotificationRewards()
    {
        // The record and its line are held in locals, as the player may choose another
        // notification while the request runs; the answer must mark the one claimed, not the one
        // shown by then.
        if (currentNotification is not { } notification)
            return;

        // Only the first claim grants anything; a later one, from another device, comes back empty and opens nothing.
        var line = currentLine;
        Guarded.SendFrom(notificationRewardsButton, (onDone, onFailed) => CommunityHandler.GetNotificationRewards(notification.ID, rewards =>
        {
            onDone();
            ShowClaimed(notification, line);
            if (rewards.Count > 0)
                RewardsView.Instance.ShowRewards(rewards, null, isPack: true);
        }, onFailed));
    }

    public void OnLinkClicked(string? link)
    {
        // The positional pattern matches only a result that is not null, so a link for which
        // PageOf gives no page opens nothing.
        if (CommunityLinks.PageOf(link) is var (path, addition))
            LinkURL.OpenPage(path, addition, nativeBrowser: true);
    }

    private void ShowNotification(Notification? notification)
    {
        currentNotification = notification;
        ListWithDetail.ShowChosen(selectNotificationGroup, detailGroup, notification is not null);
        if (notification is null)
            return;

        notificationTitle.Text = RichText.Escape(notification.Title);
        notificationContent.Text = notification.Message;
        notificationRewardsButton.SetActive(notification.Rewards);
    }

    /// <summary>
    /// The record is marked in every case. The gift is redrawn only on a line that still exists,
    /// and the button is hidden only while this notification is still the one shown, so a late
    /// answer leaves another one's button alone.
    /// </summary>
    private void ShowClaimed(Notification notification, NotificationPrefab? line)
    {
        notification.MarkClaimed();
        if (line is { IsDestroyed: false } && line.Notification == notification)
            line.ShowRewards();
        if (currentNotification == notification)
            notificationRewardsButton.SetActive(false);
    }

    private NotificationPrefab LineOf(Notification notification) =>
        new(notification, OnClickOnNotification, () => notifications.Remove(notification));
}
