using Quellix.UI;

namespace Quellix.TeamDuel;

/// <summary>A bubble that pops in, stays two seconds and shrinks away; showing it again starts it over.</summary>
public sealed class HelpBubble(Element content) : Component
{
    public const float PopSeconds = 0.25f;
    public const float StaySeconds = 2;

    /// <summary>The stage running now: pop-in, wait or shrink.</summary>
    private int tweenID = Tween.None;

    public void Show()
    {
        Tween.Cancel(ref tweenID);
        SetActive(true);
        Node.Scale = Vector3.Zero;
        tweenID = this.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Then(Stay).Id;
    }

    protected override Node Build() => Ui.Stack(content).Hidden();

    // A bubble cut off by the panel's hiding must not come back half grown.
    protected override void OnDisable()
    {
        Tween.Cancel(ref tweenID);
        Node.Scale = Vector3.Zero;
    }

    private void Stay() => tweenID = Tween.Delay(this, StaySeconds, Shrink).Id;

    private void Shrink() => tweenID = this.ScaleTo(0, PopSeconds).Eased(Ease.InBack).Then(() =>
    {
        tweenID = Tween.None;
        SetActive(false);
    }).Id;
}
