/*
 * Show empties the popup and opens it with a callback; OnSend checks the texts, sends them and, on
 * success, closes the popup and runs that callback.
 */
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>A new private message to a player named by the sender. An error keeps it open with its texts.</summary>
public sealed partial class NewMessagePopupView : Component
{
    private Action? onSentCb;

    public static NewMessagePopupView? Instance => SoleOrNull<NewMessagePopupView>();

    public bool IsShown => motionPopup.IsShown;

    public void Show(Action? onSent, string? playerName)
    {
        onSentCb = onSent;
        toInputField.Text = playerName ?? "";
        subjectInputField.Text = "";
        messageInputField.Text = "";
        motionPopup.Show();
    }

    public void OnBack() => motionPopup.Hide();

    public void OnSend()
    {
        // Only the recipient is trimmed, so " Ann " goes out as "Ann"; subject and message are
        // sent as typed.
        var (to, subject, message) = (toInputField.Text.Trim(), subjectInputField.Text, messageInputField.Text);
        if (to == "" || string.IsNullOrWhiteSpace(subject) || string.IsNullOrWhiteSpace(message))
            return;

        Guarded.SendFrom(sendBtn, (onDone, onFailed) => CommunityHandler.SendNewMessage(subject, message, to, onDone, onFailed),
            onSucceeded: () =>
            {
                OnBack();
                // The field is emptied before the callback runs, so a callback that calls Show
                // again sets a new one that is not erased here.
                var sent = onSentCb;
                onSentCb = null;
                sent?.Invoke();
            });
    }
}
