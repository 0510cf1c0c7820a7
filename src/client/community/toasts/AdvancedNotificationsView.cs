using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Toasts;

/// <summary>The waiting toasts, first in first out, shown one at a time by the banner over every scene.</summary>
public sealed class AdvancedNotificationsView : Component
{
    private readonly List<AdvancedNotification> advancedNotificationsToShow = [];
    private AdvancedNotificationUI advancedNotificationUI = null!;

    public static AdvancedNotificationsView? Instance => SoleOrNull<AdvancedNotificationsView>();

    public IReadOnlyList<AdvancedNotification> Waiting => advancedNotificationsToShow;

    public AdvancedNotificationUI Banner => advancedNotificationUI;

    /// <summary>The settings' switch for these toasts drops them while it is off.</summary>
    public void AddNewAdvancedNotification(AdvancedNotification notification)
    {
        if (!SettingsMng.Instance.CurrentEnableAdvancedNotifications)
            return;

        if (!advancedNotificationsToShow.Contains(notification))
            advancedNotificationsToShow.Add(notification);
        if (!advancedNotificationUI.Node.ActiveInTree)
            ShowNextAdvancedNotification();
    }

    public void ShowNextAdvancedNotification()
    {
        if (advancedNotificationsToShow.Count == 0)
            return;

        var next = advancedNotificationsToShow[0];
        advancedNotificationsToShow.RemoveAt(0);
        advancedNotificationUI.ShowAdvancedNotification(next);
    }

    /// <summary>At logout: the last account's toasts are not shown to the next.</summary>
    public void Forget()
    {
        advancedNotificationsToShow.Clear();
        advancedNotificationUI.Forget();
    }

    protected override Node Build() => Ui.Page(new AdvancedNotificationUI(ShowNextAdvancedNotification).As(out advancedNotificationUI));
}
