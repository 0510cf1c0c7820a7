using Quellix.UI;

namespace Quellix.Community.Toasts;

/// <summary>The banner of one toast: it slides in, stays 10 s in sight, and slides out.</summary>
public sealed partial class AdvancedNotificationUI(Action onHidden) : Component
{
    public const float ShownSeconds = 10;

    private Floater floater = null!;
    private int uniqueTweenID = Tween.None;

    public AdvancedNotification? CurrentAdvancedNotification { get; private set; }

    /// <summary>Out, but unseen while the screen has no room for it.</summary>
    public bool IsWaiting => floater.IsWaiting;

    public void ShowAdvancedNotification(AdvancedNotification notification)
    {
        CurrentAdvancedNotification = notification;
        notificationText.Text = notification.Text();
        floater.SlideIn();
        StartStay();
    }

    public void Hide()
    {
        Tween.Cancel(ref uniqueTweenID);
        floater.SlideOut(onHidden);
    }

    public void Forget()
    {
        Tween.Cancel(ref uniqueTweenID);
        CurrentAdvancedNotification = null;
        floater.Forget();
    }

    protected override void OnAttach() => floater = new Floater(this, 1, OnWaiting);

    protected override void Update() => floater.Update();

    // Its time runs only while it is seen: a toast kept back under a dialog has all of it again.
    private void StartStay()
    {
        Tween.Cancel(ref uniqueTweenID);
        if (floater.IsWaiting)
            return;

        uniqueTweenID = Tween.Delay(this, ShownSeconds, () =>
        {
            uniqueTweenID = Tween.None;
            Hide();
        }).Id;
    }

    private void OnWaiting(bool waiting)
    {
        if (waiting)
            Tween.Cancel(ref uniqueTweenID);
        else
            StartStay();
    }
}
