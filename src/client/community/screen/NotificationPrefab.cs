/*
 * Fills one notification's row on attach and handles its click and its deletion. The Notification
 * object holds the read and reward state, while ShowRead and ShowRewards only redraw from it, so a
 * change goes to the record first and the redraw follows.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>One notification of the list. Opening an unread one marks it read on the server.</summary>
public sealed partial class NotificationPrefab(Notification notification, Action<NotificationPrefab> onClick, Action onDeleted) : Component
{
    public Notification Notification => notification;

    public void OnClick()
    {
        // The owner is told first, so the details can open without waiting for the server, and
        // also for a notification that was read before.
        onClick(this);
        if (notification.IsRead)
            return;

        var query = new JsonMap { ["notificationsIDs"] = new JsonList { notification.ID } };
        API.DoSingleApiCall(new APICall("notifications.setRead", query, (_, errors) =>
        {
            if (errors.HasErrors())
                return;

            // The record changes only once the server has accepted, even if the row was destroyed
            // meanwhile; only the redraw needs the row alive. The unread notifications are
            // reloaded in both cases.
            notification.IsRead = true;
            if (!IsDestroyed)
                ShowRead();
            NotificationsMng.Instance.LoadUnreadNotifications();
        }));
    }

    public void OnDelete() => CommunityLine.ConfirmDelete(deleteBtn, T._("Delete notification"),
        T._("Do you really want to delete this notification?"),
        (onDone, onFailed) => CommunityHandler.DeleteNotifications([notification.ID], onDone, onFailed),
        onDeleted);

    protected override void OnAttach()
    {
        Node.Name = "notification " + notification.Title;
        ShowRead();
        messageTitleText.Text = RichText.Escape(notification.Title);
        var date = TolvikUtils.GetDateTimeFromTimestamp(notification.Date);
        dateText.Text = date.ToString("HH:mm | dd/MM/yyyy", TranslationMng.Instance.Culture);
        ShowRewards();
    }

    /// <summary>The gift shows while there are rewards to claim.</summary>
    public void ShowRewards() => giftMark.SetActive(notification.Rewards);

    private void ShowRead() => CommunityLine.ShowRead(notificationBgImg, unreadMark, notification.IsRead);
}
