/*
 * Runs the club chat window: it draws lines, groups those of one player, counts unread ones for
 * the corner badge, and sends text and emotes. ClubChatMng stores each pushed player line and then
 * calls AppendMessage, which draws it only while the window is open, since Show redraws from the
 * store. A line given to AppendSystemMessage is not stored, so one that arrives while the window
 * is closed is not drawn later.
 */
using Quellix.App;
using Quellix.Duel;
using static Quellix.Records.EmotesConfig;

namespace Quellix.Community.Chat;

/// <summary>
/// The club chat window, opened from the corner button over any scene. It draws the whole store when it opens and
/// forgets its bubbles when it closes; lines pushed meanwhile raise the corner badge.
/// </summary>
public sealed partial class ClubChatView : Component
{
    /// <summary>
    /// A limit on bubbles, not on lines: text joined to an existing bubble does not count.
    /// </summary>
    public const int MaxBubbles = 100;
    private const int MostCounted = 9;
    private const int GroupingSeconds = 60;
    private const float ScrollDelay = 0.1f;

    private int bubblesCount;
    private int chatNotificationsCount;

    public static ClubChatView? Instance => SoleOrNull<ClubChatView>();

    public bool IsOpen => motionPopup.IsShown;

    public int BubblesCount => bubblesCount;

    public int ChatNotificationsCount => chatNotificationsCount;

    public Node ChatLayout => chatLayout.Content;

    public bool IsPickerOpen => Picker.IsOpen;

    /// <summary>
    /// Created at first use, because its arguments are null until Build has run.
    /// </summary>
    private EmotePicker Picker => field ??= new(this, emotesLayout, emoteButtons, closeEmotesBtn, emoteCooldownImg, SendEmote);

    public void Show()
    {
        if (IsOpen)
            return;

        motionPopup.Show();
        chatNotificationsCount = 0;
        ShowBadge();
        ShowMessages();
    }

    public void Hide()
    {
        Picker.Clear(fast: true);
        emotesLayout.SetActive(false);
        closeEmotesBtn.SetActive(false);
        motionPopup.Hide(ClearMessages);
    }

    public void OnSend()
    {
        // Blank input trims to an empty text, which SendNewMessage ignores; the field is emptied
        // either way, without waiting for an answer.
        ClubChatMng.SendNewMessage(chatInputField.Text.Trim());
        chatInputField.Text = "";
    }

    public void OnEmotesLayout()
    {
        if (Picker.IsOpen)
            Picker.Close();
        else
            Picker.Open();
    }

    public void AppendMessage(ChatBubble line)
    {
        var isOpen = IsOpen;
        if (isOpen)
            Draw(line);

        // With the window closed and the setting on, a text plays chat_pop here and
        // chat_notification in ShowNotification, an emote just the latter. With the setting off,
        // the badge still counts, in silence.
        var settingOn = SettingsMng.Instance.CurrentChatNotifications;
        if (line.IsEmote)
        {
            if (isOpen && line.KnownEmote is { } emote)
                SoundMng.Instance.PlaySFX(GetEmoteSFXName(emote));
        }
        else if (isOpen || settingOn)
        {
            SoundMng.Instance.PlaySFX("chat_pop");
        }

        ScrollToBottom();
        ShowNotification(settingOn);
    }

    /// <summary>
    /// Unlike AppendMessage, this leaves the unread count alone.
    /// </summary>
    public void AppendSystemMessage(ChatBubble line)
    {
        if (IsOpen)
            AddSystemBubble(line);
        if (IsOpen || SettingsMng.Instance.CurrentChatNotifications)
            SoundMng.Instance.PlaySFX("chat_pop");
        ScrollToBottom();
    }

    /// <summary>At logout: nothing of the last account's chat stays on screen.</summary>
    public void Forget()
    {
        // Clears the screen at once, without the closing motion; the stored lines are dropped
        // separately by ClubChatMng.Unload.
        motionPopup.SetActive(false);
        ClearMessages();
        chatNotificationsCount = 0;
        ShowBadge();
    }

