/*
 * Switches the community view between its three tabs and keeps the unread badges up to date. Each
 * tab handler sets currentTab, lets ShowTab bring panels and buttons in line with it, then opens
 * its panel, which loads afresh for the conversations. PreInitialize enters through OnMessages, so
 * the view starts on that tab. The counts come from NotificationsMng, and
 * RefreshNotificationsUnreadCount only draws them.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>The community main view: conversations, friends and notifications, one tab at a time.</summary>
public sealed partial class CommunityView : View
{
    public const string MessagesTab = "messages";
    public const string FriendsTab = "friends";
    public const string NotificationsTab = "notifications";

    private const int MostCounted = 9;

    /// <summary>
    /// Empty until the first tab handler runs, and otherwise one of the three constants above.
    /// ShowTab derives all its states from it, so it must be set before that call.
    /// </summary>
    private string currentTab = "";

    public CommunityView() => AnimationSpeed = 0.35f;

    public static CommunityView? Instance => SoleOrNull<CommunityView>();

    /// <summary>Only while it is on screen, for the counts to follow.</summary>
    public static CommunityView? Running => Instance is { IsRunning: true } view ? view : null;

    public string CurrentTab => currentTab;

    /// <summary>Hidden at 0 or less; "9+" from 10.</summary>
    public static string? BadgeText(int count) => count <= 0 ? null : count > MostCounted ? "9+" : $"{count}";

    public void OnMessages()
    {
        currentTab = MessagesTab;
        ShowTab();
        RefreshNotificationsUnreadCount();
        conversationsGroup.Open();
    }

    public void OnFriends()
    {
        currentTab = FriendsTab;
        ShowTab();
        friendsGroup.Open(followers: true);
    }

    public void OnNotifications()
    {
        currentTab = NotificationsTab;
        ShowTab();
        notificationsGroup.Open();
    }

    /// <summary>
    /// Draws the counts that NotificationsMng holds at this moment and requests nothing itself, so
    /// it has to be called again after they change.
    /// </summary>
    public void RefreshNotificationsUnreadCount()
    {
        ShowBadge(messagesBadge, messagesUnreadCountText, NotificationsMng.Instance.NbMessagesUnread);
        ShowBadge(notificationsBadge, notificationsUnreadCountText, NotificationsMng.Instance.NbNotificationsUnread);
    }

    protected override Routine PreInitialize()
    {
        HomeScene.Instance?.ShowBricksBackground();
        SoundMng.Instance.PlayMusic("music_home_loop");
        // Chosen before the routine first yields, so a tab is already set when it pauses for a
        // frame.
        OnMessages();
        yield return Wait.Frame;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        // Each bar starts its own height away from its resting place at 0: a band 144 high begins
        // at -144. Only the second tween is yielded; both have the same duration, so waiting for
        // one covers the two.
        TolvikTweens.MoveAnchorY(topBar, topBar.Size.Y, 0, AnimationSpeed);
        yield return TolvikTweens.MoveAnchorY(bottomBar, -bottomBar.Size.Y, 0, AnimationSpeed);
    }

    private static void OnBack() => HomeScene.Instance?.OnHome(false);

    private static void OnMoreInfos() => LinkURL.OpenPage("/game/rules/", "&question=97");

    private static void OnCommunityChat() => LinkURL.OpenURL(ServerConfig.COMMUNITY_CHAT_URL, nativeBrowser: true);

    /// <summary>
    /// A null from BadgeText hides the badge, and its label is emptied too, so no old count is left
    /// behind.
    /// </summary>
    private static void ShowBadge(Node badge, Label text, int count)
    {
        var shown = BadgeText(count);
        badge.SetActive(shown is not null);
        text.Text = shown ?? "";
    }

    /// <summary>
    /// Starts a message without a recipient, and hands over OnMessages as the callback, which
    /// reopens the conversations from their first page.
    /// </summary>
    private void OnNewMessage() => PopupsMng.Instance.ShowNewMessage(OnMessages, null);

    private void ShowTab()
    {
        conversationsGroup.SetActive(currentTab == MessagesTab);
        friendsGroup.SetActive(currentTab == FriendsTab);
        notificationsGroup.SetActive(currentTab == NotificationsTab);
        messagesBtn.IsChosen = currentTab == MessagesTab;
        friendsBtn.IsChosen = currentTab == FriendsTab;
        notificationsBtn.IsChosen = currentTab == NotificationsTab;
        // Writing is offered beside messages and notifications, but not on the friends tab.
        writeBtn.SetActive(currentTab != FriendsTab);
    }
}
