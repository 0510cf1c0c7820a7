/*
 * Holds the settings and club chat buttons, which are built hidden. Show brings them in after a
 * delay and Hide removes them at once; both go through pendingShow, so that at most one delayed
 * showing is waiting. ClubChatAvailable, set from outside, decides whether the chat button opens
 * the chat or shows an error.
 */
using Quellix.Community.Chat;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The corner buttons that open the settings and the club chat from every scene but the login.</summary>
public sealed class SettingsButtonsView : Component
{
    private const float ShowDelay = 1;

    private int pendingShow = Tween.None;
    private Node chatNotification = null!;
    private Label chatNotificationText = null!;

    public static SettingsButtonsView Instance => Sole<SettingsButtonsView>();

    public bool ClubChatAvailable { get; set; }

    public void Show()
    {
        // Restarts the delay. Otherwise a second Show would overwrite the first one's id, and Hide
        // could no longer cancel that first timer.
        Tween.Cancel(ref pendingShow);
        pendingShow = Tween.Delay(ShowDelay, () => SetActive(true)).Id;
    }

    public void Hide()
    {
        // A showing still waiting would otherwise bring the buttons back after they were hidden.
        Tween.Cancel(ref pendingShow);
        SetActive(false);
    }

    public void OnSettings() => PopupsMng.Instance.ShowSettings();

    public void OnChat()
    {
        if (!ClubChatAvailable)
            ErrorsHandler.ShowError(T._("Club chat unavailable, did you join a club?"));
        else
            ClubChatView.Instance?.Show();
    }

    /// <summary>The count of club chat lines unread, or none.</summary>
    public void ShowChatBadge(string? count)
    {
        // Only null hides the badge; an empty text would leave it up, blank.
        chatNotification.SetActive(count is not null);
        chatNotificationText.Text = count ?? "";
    }

    protected override Node Build() =>
        Ui.Column(0,
                CornerButton("gear", OnSettings).Named("settings"),
                CornerButton("chat", OnChat).Named("club chat").Holding(Ui.Badge(out chatNotificationText).Hidden().As(out chatNotification)))
            .At(Anchor.TopRight, -Space.Small, -4)
            .OnKey(Key.Escape, KeyPriority.Fallback, () => SettingsView.Instance.OnOpenByKeyboard())
            .Hidden();

    private static Pressable CornerButton(string icon, Action onClick) => Ui.Pressable(onClick, Ui.Icon(icon, 50)).Sized(88, 53);
}