    /// <summary>"9+" from 10.</summary>
    public static string BadgeText(int count) => count > MostCounted ? "9+" : $"{count}";

    private void ShowMessages()
    {
        // The first call merely asks for the history, and the callback calls again once IsLoaded
        // is true. It checks IsOpen because the window may have closed meanwhile. After a load
        // error it does not run.
        if (!ClubChatMng.Instance.IsLoaded)
        {
            ClubChatMng.Instance.LoadMessages(() =>
            {
                if (IsOpen)
                    ShowMessages();
            });
            return;
        }

        // Lines pushed while the history was loading may already be drawn, so the list is emptied
        // first to avoid showing them twice.
        ClearMessages();
        foreach (var line in ClubChatMng.Instance.ChatContent)
            Draw(line);
        ScrollToBottom();
    }

    private void Draw(ChatBubble line)
    {
        if (line.IsSystem)
        {
            AddSystemBubble(line);
            return;
        }

        var previous = GetPreviousBubble()?.ChatBubble;
        // The time is measured from the first line of the last bubble. With texts at 100, 150 and
        // 170 seconds, the second joins (100 > 90) and the third starts a new bubble with a name
        // (100 is not > 110). A system bubble in between has player id 0 and so ends the group.
        if (previous is not null && previous.PlayerID == line.PlayerID && previous.Timestamp > line.Timestamp - GroupingSeconds)
        {
            // An emote has no text to join, so it gets its own bubble, just without repeating the
            // name.
            if (!line.IsEmote && !previous.IsEmote)
                GetPreviousBubble()!.AppendText(line.Message);
            else
                AddBubble(line, hideSender: true);
            return;
        }

        AddBubble(line, hideSender: false);
    }

    private ChatBubbleUI? GetPreviousBubble() => chatLayout.Content.Children.Count == 0
        ? null
        : chatLayout.Content.Children[^1].Get<ChatBubbleUI>();

    private void AddBubble(ChatBubble line, bool hideSender)
    {
        chatLayout.Content.Add(new ChatBubbleUI(ChatBubbleUI.KindOf(line))).SetChatBubble(line, hideSender);
        bubblesCount++;
        if (bubblesCount > MaxBubbles)
            DestroyFirstBubble();
    }

    private void AddSystemBubble(ChatBubble line) =>
        chatLayout.Content.Add(new ChatBubbleUI(ChatBubbleUI.Kind.System)).SetChatBubble(line, hideSender: false);

    private void DestroyFirstBubble()
    {
        chatLayout.Content.Children[0].Destroy();
        bubblesCount--;
    }

    /// <summary>
    /// The window may close during the delay, hence the check when it ends. Position 0 is the
    /// bottom.
    /// </summary>
    private void ScrollToBottom() => Tween.Delay(this, ScrollDelay, () =>
    {
        if (IsOpen)
            chatLayout.VerticalPosition = 0;
    });

    private void ShowNotification(bool settingOn)
    {
        if (IsOpen)
            return;

        chatNotificationsCount++;
        if (settingOn)
            SoundMng.Instance.PlaySFX("chat_notification");
        ShowBadge();
    }

    private void ShowBadge() =>
        SettingsButtonsView.Instance.ShowChatBadge(chatNotificationsCount > 0 ? BadgeText(chatNotificationsCount) : null);

    private void ClearMessages()
    {
        chatLayout.Content.DestroyChildren();
        bubblesCount = 0;
    }

    private void SendEmote(EMOTE emote)
    {
        if (Picker.IsOnCooldown)
            return;

        ClubChatMng.SendNewMessage(ChatBubble.EmoteMark + (int)emote);
        Picker.StartCooldown();
        Picker.CloseOnceOpen();
    }
}
