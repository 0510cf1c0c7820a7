using System.Globalization;
using Quellix.Community.Screen;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>
/// Keeps the counts of unread messages and notifications, and shows them where they are on screen. It also keeps
/// whether the calendar's and the slot machine's marks still tell of something new: a day that waits, until a day is
/// claimed on that date, and a unique reward on offer, until a spin is played for it.
/// </summary>
public sealed class NotificationsMng : Component
{
    private const string CountKey = "totalUnread";
    private const long SecondsADay = 24 * 60 * 60;
    private const long NoDay = -1;
    private const string CalendarKeyPrefix = "CALENDAR_CLAIMED_DAY-";
    private const string SlotKeyPrefix = "SLOT_OFFER_PLAYED-";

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

    /// <summary>A day waits to be claimed, and none was claimed yet on this date, when the latest one opened.</summary>
    public bool IsCalendarUnread =>
        PlayerMng.Instance is { HasPlayer: true, HasAdventUnclaimedRewards: true } && SaveHandler.GetValue<long>(KeyOf(CalendarKeyPrefix), NoDay) != Today;

    /// <summary>A unique reward is on offer that the player has not played for since it came.</summary>
    public bool IsSlotUnread(IReadOnlyList<string> offer) =>
        offer.Count > 0 && PlayerMng.Instance.HasPlayer && SaveHandler.GetValue<string>(KeyOf(SlotKeyPrefix)) != OfferText(offer);

    /// <summary>A day of the calendar was claimed: its mark rests until the next day opens.</summary>
    public void ReadCalendar()
    {
        if (!PlayerMng.Instance.HasPlayer)
            return;

        SaveHandler.SetValue(KeyOf(CalendarKeyPrefix), Today);
        HomeView.Running?.RefreshAdventCalendarNotification();
    }

    /// <summary>A spin was played for the offer shown: the machine's mark rests until another offer comes.</summary>
    public void ReadSlot(IReadOnlyList<string> offer)
    {
        if (!PlayerMng.Instance.HasPlayer)
            return;

        SaveHandler.SetValue(KeyOf(SlotKeyPrefix), OfferText(offer));
        HomeView.Running?.RefreshSlotNotification();
    }

    // The calendar's days open at midnight UTC.
    private static long Today => TolvikUtils.Timestamp / SecondsADay;

    // Kept for each player who signs in on this computer, so that a restart does not bring old news back.
    private static string KeyOf(string prefix) => prefix + PlayerMng.Instance.Player.ID.ToString(CultureInfo.InvariantCulture);

    private static string OfferText(IReadOnlyList<string> offer) => string.Join('\n', offer);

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
