using Quellix.Collection;
using Quellix.Progression;

namespace Quellix.App;

// The marks on the buttons that say something is waiting behind them.
public partial class HomeView
{
    private const int MostCounted = 9;

    private bool hasPlayedNotificationSound;

    /// <summary>The calendar's mark, on while a day waits to be claimed and none was claimed on this date.</summary>
    public Node AdventCalendarNotif => adventCalendarNotif;

    public void RefreshNotificationsIcons()
    {
        bmIcon.SetActive(MissionsProgressMng.Instance.IsBMRunning);
        MissionsHandler.LoadSeasonInfos((_, seasonPlayer) =>
        {
            if (seasonPlayer is not null)
                missionsIcon.SetActive(seasonPlayer.HasUnclaimedRewards);
        });
        nbIcon.SetActive(Parameters.ShowNewBloods);
        RefreshAdventCalendarNotification();
    }

    /// <summary>The slot machine's mark, on while a unique reward that the player has not played for is on offer.</summary>
    public Node SlotNotif => slotNotif;

    public void RefreshAdventCalendarNotification() =>
        adventCalendarNotif.SetActive(NotificationsMng.Instance.IsCalendarUnread);

    public void RefreshCraftBounce()
    {
        var isFinished = CauldronView.Instance?.HasCurrentCraftFinished ?? false;
        workshopNotif.SetActive(isFinished);
        craftBounce.Enabled = isFinished;
    }

    public void RefreshSlotNotification() =>
        slotNotif.SetActive(HomeScene.Instance is { } scene && NotificationsMng.Instance.IsSlotUnread(scene.CurrentSlotUniqueReward));

    public void RefreshAvatarNotification()
    {
        if (PlayerMng.Instance.PlayerOrNull is { } player)
            avatarNotif.SetActive(!player.IsConfirmed || !player.IsPasswordSet);
    }

    public void SetMessagesNotifications(int nb)
    {
        messagesBadge.SetActive(nb > 0);
        messagesNotificationsText.Text = nb > MostCounted ? "9+" : $"{nb}";
        if (nb > 0 && !hasPlayedNotificationSound)
            SoundMng.Instance.PlaySFX("game_notification");
        hasPlayedNotificationSound = nb > 0;
    }
}
