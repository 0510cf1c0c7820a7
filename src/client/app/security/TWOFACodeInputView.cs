/*
 * Asks for a two-factor code, or skips straight on for a player without that protection. While the
 * popup is open, a coroutine updates the send button every second from two fields, isSending and
 * cooldownTimestamp, which OnSendCode and its answer set. OK and Cancel call back first, then hide
 * the popup and stop the coroutine.
 */
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Asks for a two-factor code, and lets the player have one sent.</summary>
public sealed partial class TWOFACodeInputView : Component
{
    private Action<string>? onValidate;
    private Action? onCancel;
    /// <summary>
    /// Show does not reset this, so closing and reopening the popup does not shorten the wait.
    /// </summary>
    private long cooldownTimestamp;
    private string phoneNumber = "";
    private bool isSending;
    private Coroutine? refreshTimerCr;

    public static TWOFACodeInputView Instance => Sole<TWOFACodeInputView>();

    /// <param name="onSkip">Runs instead for a player without two-factor protection, unless forced.</param>
    /// <param name="phone">Where the code goes; empty for the number on record.</param>
    public void Show(Action<string>? validate, Action? onSkip, Action? cancel, bool force = false, string phone = "")
    {
        if (!force && !PlayerMng.Instance.Player.Has2FA)
        {
            onSkip?.Invoke();
            return;
        }

        motionPopup.Show();
        (onValidate, onCancel, phoneNumber) = (validate, cancel, phone);
        codeInput.Text = "";
        // Started after the popup is shown, because the loop ends once its node is inactive.
        Coroutines.SecureStart(RefreshTimer(), ref refreshTimerCr);
    }

    public void Hide()
    {
        motionPopup.Hide();
        Coroutines.SecureStop(ref refreshTimerCr);
    }

    public void OnSendCode()
    {
        isSending = true;
        // Disabled at once, as the loop may take up to a second to do it.
        sendCodeBtn.Interactable = false;
        // Both callbacks are the same handler, so either outcome ends the sending state and sets
        // the cooldown.
        PlayerMng.Instance.Send2FACode(OnAnswer, OnAnswer, phoneNumber);

        void OnAnswer(long timestamp) => (cooldownTimestamp, isSending) = (timestamp, false);
    }

    public void OnOk()
    {
        if (codeInput.Text.Length == 0)
        {
            ErrorsHandler.ShowError(T._("Please enter the 2FA code you received"));
            return;
        }

        onValidate?.Invoke(codeInput.Text);
        Hide();
    }

    public void OnCancel()
    {
        onCancel?.Invoke();
        Hide();
    }

    private Routine RefreshTimer()
    {
        while (Node.ActiveInTree)
        {
            // With a cooldown until 130, the button is blocked at 129 and free at 130.
            var mustWait = TolvikUtils.Timestamp < cooldownTimestamp;
            sendCodeBtn.Interactable = !mustWait && !isSending;
            sendCodeBtn.Label.Text = mustWait
                ? $"{T._("Wait")} {TolvikText.GetTimerTextFromTimestamp(cooldownTimestamp)}"
                : T._("Receive a 2FA code");
            yield return Wait.Seconds(1);
        }
    }
}
