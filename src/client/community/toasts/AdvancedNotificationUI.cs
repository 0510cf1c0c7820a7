using Quellix.UI;

namespace Quellix.Community.Toasts;

/// <summary>The banner of one toast: it slides in, stays until 10 s after it began to, and slides out.</summary>
public sealed partial class AdvancedNotificationUI(Action onHidden) : Component
{
    public const float ShownSeconds = 10;
    private const float SlideSeconds = 0.5f;
    private const float HiddenX = -1100;
    private const float ShownX = Space.Wide;

    // From the top of the screen, clear of the header.
    private const float Top = 250;

    private int uniqueTweenID = Tween.None;

    public AdvancedNotification? CurrentAdvancedNotification { get; private set; }

    public void ShowAdvancedNotification(AdvancedNotification notification)
    {
        CurrentAdvancedNotification = notification;
        SetActive(true);
        Node.AnchoredPosition = new Vector2(HiddenX, -Top);
        notificationText.Text = notification.Text();
        TolvikTweens.MoveAnchoredX(this, ShownX, SlideSeconds).Eased(Ease.OutQuad);
        Tween.Cancel(ref uniqueTweenID);
        uniqueTweenID = Tween.Delay(this, ShownSeconds, () =>
        {
            uniqueTweenID = Tween.None;
            Hide();
        }).Id;
    }

    public void Hide()
    {
        Tween.Cancel(ref uniqueTweenID);
        TolvikTweens.MoveAnchoredX(this, HiddenX, SlideSeconds).Eased(Ease.OutQuad).Then(() =>
        {
            SetActive(false);
            onHidden();
        });
    }

    public void Forget()
    {
        Tween.Cancel(ref uniqueTweenID);
        CurrentAdvancedNotification = null;
        SetActive(false);
    }
}
