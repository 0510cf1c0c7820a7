using Quellix.App;

namespace Quellix.UI;

/// <summary>
/// The one message, yes-no and text-input pop-up. It has no queue: a new one replaces the one on screen, and the same
/// message again leaves it standing.
/// </summary>
public sealed partial class GenericPopupView : Component
{
    private Action? yesCb;
    private Action<string>? yesInputCb;
    private Action? noCb;
    private Action? askAgain;
    private int opening;

    public static GenericPopupView Instance => Sole<GenericPopupView>();

    public bool IsShown => Node.ActiveSelf;

    /// <summary>How many pop-ups have opened; a message left on screen as it stood does not count again.</summary>
    public int Openings => opening;

    private bool IsInputForm => contentIfInputText.Node.ActiveSelf;

    /// <summary>A message already on screen as it stands is left there rather than opened a second time.</summary>
    public void Show(string title, string content)
    {
        if (!Shows(title, content))
            Open(title, content, isQuestion: false, isInput: false);
    }

    /// <summary>Takes down the message of <see cref="Show(string, string)"/> that no longer holds, if it is still on screen.</summary>
    public void Withdraw(string title, string content)
    {
        if (Shows(title, content))
            Hide();
    }

    public void Show(string title, string content, Action? onYes, Action? onNo = null)
    {
        Open(title, content, isQuestion: true, isInput: false);
        (yesCb, noCb) = (onYes, onNo);
    }

    public void Show(string title, string content, string placeholder, Action<string>? onValidate, Action? onCancel, bool password)
    {
        Open(title, content, isQuestion: true, isInput: true);
        (yesInputCb, noCb) = (onValidate, onCancel);
        inputField.Text = "";
        inputField.IsPassword = password;
        // The hint is often what the player typed before, such as a deck's name: shown as it stands.
        inputField.Placeholder.Text = RichText.Escape(placeholder);
        inputField.Focus();
    }

    /// <summary>A question without whose answer the game cannot go on: if it is closed or replaced, it comes back.</summary>
    public void Insist(string title, string content, Action onYes, Action onNo)
    {
        askAgain = () => Show(title, content, () => Answered(onYes), () => Answered(onNo));
        askAgain();

        void Answered(Action answer)
        {
            askAgain = null;
            answer();
        }
    }

    /// <summary>Withdraws the question of <see cref="Insist"/>, which no longer comes back.</summary>
    public void StopInsisting() => askAgain = null;

    public void RefreshTimer(int seconds)
    {
        timerText.Text = $"{seconds} {T._("seconds left")}";
        timerText.SetActive(true);
    }

    /// <summary>
    /// Counts real seconds down under the message now on screen, then hides it and runs <paramref name="onEnd"/>. A message
    /// that replaces it keeps its own text and stays: the count goes on unseen and its end leaves it alone.
    /// </summary>
    public Routine Countdown(int seconds, Action? onEnd = null)
    {
        var mine = opening;
        for (var left = seconds; left > 0; left--)
        {
            if (IsStillShowing(mine))
                RefreshTimer(left);
            yield return Wait.RealSeconds(1);
        }

        if (IsStillShowing(mine))
            Hide();
        onEnd?.Invoke();
    }

    public void SetGauge(float perOne, string text)
    {
        gaugeZone.SetActive(true);
        gaugeImg.FillAmount = perOne;
        gaugeText.Text = text;
    }

    public void HideButtons() => buttons.SetActive(false);

    public void Hide() => Close(null);

    /// <summary>Ends a progress display, but leaves alone a message that has taken its place.</summary>
    public void HideProgress()
    {
        gaugeZone.SetActive(false);
        if (!buttons.ActiveSelf)
            Hide();
    }

    public void OnYes() => Close(IsInputForm ? () => yesInputCb?.Invoke(inputField.Text) : yesCb);

    public void OnNo() => Close(noCb);

    public void OnBack() => Hide();

    private void Open(string title, string content, bool isQuestion, bool isInput)
    {
        (yesCb, yesInputCb, noCb) = (null, null, null);
        opening++;
        SetActive(true);
        titleText.Text = title;
        contentText.Text = contentIfInputText.Text = content;
        contentText.SetActive(!isInput);
        contentIfInputText.SetActive(isInput);
        inputField.SetActive(isInput);
        timerText.SetActive(false);
        buttons.SetActive(true);
        okBtn.SetActive(!isQuestion);
        yesBtn.SetActive(isQuestion);
        noBtn.SetActive(isQuestion);
        Tween.Cancel(frame);
        frame.Scaled(0.9f).ScaleTo(1, 0.15f).Eased(Ease.OutBack);
    }

    private bool IsStillShowing(int shown) => IsShown && shown == opening;

    // Only a bare message: a question's answers or a countdown make another one of the same words a new pop-up.
    private bool Shows(string title, string content) =>
        IsShown && okBtn.Node.ActiveSelf && buttons.ActiveSelf && !timerText.Node.ActiveSelf && !gaugeZone.ActiveSelf
        && titleText.Text == title && contentText.Text == content;

    // Hidden first, so that the callback may show it again.
    private void Close(Action? callback)
    {
        gaugeZone.SetActive(false);
        SetActive(false);
        callback?.Invoke();
        if (!IsShown)
            askAgain?.Invoke();
    }
}
